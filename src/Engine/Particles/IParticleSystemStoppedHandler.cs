namespace Engine.Particles;

/// <summary>A component told when the particle system on its object has stopped (with <see cref="ParticleStopAction.Callback"/>).</summary>
public interface IParticleSystemStoppedHandler
{
    /// <summary>Called once the system has finished emitting and its last particle has died.</summary>
    void OnParticleSystemStopped(ParticleSystem system);
}
