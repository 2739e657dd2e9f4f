using Engine.Tasks;
namespace Tamsel.View;

/// <summary>
/// The transition that shows nothing. Views never load it as a template; for popups naming it
/// suppresses the scale-in.
/// </summary>
public sealed class NullTransition : IViewTransition
{
    public Task ShowFade() => GameTask.NextFrame().AsTask();

    public Task DismissFade() => GameTask.NextFrame().AsTask();
}
