using System.Numerics;
using Engine;
using Engine.Demo;
using Engine.MonoGame;
using Engine.Rendering;

// With --window the demo runs in a real window (--frames N to stop after N frames, --screenshot
// FILE to save the last frame). Otherwise it runs headless for a number of frames with a scripted
// drag of the list and of the carousel, reports what the draw list holds and, given a file name,
// draws the last frame into it.
if (args.Contains("--window"))
{
    WindowHost.Run(
        new WindowOptions { Title = "Engine demo", Frames = IntOption(args, "--frames"), ScreenshotPath = Option(args, "--screenshot"), Seed = 1 },
        static _ => DemoScene.Build());
    return 0;
}

var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 240;
var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), seed: 1);
Screen.Of(runtime).SetResolution(1280, 720);
DemoScene.Build();
for (var i = 0; i < frames; i++)
{
    runtime.RunFrame(1f / 60, Script(i));
}

var list = DrawSystem.Of(runtime).List;
Console.WriteLine($"frames {frames}: {list.QuadCount} quads in {list.BatchCount} batches");
if (args.Length > 1)
{
    PreviewRenderer.Save(list, args[1]);
    Console.WriteLine($"preview written to {args[1]}");
}

return 0;

static string? Option(string[] args, string name)
{
    var index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
}

static int? IntOption(string[] args, string name) => Option(args, name) is { } value && int.TryParse(value, out var n) ? n : null;

static InputState Script(int frame)
{
    var state = new InputState { PointerPresent = true, HasFocus = true, PointerPosition = new Vector2(640, 400) };
    if (frame is >= 30 and < 62)
    {
        // Up the list by 240 points.
        state.PointerDown = true;
        state.PointerPosition = new Vector2(240, 250 + Math.Min(29, frame - 30) * 8);
        state.PointerDown = frame < 61; // released where the drag ended
    }
    else if (frame is >= 90 and < 120)
    {
        // The carousel two and a half cards to the left.
        state.PointerDown = true;
        state.PointerPosition = new Vector2(1000 - (frame - 90) * 10, 140);
    }
    else if (frame >= 200)
    {
        // Hold the button down at the end, to see it pressed.
        state.PointerDown = true;
        state.PointerPosition = new Vector2(880, 610);
    }

    return state;
}
