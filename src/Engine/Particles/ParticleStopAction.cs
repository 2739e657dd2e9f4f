namespace Engine.Particles;

/// <summary>What a particle system does to its object once it has stopped by itself.</summary>
public enum ParticleStopAction
{
    /// <summary>Nothing beyond the <see cref="ParticleSystem.Stopped"/> event.</summary>
    None,

    /// <summary>Tells every <see cref="IParticleSystemStoppedHandler"/> on the object.</summary>
    Callback,

    /// <summary>Deactivates the object.</summary>
    Disable,

    /// <summary>Destroys the object.</summary>
    Destroy,
}
