/*
 * Builds the object tree of the fort power-up screen and stores its parts in the fields of the
 * view, the detail panel and the parameter icons. BuildPowerUpFortView lays out the panel, the row
 * of icons, the effect and the top row, and returns the root. s_parameterPictures feeds both the
 * row, through BuildParameterIcon, and the panel, for which LoadParameterPictures runs without
 * being awaited. An index in that array is cast to PointParameter, so the array and the enum must
 * keep the same order.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.View;

public static partial class PowerUpTemplates
{
    // The four parameter pictures, in parameter-number order.
    private static readonly string[] s_parameterPictures =
    {
        "PowerUp/param_max_level", "PowerUp/param_fort_hp", "PowerUp/param_party_slot", "PowerUp/param_cost_bonus",
    };

    private static GameObject BuildPowerUpFortView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PowerUpFortView), parent);
        var view = root.GameObject.AddComponent<PowerUpFortView>();
        PowerUpLayout.Backdrop(root);
        var body = UIBuild.Fill("Body", root);
        // The adjuster sits on Body; the backdrop and the top row are built on the root and so
        // stay outside it.
        body.GameObject.AddComponent<SafeAreaAdjuster>();

        var panel = PowerUpLayout.Panel("PowerUpDetailView", body, new Vector2(1200, 360), new Vector2(0, 70));
        var detail = panel.GameObject.AddComponent<PowerUpFortDetailView>();
        var iconPanel = PowerUpLayout.Panel("IconPanel", panel, new Vector2(330, 340), new Vector2(-410, 0), "UI/panel_inner");
        // Starts without a sprite, which LoadParameterPictures later takes as the sign that no
        // picture has been chosen yet.
        detail._parameterIcon = UIBuild.Image(UIBuild.Centred("ParameterIcon", iconPanel, new Vector2(240, 240)), null);
        detail._parameterIcon.PreserveAspect = true;
        detail._parameterIcon.RaycastTarget = false;
        LoadParameterPictures(detail).Forget();

        var name = UIBuild.Centred("Name", panel, new Vector2(700, 56), new Vector2(160, 140));
        detail._name = UIBuild.FittedText(name, string.Empty, FontRole.Display, 38, 18, UIBuild.Ink, TextAlignment.MiddleLeft);
        detail._name.WrapText = false;
        var description = UIBuild.Centred("ParameterDescription", panel, new Vector2(700, 64), new Vector2(160, 86));
        detail._parameterDescription = UIBuild.Text(description, string.Empty, FontRole.Body, 24, PowerUpLayout.LabelColor, TextAlignment.TopLeft);
        detail._parameterDescription.Overflow = TextOverflow.Ellipsis;
        detail._level = PowerUpLayout.Stat(panel, "Level", "Lv", new Vector2(-70, 10), 280);

        // The value's caption is the parameter's own label, so it is a text of the panel.
        var valuePlate = UIBuild.Centred("IncreaseValuePlate", panel, new Vector2(280, 52), new Vector2(-70, -50));
        UIBuild.Image(valuePlate, "UI/panel_inner").RaycastTarget = false;
        var valueLabel = UIBuild.Fill("IncreaseParameterName", valuePlate);
        // Offsets trim both texts inside the 280-wide plate: the caption runs from 18 to 130 and
        // the value from 110 to 262. They share 20 units, with the caption aligned left and the
        // value right.
        valueLabel.OffsetMin = new Vector2(18, 0);
        valueLabel.OffsetMax = new Vector2(-150, 0);
        detail._increaseParameterName = UIBuild.FittedText(valueLabel, string.Empty, FontRole.Display, 22, 12, PowerUpLayout.LabelColor, TextAlignment.MiddleLeft);
        detail._increaseParameterName.WrapText = false;
        var value = UIBuild.Fill("IncreaseValue", valuePlate);
        value.OffsetMin = new Vector2(110, 0);
        value.OffsetMax = new Vector2(-18, 0);
        detail._increaseValue = UIBuild.FittedText(value, string.Empty, FontRole.Display, 30, 14, PowerUpColors.COLOR_NORMAL, TextAlignment.MiddleRight);
        detail._increaseValue.WrapText = false;

        (detail._powerUpCostObject, detail._maxLevelCostObject, detail._powerUpCost) = PowerUpLayout.PriceGroups(panel, new Vector2(350, 10), 400);
        view._powerUpButton = PowerUpLayout.PowerUpButton(panel, new Vector2(350, -92));
        view._powerUpDetailView = detail;

        var band = UIBuild.Centred("ParameterIcons", body, new Vector2(1040, 186), new Vector2(0, -258));
        UIBuild.Image(band, "UI/panel_dark", new Color(1, 1, 1, 0.85f)).RaycastTarget = false;
        // The centres fall at -390, -130, 130 and 390. Icons 220 wide leave gaps of 40, and the
        // outer edges at 500 stay inside the band's half width of 520. The view's icon list
        // thereby follows the parameter numbers too.
        for (var i = 0; i < s_parameterPictures.Length; i++)
        {
            view._powerUpFortParameterIcons.Add(BuildParameterIcon(band, (PowerUpPointData.PointParameter)i, new Vector2(-390 + (i * 260), 0)));
        }

        (view._effectObject, view._effectAnimation) = PowerUpLayout.Effect(body, new Vector2(-410, 70));
        (view._headerTitle, view._headerCoin, view._footerBack) = PowerUpLayout.TopRow(root);
        return root.GameObject;
    }

    private static async Task LoadParameterPictures(PowerUpFortDetailView detail)
    {
        var manager = AssetManager.instance;
        // Without an asset manager the panel keeps its empty picture and its list is left as it
        // was.
        if (manager is null)
        {
            return;
        }

        var loads = s_parameterPictures.Select(address => manager.Load<Sprite>(address, detail.GameObject)).ToArray();
        // WhenAll returns results in the order of the tasks, not of their completion, so sprite i
        // belongs to parameter i. If a load throws, the list is not assigned.
        var sprites = await Task.WhenAll(loads);
        detail._parameterIconList = sprites.ToList();
        // The panel may be gone after the wait, and a picture it already shows is kept.
        if (EngineObject.IsAlive(detail) && detail._parameterIcon.Sprite is null)
        {
            // The panel may have been set up before the pictures arrived.
            detail._parameterIcon.Sprite = sprites[0];
        }
    }

    private static PowerUpFortParameterIcon BuildParameterIcon(Transform parent, PowerUpPointData.PointParameter parameter, Vector2 position)
    {
        var root = UIBuild.Centred(parameter.ToString(), parent, new Vector2(220, 170), position);
        // This fully transparent image spans the whole icon. The images built on top turn
        // RaycastTarget off, which leaves taps to this one and the AnimationButton on the same
        // object.
        UIBuild.Plain(root, new Color(0, 0, 0, 0));
        var tap = root.GameObject.AddComponent<AnimationButton>();
        UIBuild.Image(UIBuild.Centred("Picture", root, new Vector2(120, 120), new Vector2(0, 18)), s_parameterPictures[(int)parameter]).RaycastTarget = false;
        var caption = UIBuild.Centred("Caption", root, new Vector2(200, 40), new Vector2(0, -60));
        UIBuild.Image(caption, "UI/panel_inner").RaycastTarget = false;
        var level = UIBuild.FittedText(UIBuild.Fill("Level", caption), string.Empty, FontRole.Display, 26, 12, UIBuild.Ink);
        level.WrapText = false;
        // Size and position equal those of Picture, so the shade covers it exactly. The MAX text
        // is its child and is therefore shown and hidden along with it.
        var locked = UIBuild.Centred("Lock", root, new Vector2(120, 120), new Vector2(0, 18));
        UIBuild.Image(locked, "UI/mask_round", new Color(0.1f, 0.1f, 0.15f, 0.55f)).RaycastTarget = false;
        var maxMark = UIBuild.Fill("Max", locked);
        UIBuild.Text(maxMark, "MAX", FontRole.Display, 34, UIBuild.Cream);
        var frame = UIBuild.Centred("SelectedFrame", root, new Vector2(216, 170));
        UIBuild.Image(frame, "UI/selected_frame").RaycastTarget = false;
        var dot = UIBuild.Centred("NotificationDot", root, new Vector2(32, 32), new Vector2(56, 70));
        UIBuild.Image(dot, "UI/dot_on").RaycastTarget = false;
        dot.GameObject.AddComponent<NotificationDot>();

        // Added once the parts exist, then given the lock, frame and dot as whole objects, so that
        // each can be switched with its children.
        var icon = root.GameObject.AddComponent<PowerUpFortParameterIcon>();
        icon._tapReceiver = tap;
        icon._level = level;
        icon._lock = locked.GameObject;
        icon._selectedFrame = frame.GameObject;
        icon._notificationDot = dot.GameObject;
        icon._pointParameter = parameter;
        return icon;
    }
}
