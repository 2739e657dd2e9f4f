namespace Tamsel.View;

/// <summary>
/// The life cycle the view manager drives on the root component of every view and of the popups
/// that are screens of their own. Every operation a screen leaves alone waits one frame.
/// </summary>
public interface IViewBase
{
    bool unloadWhenBackKeyPressed => true;

    Task OnPreShow(object? parameter) => ViewTasks.NextFrame();

    Task OnPostShow() => ViewTasks.NextFrame();

    Task OnBackKeyPressed() => ViewTasks.NextFrame();

    Task OnUnload() => ViewTasks.NextFrame();

    Task OnPreShowFromStack() => ViewTasks.NextFrame();

    Task OnPostShowFromStack() => ViewTasks.NextFrame();
}
