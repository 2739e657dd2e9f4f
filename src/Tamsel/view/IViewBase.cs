using Engine.Tasks;
namespace Tamsel.View;

/// <summary>
/// The life cycle the view manager drives on the root component of every view and of the popups
/// that are screens of their own. Every operation a screen leaves alone waits one frame.
/// </summary>
public interface IViewBase
{
    bool unloadWhenBackKeyPressed => true;

    Task OnPreShow(object? parameter) => GameTask.NextFrame().AsTask();

    Task OnPostShow() => GameTask.NextFrame().AsTask();

    Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    Task OnUnload() => GameTask.NextFrame().AsTask();

    Task OnPreShowFromStack() => GameTask.NextFrame().AsTask();

    Task OnPostShowFromStack() => GameTask.NextFrame().AsTask();
}
