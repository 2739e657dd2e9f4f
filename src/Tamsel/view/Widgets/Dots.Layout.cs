/*
 * Builds the row that holds the page dots and hands BuildDot to the component as its template. The
 * row stays empty until Setup calls that template once per page.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Layout;

namespace Tamsel.View;

public sealed partial class Dots
{
    /// <summary>The dots' address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/Dots";

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>A centred row of page dots, 12 apart.</summary>
    public static Dots Build(Transform? parent)
    {
        var root = new GameObject(nameof(Dots), parent).AddComponent<Engine.UI.RectTransform>();
        root.SizeDelta = new Vector2(400, 32);
        var row = root.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        // With sizing and expansion off, each dot keeps its own size, and the row only places
        // them. Three dots of 24 take 3 * 24 + 2 * 12 = 96 of the 400.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.Spacing = 12;

        var component = root.GameObject.AddComponent<Dots>();
        component.Bind(BuildDot, "UI/dot_on", "UI/dot_off");
        return component;
    }

    private static GameObject BuildDot(Transform? parent)
    {
        var dot = new GameObject("Dot", parent).AddComponent<Engine.UI.RectTransform>();
        dot.SizeDelta = new Vector2(24, 24);
        // No picture yet: ShowLook sets the sprite and its native size once loaded.
        UIBuild.Picture(dot, null);
        return dot.GameObject;
    }
}
