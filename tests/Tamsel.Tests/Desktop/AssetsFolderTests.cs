/*
 * Checks where the program looks for its assets: a folder beside the program wins, then one in the
 * repository above it. The test builds such a tree under a temporary folder of its own, which
 * Dispose deletes.
 */
using Tamsel.Desktop;

namespace Tamsel.Tests.Desktop;

public sealed class AssetsFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tamsel-assets-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // The program lives in <root>/repo/src/Tamsel.Desktop/bin/Release/net10.0, or in a published folder.
    [Theory]
    [InlineData(true, true, "program/assets")]
    [InlineData(true, false, "program/assets")]
    [InlineData(false, true, "repo/assets")]
    [InlineData(false, false, "program/assets")]
    public void AssetsBesideTheProgramWinOverTheRepository(bool besideProgram, bool inRepository, string expected)
    {
        string repo = Path.Combine(_root, "repo");
        string program = Path.Combine(repo, "src", "Tamsel.Desktop", "bin", "Release", "net10.0");
        Directory.CreateDirectory(program);
        if (besideProgram)
        {
            Directory.CreateDirectory(Path.Combine(program, "assets"));
        }

        if (inRepository)
        {
            // The empty marker file is what tells the search that this folder is the repository.
            File.WriteAllText(Path.Combine(repo, AssetsFolder.RepositoryMarker), "");
            Directory.CreateDirectory(Path.Combine(repo, "assets"));
        }

        // With neither folder present the result is still the path beside the program, although
        // nothing exists there.
        string found = AssetsFolder.Find(program);

        // Rebuilt with Path.Combine so that the separators suit the platform.
        string want = expected == "repo/assets" ? Path.Combine(repo, "assets") : Path.Combine(program, "assets");
        Assert.Equal(want, found);
    }
}
