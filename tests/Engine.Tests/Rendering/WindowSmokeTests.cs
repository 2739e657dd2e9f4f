/*
 * Runs the built Engine.DrawBench program as a separate process in window mode, then judges the
 * run by its exit code, its error log and the screenshot it saved. RepositoryRoot locates the
 * program from the test folder, and Pixel reads single colours from the decoded image. The picture
 * checks are deliberately loose: size, number of colours and one contrast, not an exact image.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Engine.Tests.Rendering;

public sealed class WindowSmokeTests
{
    [WindowFact]
    public void The_window_renders_the_smoke_scene_and_saves_a_full_size_screenshot()
    {
        var root = RepositoryRoot();
        // The base directory ends in configuration and framework, so the parent of
        // bin/Debug/net10.0 gives Debug. The trailing separator is trimmed first so that the last
        // segment is the framework folder.
        var configuration = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent!.Name;
        var program = Path.Combine(root, "bench", "Engine.DrawBench", "bin", configuration, "net10.0", "Engine.DrawBench.dll");
        Assert.True(File.Exists(program), $"{program} is built with the tests");
        var screenshot = Path.Combine(Path.GetTempPath(), $"engine-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { program, "window", "--frames", "240", "--screenshot", screenshot })
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            // Both pipes are drained while the process runs; if one filled up unread, the child
            // would block on writing and never exit.
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            Assert.True(process.WaitForExit(120_000), "the window run finished in time");
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {errors.Result}{output.Result}");

            // Failures inside the frame (the scene's callbacks, the sound output) are logged, not thrown.
            Assert.DoesNotContain("[Error]", errors.Result);

            var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);

            // Not blank: many colours (gradient, text, sprites), and the frame's dark inside differs from the sky.
            var colours = new HashSet<int>();
            // Four bytes make a pixel, so this samples every seventh pixel, about 131,700 of the
            // 921,600. Alpha is left out of the packed colour.
            for (var i = 0; i < image.Data.Length; i += 4 * 7)
            {
                colours.Add(image.Data[i] | (image.Data[i + 1] << 8) | (image.Data[i + 2] << 16));
            }

            Assert.True(colours.Count > 200, $"{colours.Count} colours");
            var frameInside = Pixel(image, 380, 720 - 200);
            var sky = Pixel(image, 20, 720 - 20);
            Assert.NotEqual(frameInside, sky);
        }
        finally
        {
            // Delete does nothing when the file is missing, so a run that failed before saving
            // still reports its own error.
            File.Delete(screenshot);
        }
    }

    /// <summary>
    /// Takes y counted up from the bottom row. For (20, 700) in a 720-row image the row is 19 from
    /// the top, so the index is (19 * 1280 + 20) * 4 = 97360.
    /// </summary>
    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int yFromBottom)
    {
        // The PNG's rows run from the top.
        var i = ((image.Height - 1 - yFromBottom) * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, and throws once
    /// it has passed the file system root.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tamsel.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Tamsel.sln not found above the test folder.");
    }
}
