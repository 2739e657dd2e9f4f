using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.View;

namespace Tamsel;

/// <summary>
/// What the player sees when start-up cannot complete, instead of an empty window: a short message
/// in both languages. The details go to the log, not to the screen.
/// </summary>
public sealed class StartupErrorScreen : Component
{
    public const string MESSAGE = "起動できませんでした。ゲームを再起動してください。\nThe game could not start. Please restart it.";

    // In front of whatever start-up managed to put on screen.
    private const int SORTING_ORDER = 31000;

    public string message { get; private set; } = MESSAGE;

    public string reason { get; private set; } = string.Empty;

    public string detail { get; private set; } = string.Empty;

    public static StartupErrorScreen Show(Exception exception) => Show(exception, null);

    /// <summary>
    /// Shows the screen with <paramref name="detail"/> under the message: a line the player can act
    /// on (such as the folder that cannot be written), never a stack trace.
    /// </summary>
    public static StartupErrorScreen Show(Exception exception, string? detail)
    {
        var root = new GameObject("StartupError");
        root.AddComponent<RectTransform>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = "Popup";
        canvas.SortingOrder = SORTING_ORDER;
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);

        var backdrop = new GameObject("Backdrop", root.Transform).AddComponent<RectTransform>();
        backdrop.StretchToParent();
        var backdropImage = backdrop.GameObject.AddComponent<Image>();
        backdropImage.Sprite = Sprite.FromTexture(Texture2D.White);
        backdropImage.Color = new Color(0.1f, 0.08f, 0.12f, 1f);

        var text = new GameObject("Message", root.Transform).AddComponent<RectTransform>();
        text.SizeDelta = new Vector2(1100, 200);
        var label = text.GameObject.AddComponent<TextLabel>();
        label.Font = UIBuild.FontOf(FontRole.Body);
        label.FontSize = 32;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = new Color(1f, 0.965f, 0.894f, 1f);
        label.Text = MESSAGE;

        if (!string.IsNullOrEmpty(detail))
        {
            text.AnchoredPosition = new Vector2(0, 60);
            var detailRect = new GameObject("Detail", root.Transform).AddComponent<RectTransform>();
            detailRect.SizeDelta = new Vector2(1100, 160);
            detailRect.AnchoredPosition = new Vector2(0, -110);
            var detailLabel = detailRect.GameObject.AddComponent<TextLabel>();
            detailLabel.Font = UIBuild.FontOf(FontRole.Body);
            detailLabel.FontSize = 22;
            detailLabel.Alignment = TextAlignment.MiddleCenter;
            detailLabel.Color = new Color(0.85f, 0.8f, 0.75f, 1f);
            detailLabel.Text = detail;
        }

        var screen = root.AddComponent<StartupErrorScreen>();
        screen.detail = detail ?? string.Empty;
        screen.reason = exception.GetType().Name;
        return screen;
    }
}
