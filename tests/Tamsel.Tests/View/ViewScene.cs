/*
 * Builds a view manager on a test engine, with fake templates for its transitions, views and
 * popups, and gives tests short ways to drive it. The constructor does the wiring; a test then
 * starts requests through Manager, calls Settle to step frames until it is idle, and reads the
 * recorded calls. That record is static in RecordingScreen, so scenes share it and a new scene
 * empties it.
 */
using Engine;
using Tamsel.Asset;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

/// <summary>A running view manager over fake templates of the recording screens.</summary>
internal sealed class ViewScene
{
    public ViewScene()
    {
        RecordingScreen.Calls.Clear();
        RecordingScreen.created = null;
        Engine = new TestEngine();
        Templates = new FakeTemplates(Engine.Runtime);
        ViewTemplates.Register(global::Engine.Assets.AssetCatalogue.Of(Engine.Runtime));
        Assets = new GameObject("AssetManager").AddComponent<AssetManager>();
        foreach (var transition in new[] { "NormalTransition", "FadeTransition", "ShurikenTransition", "WipeAndFadeTransition" })
        {
            Templates.Watch("Transitions/" + transition);
        }
        Templates.Add<ViewA>("Views/");
        Templates.Add<ViewB>("Views/");
        Templates.Add<ViewC>("Views/");
        Templates.Add<ViewD>("Views/");
        Templates.Add<PlainView>("Views/");
        Templates.Add<PopupA>("Popups/");
        Templates.Add<PopupB>("Popups/");
        Manager = ViewManager.Create();
        Engine.Step();
        Manager.Init();
    }

    public TestEngine Engine { get; }

    public FakeTemplates Templates { get; }

    public AssetManager Assets { get; }

    public ViewManager Manager { get; }

    public List<string> Calls => RecordingScreen.Calls;

    public GameObject Shield => Manager._shield;

    public GameObject PopupShield => Manager._popupShield;

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Steps until the manager has no request pending (at most five seconds).</summary>
    public void Settle(int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Engine.Step();
            if (Manager.isIdle)
            {
                // One more frame runs after idle is first seen, so a settled scene has had at
                // least two.
                Engine.Step();
                return;
            }
        }

        throw new TimeoutException("The view manager did not settle.");
    }

    public void PressBack()
    {
        // The key is down for a single frame and cleared afterwards, or later steps would read it
        // as still pressed.
        Engine.Input.BackKeyDown = true;
        Engine.Step();
        Engine.Input.BackKeyDown = false;
    }

    /// <summary>
    /// Settles after each start, so the next request never meets one that is still pending.
    /// </summary>
    public void OpenViews(params Action[] starts)
    {
        foreach (var start in starts)
        {
            start();
            Settle();
        }
    }

    /// <summary>
    /// A screen of the asked kind must be open and carry a T; the null-forgiving marks check
    /// neither.
    /// </summary>
    public T Top<T>(bool popup = false)
        where T : class
        => (popup ? Manager.GetCurrentPopup() : Manager.GetCurrentView())!.GetComponent<T>()!;
}
