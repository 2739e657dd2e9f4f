using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>The credits and copyright texts the game lists, made by the generator from CREDITS and NOTICE.</summary>
public sealed partial class LegalTextTests
{
    [Theory]
    [InlineData("Texts/credits.txt")]
    [InlineData("Texts/copyright.txt")]
    public void TheShippedTextsHaveLineFeedsOnly(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestEnvironment.AssetsRoot, file));

        Assert.DoesNotContain((byte)'\r', bytes);
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, "no byte-order mark");
        // An empty file fails here as well, since it has no last byte.
        Assert.Equal((byte)'\n', bytes[^1]);
    }

    [Fact]
    public void EveryPackageTheBuildUsesIsNamedInTheNoticeAndEveryLicenceItNamesIsListed()
    {
        var root = TestEnvironment.RepositoryRoot;
        var notice = File.ReadAllText(Path.Combine(root, "NOTICE"));
        var copyright = File.ReadAllText(Path.Combine(TestEnvironment.AssetsRoot, "Texts", "copyright.txt"));
        var packages = XDocument.Load(Path.Combine(root, "Directory.Packages.props"))
            .Descendants("PackageVersion").Select(p => (string)p.Attribute("Include")!).ToList();

        Assert.NotEmpty(packages);
        // The added space keeps a longer name from standing in for a shorter one: "Foo " is not
        // found in "Foo.Bar 1.0".
        Assert.All(packages, package => Assert.Contains(package + " ", notice, StringComparison.Ordinal));
        var licences = LicencePath().Matches(notice).Select(m => m.Groups[1].Value).Distinct().ToList();
        Assert.Contains("assets/fonts/LICENSE-OFL.txt", licences);
        Assert.Contains("licenses/MS-PL.txt", licences);
        foreach (var licence in licences)
        {
            var text = File.ReadAllText(Path.Combine(root, licence)).Replace("\r", string.Empty, StringComparison.Ordinal).Trim('\uFEFF', '\n');
            // Only the licence's first non-blank line is looked up, without trailing blanks.
            Assert.Contains(text.Split('\n').Select(l => l.TrimEnd()).First(l => l.Length > 0), copyright, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Group 1 is the path without its parentheses: "(licenses/MS-PL.txt)" gives
    /// "licenses/MS-PL.txt".
    /// </summary>
    [GeneratedRegex(@"\(([A-Za-z0-9_./-]+\.txt)\)")]
    private static partial Regex LicencePath();
}
