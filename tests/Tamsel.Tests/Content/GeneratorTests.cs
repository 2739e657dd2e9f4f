/*
 * Runs the built asset generator once more into a temporary folder and compares the result with
 * the assets folder. The test picks the generator's DLL, copies in the fonts it needs, and starts
 * it through Run, which fails on a timeout or a non-zero exit code. It then compares the two
 * .files lists and, through SameBytes, each listed file.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>
/// The pictures and sounds are not committed but made by the build, so every machine must make
/// the same bytes: a second run of the generator into a fresh folder matches the build's files.
/// </summary>
public sealed class GeneratorTests
{
    [Fact]
    public void A_second_run_of_the_generator_makes_the_same_files_byte_for_byte()
    {
        string root = TestEnvironment.RepositoryRoot;
        // The configuration comes from the test's own output path, so a Debug test run starts the
        // Debug generator.
        string configuration = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        string generator = Path.Combine(root, "tools", "AssetGen", "bin", configuration, "net10.0", "AssetGen.dll");
        Assert.True(File.Exists(generator), "the generator is built with the tests: " + generator);

        string built = TestEnvironment.AssetsRoot;
        string fresh = Directory.CreateTempSubdirectory("assetgen-").FullName;
        try
        {
            // The generator draws its texts with the committed fonts, which it finds in its output folder.
            string fonts = Path.Combine(fresh, "fonts");
            Directory.CreateDirectory(fonts);
            foreach (string font in Directory.GetFiles(Path.Combine(built, "fonts")))
            {
                File.Copy(font, Path.Combine(fonts, Path.GetFileName(font)));
            }

            Run(generator, "--out", fresh);

            string[] made = File.ReadAllLines(Path.Combine(fresh, ".files"));
            Assert.NotEmpty(made);
            // The lists must agree in names and order before any content is compared, so a file
            // that only one run lists fails here.
            Assert.Equal(File.ReadAllLines(Path.Combine(built, ".files")), made);
            var differing = made.Where(file => !SameBytes(Path.Combine(built, file), Path.Combine(fresh, file))).ToList();
            Assert.True(differing.Count == 0, "differ between runs: " + string.Join(", ", differing.Take(10)));
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }

    private static void Run(string generator, params string[] arguments)
    {
        // The dotnet CLI sets DOTNET_HOST_PATH to its own executable; without it, dotnet is looked
        // up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(generator);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using Process process = Process.Start(start)!;
        // Both streams are read while the process runs, because a child that fills an unread pipe
        // blocks and would never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the generator did not finish");
        Assert.True(process.ExitCode == 0, output.Result + errors.Result);
    }

    /// <summary>
    /// A file missing on either side counts as different instead of throwing, so its name reaches
    /// the failure message.
    /// </summary>
    private static bool SameBytes(string left, string right) =>
        File.Exists(left) && File.Exists(right)
        && SHA256.HashData(File.ReadAllBytes(left)).AsSpan().SequenceEqual(SHA256.HashData(File.ReadAllBytes(right)));
}
