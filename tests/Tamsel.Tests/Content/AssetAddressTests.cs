/*
 * Collects asset addresses in two ways and checks each against the files under the assets root.
 * One test builds them from the loaded data tables, the other reads them as string literals out of
 * the source tree. Both hand their list to AssertAllExist, which accepts a plain file or a
 * Japanese and English pair and reports all missing addresses together.
 */
using System.Text.RegularExpressions;
using Engine.Assets;
using Tamsel.Data;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>Every picture and sound the tables and the code ask for is made by the generator.</summary>
public sealed partial class AssetAddressTests
{
    /// <summary>
    /// A literal is checked only if its first part is in this list, so a new asset folder has to be
    /// added here to be covered by the code scan.
    /// </summary>
    private static readonly string[] s_fileFolders =
    {
        "SE", "BGM", "JINGLE", "UI", "Splash", "Title", "Banner", "TipsImages", "HelpImages", "CharacterIcons",
        "SpecialAttackIcons", "AbilityIcons", "InGameSpecialAttackIcons", "StatusIcon", "AreaCharaIcons", "AreaIcons",
        "StageIcons", "StageBg", "FortImage", "AttackEffect", "HitEffect", "SpecialCutin", "SpecialEffect",
        "CharacterParts", "CharacterRig", "Menu", "Texts",
    };

    [Fact]
    public async Task EveryAddressTheTablesImplyExists()
    {
        using GameScope scope = await GameScope.EnterAsync();
        // Duplicates are welcome, as when several stages share a TimeId; AssertAllExist removes
        // them.
        var wanted = new List<string>();
        foreach (CharacterData row in CharacterData.dataList!)
        {
            // Each character needs its icon and its rig twice, plain and with the ending "_e".
            wanted.Add($"CharacterIcons/icon_{row.AssetId}");
            wanted.Add($"CharacterIcons/icon_{row.AssetId}_e");
            wanted.Add($"CharacterRig/{row.AssetId}");
            wanted.Add($"CharacterRig/{row.AssetId}_e");
        }

        foreach (SpecialAttackData row in SpecialAttackData.dataList!)
        {
            wanted.Add($"SpecialAttackIcons/{row.AssetId}");
            // Both formats used here pad to two digits, so type 3 becomes "03".
            wanted.Add($"InGameSpecialAttackIcons/icon_ingame_special_{row.TypeId:00}");
            wanted.Add($"SpecialCutin/cutin_{row.TypeId:d2}");
            wanted.Add($"SpecialEffect/special_{row.TypeId:d2}");
        }

        wanted.AddRange(CharacteristicData.dataList!.Select(row => $"AbilityIcons/{row.AssetId}"));
        foreach (StageData row in StageData.dataList!)
        {
            wanted.Add($"StageBg/bg_battle_{row.TimeId}_front");
            wanted.Add($"StageBg/bg_battle_{row.TimeId}_back");
            wanted.Add($"StageIcons/icon_stage_{row.TimeId}");
            wanted.Add($"AreaIcons/icon_area_{row.TimeId}");
        }

        wanted.AddRange(AreaNameData.dataList!.Select(row => $"AreaCharaIcons/icon_area_{row.TimeId}"));
        foreach (HelpData row in HelpData.dataList!.Where(r => r.type == HelpData.Type.Image))
        {
            // Both languages are asked for by full name, so a single file without a language
            // ending does not satisfy a help image.
            wanted.Add($"HelpImages/{row.ContentId}_ja");
            wanted.Add($"HelpImages/{row.ContentId}_en");
        }

        AssertAllExist(wanted);
    }

    [Fact]
    public void EveryFileAddressWrittenInTheCodeExists()
    {
        var source = Path.Combine(Root(), "src", "Tamsel");
        var wanted = new List<string>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in AddressLiteral().Matches(File.ReadAllText(file)))
            {
                var address = match.Groups[1].Value;
                // The pattern matches only text with a slash, so IndexOf cannot return -1 here.
                var folder = address[..address.IndexOf('/')];
                // An address ending in "/" or "_" is only the beginning of a name that is
                // completed at run time, so no file can be expected for it.
                if (s_fileFolders.Contains(folder) && !address.EndsWith('/') && !address.EndsWith('_'))
                {
                    wanted.Add(address);
                }
            }
        }

        // Without this check a scan that matched nothing would pass with an empty list.
        Assert.NotEmpty(wanted);
        AssertAllExist(wanted);
    }

    private static void AssertAllExist(IEnumerable<string> addresses)
    {
        var root = TestEnvironment.AssetsRoot;

        // A localized picture is asked for by its base address; the "_ja" and "_en" files must exist.
        var missing = addresses.Distinct()
            .Where(address => !Exists(root, address) && !(Exists(root, address + "_ja") && Exists(root, address + "_en")))
            .ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    private static bool Exists(string root, string address)
    {
        // Addresses carry no extension, so any will do. The dot in the search keeps "icon_1" from
        // being satisfied by "icon_12.png", and the folder is tested first because listing a
        // missing one throws.
        var folder = Path.GetDirectoryName(Path.Combine(root, address))!;
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder, Path.GetFileName(address) + ".*").Any();
    }

    private static string Root() => TestEnvironment.RepositoryRoot;

    // A whole literal address such as "SE/tamsel_se_02"; formatted ones ("..._{0:00}") are expanded by the table test.
    [GeneratedRegex("\"([A-Za-z]+/[A-Za-z0-9_]*)\"")]
    private static partial Regex AddressLiteral();
}
