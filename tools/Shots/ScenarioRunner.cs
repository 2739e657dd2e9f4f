using Engine;
using Engine.Tasks;

namespace Tamsel.Shots;

/// <summary>Starts the scenario from the first frame, on the game's main thread, and ends the run when it is done.</summary>
internal sealed class ScenarioRunner : Component
{
    public IShotScenario? scenario;
    public ShotSession? session;

    protected override void Start()
    {
        Run().Forget();
    }

    private async Task Run()
    {
        var current = session!;
        try
        {
            await scenario!.RunAsync(current);
        }
        catch (Exception exception)
        {
            current.Failure = exception;
            Console.Error.WriteLine($"shots: {scenario!.Name} ({current.Locale}) failed: {exception.Message}");
            if (current.PendingShotPath is null)
            {
                // Keep what the window showed when it failed, to see why.
                await current.Shot("FAILED_" + scenario.Name);
            }
        }
        finally
        {
            current.IsFinished = true;
        }
    }
}
