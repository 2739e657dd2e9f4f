namespace Tamsel.View;

/// <summary>The life cycle of a content shown inside the generic popup frame; each default waits one frame.</summary>
public interface IPopupContent
{
    Task OnCreate(object? parameter) => ViewTasks.NextFrame();

    Task OnShow() => ViewTasks.NextFrame();

    Task OnRepop() => ViewTasks.NextFrame();
}
