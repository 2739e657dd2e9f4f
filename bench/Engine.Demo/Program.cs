using Engine;
using Engine.Demo;
using Engine.Rendering;

// Runs the demo headless for a number of frames and reports what the draw list holds.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 120;
var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), seed: 1);
Screen.Of(runtime).SetResolution(1280, 720);
DemoScene.Build();
for (var i = 0; i < frames; i++)
{
    runtime.RunFrame(1f / 60, InputState.Idle);
}

var list = DrawSystem.Of(runtime).List;
Console.WriteLine($"frames {frames}: {list.QuadCount} quads in {list.BatchCount} batches");
