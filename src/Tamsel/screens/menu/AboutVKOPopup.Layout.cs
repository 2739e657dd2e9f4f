/*
 * Builds the content of the series popup, a logo above a description that MenuLayout.Localized
 * ties to its text key; the popup's title and buttons come from Show.
 */
using System.Numerics;
using Engine;
using Engine.Text;

namespace Tamsel.View;

public sealed partial class AboutVKOPopup
{
    /// <summary>The series mark above a short description of the series.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(AboutVKOPopup), parent);
        root.GameObject.AddComponent<AboutVKOPopup>();
        var logo = UIBuild.Place(UIBuild.Rect("SeriesLogo", root), new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(360, 180));
        UIBuild.Image(logo, "Splash/logo_series").RaycastTarget = false;
        var text = UIBuild.Fill("Description", root);
        text.OffsetMin = new Vector2(10, 0);
        // The logo is 180 high and raised by 10, so it reaches 170 down from the top, exactly
        // where the text area begins.
        text.OffsetMax = new Vector2(-10, -170);
        var label = UIBuild.Text(text, string.Empty, FontRole.Body, 26, MenuLayout.PanelText, TextAlignment.MiddleCenter);
        label.LineSpacing = 6;
        MenuLayout.Localized(label, "vko_description_text");
        return root.GameObject;
    }
}
