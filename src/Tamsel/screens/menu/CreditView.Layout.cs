using Engine;

namespace Tamsel.View;

public sealed partial class CreditView
{
    /// <summary>The address of the listed text.</summary>
    public const string TEXT_ADDRESS = "Texts/credits";

    /// <summary>The text's lines in a scrolling list.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(CreditView), parent);
        var view = root.GameObject.AddComponent<CreditView>();
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);
        view._scroll = TextLineLayout.List<CreditScroll, CreditCell>(safe, TEXT_ADDRESS);
        return root.GameObject;
    }
}
