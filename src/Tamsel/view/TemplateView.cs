/*
 * Implements the view lifecycle with steps that only wait one frame and ignore their parameter,
 * leaving each body to be filled in separately.
 */
using Engine;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>Starting skeleton for a new view.</summary>
public sealed class TemplateView : Component, IViewBase
{
    public bool unloadWhenBackKeyPressed => true;

    public Task OnPreShow(object? parameter) => GameTask.NextFrame().AsTask();

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();
}
