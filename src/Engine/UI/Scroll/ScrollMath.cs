namespace Engine.UI.Scroll;

/// <summary>The spring and rubber-band maths shared by scroll areas and carousels.</summary>
internal static class ScrollMath
{
    /// <summary>How far content dragged <paramref name="overStretching"/> past an edge shows: less and less the further it goes.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    /// <summary>
    /// Slows a coasting <paramref name="velocity"/> by <paramref name="decelerationRate"/> a second,
    /// stopping it once it is below <paramref name="stopBelow"/>; returns how far it carries in the step.
    /// </summary>
    public static float Decelerate(ref float velocity, float decelerationRate, float deltaTime, float stopBelow)
    {
        velocity *= MathF.Pow(decelerationRate, deltaTime);
        if (Math.Abs(velocity) < stopBelow)
        {
            velocity = 0;
        }

        return velocity * deltaTime;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>; <paramref name="smoothTime"/> is about the time to get there.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;

        // Never past the target.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = 0;
        }

        return output;
    }
}
