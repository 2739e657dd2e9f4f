/*
 * Builds the object trees of the popup frame, the message popup and the notification popup in
 * code. Each Build method puts the popup's component on the root, creates the children below it
 * and stores the ones the component needs in its fields. Texts start empty. The frame's button
 * sprites are loaded by a separate task that is still allowed to run when the tree is returned.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Layout;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;

namespace Tamsel.View;

public static partial class ViewTemplates
{
    // The normal look is the light button, on which the frame's grey label reads well.
    private const string NORMAL_BUTTON = "UI/button_white";

    private static readonly Vector2 s_frameSize = new(900, 560);
    private static readonly Vector2 s_buttonSize = new(240, 80);

    private static GameObject BuildPopupBase(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PopupBase), parent);
        var popup = root.GameObject.AddComponent<PopupBase>();
        var frame = UIBuild.Centred("Frame", root, s_frameSize);
        UIBuild.Image(frame, "UI/popup_frame");

        // The offset is 560 / 2 - 6 = 274, which sets the ribbon across the frame's top edge,
        // partly above it.
        var ribbon = UIBuild.Centred("TitleRibbon", frame, new Vector2(560, 84), new Vector2(0, (s_frameSize.Y / 2) - 6));
        UIBuild.Image(ribbon, "UI/popup_title_ribbon");
        var title = UIBuild.Fill("Title", ribbon);
        title.OffsetMin = new Vector2(70, 10);
        title.OffsetMax = new Vector2(-70, -12);
        popup._title = UIBuild.FittedText(title, string.Empty, FontRole.Display, 36, 18, UIBuild.Cream);
        popup._title.WrapText = false;

        var content = UIBuild.Fill("ContentBase", frame);
        // The insets leave 900 - 112 = 788 by 560 - 194 = 366 units for the content. The bottom
        // inset of 130 is more than the 34 + 80 = 114 taken by the button row's offset and height.
        content.OffsetMin = new Vector2(56, 130);
        content.OffsetMax = new Vector2(-56, -64);
        popup._contentBase = content;

        var row = UIBuild.Place(UIBuild.Rect("Buttons", frame), new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(s_frameSize.X - 80, s_buttonSize.Y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 36;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        // The layout group only positions the buttons and leaves their size alone. Three of 240
        // with two gaps of 36 need 792 units, which fits the row's 820; a wider button or gap must
        // be checked against that.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        popup._buttonContainer = row.GameObject;
        // The frame gets its three buttons up front, and index 0 in _buttons is the object named
        // Button1.
        for (var i = 0; i < 3; i++)
        {
            var (button, image, label) = UIBuild.Button("Button" + (i + 1), row, s_buttonSize, Vector2.Zero, NORMAL_BUTTON, string.Empty, popup._normalButtonLabelColor, 30);
            popup._buttons.Add(new PopupBase.BottomButton { button = button, image = image, label = label });
        }

        // Not awaited, so the frame is returned before its sprites may be there. The task is kept
        // in a field, where code that needs the sprites can await it.
        popup._buttonSpritesLoaded = LoadButtonSprites(popup);
        return root.GameObject;
    }

    // The two button looks load once per frame instance, bound to it.
    private static async Task LoadButtonSprites(PopupBase popup)
    {
        var manager = AssetManager.instance;
        if (manager is null)
        {
            return;
        }

        // Both loads are started before the first await, so they overlap instead of running one
        // after the other.
        var normal = manager.Load<Sprite>(NORMAL_BUTTON, popup.GameObject);
        var decide = manager.Load<Sprite>("UI/button_decide", popup.GameObject);
        popup._normalButtonSprite = await normal;
        popup._decideButtonSprite = await decide;
    }

    private static GameObject BuildMessagePopup(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(MessagePopup), parent);
        // The component has to sit on the root, because FetchComponent looks at the root's
        // components only.
        var popup = root.GameObject.AddComponent<MessagePopup>();
        var text = UIBuild.Fill("Text", root);
        text.OffsetMin = new Vector2(12, 0);
        text.OffsetMax = new Vector2(-12, 0);
        popup._text = UIBuild.Text(text, string.Empty, FontRole.Body, 32, UIBuild.Ink);
        return root.GameObject;
    }

    private static GameObject BuildNotificationPopup(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(NotificationPopup), parent);
        var popup = root.GameObject.AddComponent<NotificationPopup>();

        // The tap area lies over the whole screen, under the message, so any tap ends the wait.
        var tap = UIBuild.Fill("DismissButton", root);
        // Zero alpha keeps the area invisible while still giving the button a surface to be tapped
        // on.
        UIBuild.Plain(tap, new Color(0, 0, 0, 0));
        popup._dismissButton = tap.GameObject.AddComponent<Button>();

        var group = UIBuild.Fill("Group", root);
        popup._group = group.GameObject.AddComponent<CanvasGroup>();
        // The group lies above the tap area, so it must let taps through or the message box would
        // swallow them.
        popup._group.BlocksRaycasts = false;
        var box = UIBuild.Centred("Box", group, new Vector2(760, 150));
        UIBuild.Image(box, "UI/panel_dark");
        // Sits in the box's upper left corner: its centre at 55 plus half its height of 40 gives
        // 75, exactly half the box's height.
        popup._label = UIBuild.Image(UIBuild.Centred("Label", box, new Vector2(72, 40), new Vector2(-330, 55)), "UI/new_badge");
        var message = UIBuild.Fill("Message", box);
        message.OffsetMin = new Vector2(40, 16);
        message.OffsetMax = new Vector2(-40, -16);
        popup._message = UIBuild.Text(message, string.Empty, FontRole.Body, 30, UIBuild.Cream);
        // Only the message group starts inactive. The root and the tap area stay active, so the
        // message remains hidden until the group is switched on.
        group.GameObject.SetActive(false);
        return root.GameObject;
    }
}
