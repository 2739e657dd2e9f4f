using Engine.Tasks;
namespace Tamsel.View;

/// <summary>The life cycle of a content shown inside the generic popup frame; each default waits one frame.</summary>
public interface IPopupContent
{
    Task OnCreate(object? parameter) => GameTask.NextFrame().AsTask();

    Task OnShow() => GameTask.NextFrame().AsTask();

    Task OnRepop() => GameTask.NextFrame().AsTask();
}
