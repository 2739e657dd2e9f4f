using SkiaSharp;

namespace AssetGen;

/// <summary>Colours and proportions of one character look (group, variation, player or enemy side).</summary>
internal sealed class CharacterLook
{
    public static readonly string[] GroupNames = ["Ubaro", "Selvit", "Faddon", "Quilse", "Pibbe", "Tisk", "Hovlan"];

    private static readonly string[][] s_groupColours =
    [
        ["#2F6FE0", "#E8413B"], // Ubaro: blue, red scarf
        ["#27A85A", "#F5C22B"], // Selvit: green, yellow
        ["#F08A24", "#2CB5E8"], // Faddon: orange, sky
        ["#8450D8", "#6FE0C4"], // Quilse: purple, mint
        ["#148F8A", "#F2D27A"], // Pibbe: teal, sand
        ["#DB3A34", "#FFB020"], // Tisk: red, flame
        ["#E7609E", "#FFE066"], // Hovlan: pink, cream gold
    ];

    public CharacterLook(int group, int variation, bool enemy)
    {
        Group = group;
        Variation = variation;
        Enemy = enemy;
        Height = 110 + 20 * (variation - 1);
        Scale = Height / 150f;
        SKColor main = Gfx.Hex(s_groupColours[Design - 1][0]);
        SKColor accent = Gfx.Hex(s_groupColours[Design - 1][1]);
        if (enemy)
        {
            // Enemies keep their group's hue so the player can read their role, but darker and wine-tinted.
            main = Gfx.Mix(Gfx.Dark(main, 0.45f), Gfx.Hex("#5A1030"), 0.3f);
            accent = Gfx.Mix(Gfx.Dark(accent, 0.25f), Gfx.Hex("#B01830"), 0.45f);
        }

        Main = main;
        MainDark = Gfx.Dark(main, 0.35f);
        MainLight = Gfx.Light(main, 0.25f);
        Accent = accent;
        Skin = enemy ? Gfx.Hex("#C9B3AA") : Gfx.Hex("#FFDDBE");
        Eye = enemy ? Gfx.Hex("#FF2438") : Gfx.Hex("#2B2233");
        Outline = enemy ? Gfx.Hex("#1A0C16") : Gfx.Ink;
        Steel = enemy ? Gfx.Hex("#A8A0B0") : Gfx.Hex("#E3EBF2");
        Gold = Gfx.Hex("#FFC83A");
        Wood = Gfx.Hex("#A8683A");
    }

    public int Group { get; }

    /// <summary>Which group's drawing this look uses (see <see cref="DesignOf"/>).</summary>
    public int Design => DesignOf(Group);

    /// <summary>
    /// The drawings keep the numbers they were first drawn under: design 2 is the shuriken thrower,
    /// design 3 the kite flyer. Group 2 (Selvit) is the one flying group, so it wears the kite
    /// flyer and group 3 (Faddon) the shuriken thrower.
    /// </summary>
    public static int DesignOf(int group) => group switch
    {
        2 => 3,
        3 => 2,
        _ => group,
    };

    /// <summary>The flying group: drawn on a kite, with the hovering motions.</summary>
    public static bool IsFlying(int group) => DesignOf(group) == 3;

    public int Variation { get; }

    public bool Enemy { get; }

    /// <summary>Standing height in design pixels.</summary>
    public int Height { get; }

    /// <summary>Height over the 150-pixel reference the clips are authored for.</summary>
    public float Scale { get; }

    public SKColor Main { get; }

    public SKColor MainDark { get; }

    public SKColor MainLight { get; }

    public SKColor Accent { get; }

    public SKColor Skin { get; }

    public SKColor Eye { get; }

    public SKColor Outline { get; }

    public SKColor Steel { get; }

    public SKColor Gold { get; }

    public SKColor Wood { get; }

    /// <summary>Gold trim on the largest variation.</summary>
    public bool HasTrim => Variation >= 5;

    public bool HasCape => Variation >= 4;

    public bool HasAura => Variation >= 5;

    public bool HasShoulderGuard => Variation >= 3;

    public bool HasBand => Variation >= 2;

    /// <summary>Pibbe is built wide.</summary>
    public float Width => Design == 5 ? 1.3f : Design == 2 ? 0.92f : 1f;

    public string AssetId => $"chara_{Group:00}{Variation:00}" + (Enemy ? "_e" : string.Empty);

    public string BaseId => $"chara_{Group:00}{Variation:00}";
}
