using Engine;

namespace Tamsel.View;

/// <summary>The default transition: a wipe grows across the screen, a second one shrinks away.</summary>
public sealed class NormalTransition : Component, IViewTransition
{
    public Task ShowFade() => ViewTasks.NextFrame();

    public Task DismissFade() => ViewTasks.NextFrame();
}
