using Engine;

namespace Tamsel.View;

public sealed partial class CopyrightView
{
    /// <summary>The address of the listed text.</summary>
    public const string TEXT_ADDRESS = "Texts/copyright";

    /// <summary>The text's lines in a scrolling list.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(CopyrightView), parent);
        var view = root.GameObject.AddComponent<CopyrightView>();
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);
        view._scroll = TextLineLayout.List<CopyrightScroll, CopyrightCell>(safe, TEXT_ADDRESS);
        return root.GameObject;
    }
}
