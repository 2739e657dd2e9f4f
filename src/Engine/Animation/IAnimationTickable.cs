namespace Engine.Animation;

/// <summary>Something the animation phase advances once a frame.</summary>
internal interface IAnimationTickable
{
    long InstanceId { get; }

    void AnimationTick(float deltaTime);
}
