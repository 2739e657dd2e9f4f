using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

// The parts the detail popups' layouts share: numbered plates, the figure panel, the ability row.
internal static class DetailLayout
{
    public static readonly Color LabelColor = new(0.45f, 0.38f, 0.5f);

    public const int ABILITY_PLACES = 5;

    public static RectTransform Content(string name, Transform? parent, Vector2 size)
    {
        var root = new GameObject(name, parent).AddComponent<RectTransform>();
        root.SizeDelta = size;
        return root;
    }

    /// <summary>A plate with a fixed label on the left and the number on the right.</summary>
    public static TextLabel Stat(Transform parent, string name, string label, Vector2 position, float width = 230)
    {
        var plate = UIBuild.Rect(name + "Plate", parent, new Vector2(width, 46), position);
        UIBuild.Picture(plate, "UI/panel_inner");
        var caption = UIBuild.Rect("Label", plate, new Vector2(width - 28, 46));
        UIBuild.Text(caption, label, FontRole.Display, 20, LabelColor, TextAlignment.MiddleLeft);
        var value = UIBuild.Rect(name, plate, new Vector2(width - 28, 46));
        var text = UIBuild.Text(value, string.Empty, FontRole.Display, 28, UIBuild.Ink, TextAlignment.MiddleRight);
        text.HorizontalSqueeze = TextSqueeze.Shrink;
        return text;
    }

    /// <summary>The inset panel the figure stands in, with the display's feet near its bottom.</summary>
    public static OutgameCharacter Figure(Transform parent, Vector2 position, Vector2 size)
    {
        var panel = UIBuild.Rect("FigurePanel", parent, size, position);
        UIBuild.Picture(panel, "UI/panel_inner");
        var figure = OutgameCharacter.Build(panel, "Character");
        var rect = (RectTransform)figure.Transform;
        rect.AnchoredPosition = new Vector2(0, -size.Y / 2 + 44);
        return figure;
    }

    /// <summary>The ability icon places in a row starting at <paramref name="start"/>, and the button that opens the list.</summary>
    public static (List<Image> Places, AnimationButton Button) Abilities(Transform parent, Vector2 start, Vector2 buttonPosition)
    {
        var row = UIBuild.Rect("AbilityIcons", parent, new Vector2(ABILITY_PLACES * 68, 64), start + new Vector2(ABILITY_PLACES * 34, 0));
        var places = new List<Image>();
        for (var i = 0; i < ABILITY_PLACES; i++)
        {
            var place = UIBuild.Picture(UIBuild.Rect("AbilityIcon" + i, row, new Vector2(60, 60), new Vector2(34 + 68 * i, 0), new Vector2(0, 0.5f)), null);
            place.PreserveAspect = true;
            places.Add(place);
        }

        var buttonRect = UIBuild.Rect("AbilityButton", parent, new Vector2(170, 62), buttonPosition);
        UIBuild.Picture(buttonRect, "UI/button_normal").RaycastTarget = true;
        // White like the frame's decide button: ink on the blue picture reads poorly.
        var label = UIBuild.Text(UIBuild.Fill("Label", buttonRect, 10), LocalizeUtil.GetLocalizedString("common_label_ability"), FontRole.Display, 24, Color.White, TextAlignment.MiddleCenter);
        label.HorizontalSqueeze = TextSqueeze.Shrink;
        var button = buttonRect.GameObject.AddComponent<AnimationButton>();
        return (places, button);
    }
}
