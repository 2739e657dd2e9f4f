using Engine;

namespace Tamsel.View;

/// <summary>Starting skeleton for a new view.</summary>
public sealed class TemplateView : Component, IViewBase
{
    public bool unloadWhenBackKeyPressed => true;

    public Task OnPreShow(object? parameter) => ViewTasks.NextFrame();

    public Task OnPostShow() => ViewTasks.NextFrame();

    public Task OnBackKeyPressed() => ViewTasks.NextFrame();

    public Task OnUnload() => ViewTasks.NextFrame();
}
