/*
 * Builds the popup's object tree in code and hands the finished icon and label to the component's
 * fields. OnCreate fills those fields later, so the tree has to exist before it runs.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Tamsel.View;

namespace Tamsel.Battle;

public sealed partial class FirstAcquisitionPopup
{
    /// <summary>The new item's icon above the message naming it.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(FirstAcquisitionPopup), parent);
        var popup = root.GameObject.AddComponent<FirstAcquisitionPopup>();
        var iconArea = UIBuild.Place(UIBuild.Rect("IconArea", root), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(200, 200));
        UIBuild.Picture(UIBuild.Fill("Glow", iconArea), "Result/rare_glow");
        var icon = ItemIcon.Build(iconArea);
        var iconRect = (RectTransform)icon.Transform;
        iconRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        iconRect.AnchoredPosition = Vector2.Zero;
        popup._itemIcon = icon;
        var message = UIBuild.Fill("Message", root);
        // Ten units are kept free at both sides, and 214 at the top for the icon area.
        message.OffsetMin = new Vector2(10, 0);
        message.OffsetMax = new Vector2(-10, -214);
        popup._message = UIBuild.Text(message, string.Empty, FontRole.Body, 32, UIBuild.Ink);
        // OnCreate wraps the item's name in a colour tag, which needs rich text to act as markup.
        popup._message.RichText = true;
        return root.GameObject;
    }
}
