using Engine;
using Engine.Particles;

namespace Tamsel.TapEffect;

/// <summary>Runs the action it was given when the particle system on its object has stopped.</summary>
public sealed class TapEffect : Component, IParticleSystemStoppedHandler
{
    private Action? _onParticleSystemStopped;

    public void SetOnParticleSystemStopped(Action action) => _onParticleSystemStopped = action;

    public void OnParticleSystemStopped(ParticleSystem system) => _onParticleSystemStopped?.Invoke();
}
