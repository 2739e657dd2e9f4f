namespace Engine.Animation;

/// <summary>Something the animation phase advances once a frame.</summary>
internal interface IAnimationTickable
{
    long InstanceId { get; }

    GameObject GameObject { get; }

    void AnimationTick(float deltaTime);
}
