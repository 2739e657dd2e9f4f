/*
 * Builds the power-up screens for characters and special attacks, with the list cells they use,
 * and registers the builders with the asset catalogue. Register passes each builder as a delegate
 * under the view or popup type it creates. A screen builder lays out a backdrop, a body holding
 * the detail panel and the subject list, and a top row, and stores each part in the fields of the
 * view or its detail view. The list receives a cell builder in the same way, so cells are made by
 * delegate too.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

/// <summary>Registers the layouts of the power-up menu, the three power-up screens and their confirmations.</summary>
[TemplateRegistrar]
public static partial class PowerUpTemplates
{
    // The power-up display's mode scale draws the figure for a phone's small panel; ours is larger.
    private const float FIGURE_SCALE = 2.2f;

    /// <summary>
    /// The type argument has to match the component the builder adds to its root, since that type
    /// is what the layout is registered under.
    /// </summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<PowerUpMenuView>(BuildPowerUpMenuView);
        catalogue.RegisterView<PowerUpCharacterView>(BuildPowerUpCharacterView);
        catalogue.RegisterView<PowerUpFortView>(BuildPowerUpFortView);
        catalogue.RegisterView<PowerUpSpecialAttackView>(BuildPowerUpSpecialAttackView);
        catalogue.RegisterPopup<PowerUpCharacterConfirmPopup>(BuildPowerUpCharacterConfirmPopup);
        catalogue.RegisterPopup<PowerUpFortConfirmPopup>(BuildPowerUpFortConfirmPopup);
        catalogue.RegisterPopup<PowerUpSpecialAttackConfirmPopup>(BuildPowerUpSpecialAttackConfirmPopup);
    }

    /// <summary>
    /// The backdrop and the top row hang on the root, while the panel, list and effect hang on the
    /// body, which carries the SafeAreaAdjuster. A part moved from one to the other therefore
    /// changes whether that component affects it. Later siblings draw above earlier ones, so the
    /// backdrop comes first and the top row last.
    /// </summary>
    private static GameObject BuildPowerUpCharacterView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PowerUpCharacterView), parent);
        var view = root.GameObject.AddComponent<PowerUpCharacterView>();
        PowerUpLayout.Backdrop(root);
        var body = UIBuild.Fill("Body", root);
        body.GameObject.AddComponent<SafeAreaAdjuster>();

        var panel = PowerUpLayout.Panel("PowerUpDetailView", body, new Vector2(1200, 360), new Vector2(0, 70));
        var detail = panel.GameObject.AddComponent<PowerUpCharacterDetailView>();
        // The panel is centred at (0, 70) in the body, so the figure at (-410, 0) in the panel
        // lies at (-410, 70) in the body. The power-up effect below is given that same point; move
        // the two together.
        detail._character = DetailLayout.Figure(panel, new Vector2(-410, 0), new Vector2(330, 340));
        detail._character.Transform.LocalScale = new Vector3(FIGURE_SCALE, FIGURE_SCALE, 1);
        var (abilityButton, _, abilityLabel) = UIBuild.Button("ShowCharacteristicListButton", panel, new Vector2(180, 60), new Vector2(-410, 136), "UI/button_normal", string.Empty, Color.White, 24);
        // The button is made with an empty caption because the text comes from the localisation
        // key. The other captions configured this way follow the same pattern.
        abilityLabel.GameObject.AddComponent<Tamsel.Localize.LocalizedText>().Configure("common_label_ability");
        detail._showCharacteristicListButton = abilityButton;

        var name = UIBuild.Centred("Name", panel, new Vector2(700, 56), new Vector2(160, 140));
        detail._name = UIBuild.FittedText(name, string.Empty, FontRole.Display, 38, 18, UIBuild.Ink, TextAlignment.MiddleLeft);
        // Without wrapping the name stays on one line, so a long one has to be fitted by its size
        // and cannot grow down into the description.
        detail._name.WrapText = false;
        var description = UIBuild.Centred("CharacterDescription", panel, new Vector2(780, 64), new Vector2(200, 86));
        detail._characterDescription = UIBuild.Text(description, string.Empty, FontRole.Body, 22, PowerUpLayout.LabelColor, TextAlignment.TopLeft);
        // A description too long for its 780 x 64 box ends in an ellipsis instead of running down
        // over the stats.
        detail._characterDescription.Overflow = TextOverflow.Ellipsis;
        // The three stats form a column at x -70 in steps of 60: 10, -50 and -110.
        detail._level = PowerUpLayout.Stat(panel, "Level", "Lv", new Vector2(-70, 10), 280);
        detail._hp = PowerUpLayout.Stat(panel, "Hp", "HP", new Vector2(-70, -50), 280);
        detail._attack = PowerUpLayout.Stat(panel, "Attack", "ATK", new Vector2(-70, -110), 280);
        (detail._powerUpCostObject, detail._maxLevelCostObject, detail._powerUpCost) = PowerUpLayout.PriceGroups(panel, new Vector2(350, 10), 400);
        view._powerUpButton = PowerUpLayout.PowerUpButton(panel, new Vector2(350, -92));
        view._powerUpDetailView = detail;

        view._powerUpSubjectList = PowerUpLayout.SubjectList(body, new Vector2(0, -258), BuildCharacterCell);
        // The two mode buttons share one position and size, so the view has to show one at a time;
        // with both active, the cost button covers the level button. Each caption names the mode a
        // tap leads to, not the current one: the level-mode button offers to show the cost, and
        // the cost-mode button offers to show the level.
        var (levelMode, _, levelLabel) = UIBuild.Button("LevelModeButton", body, new Vector2(210, 52), new Vector2(480, -137), "UI/button_normal", string.Empty, Color.White, 22);
        levelLabel.GameObject.AddComponent<Tamsel.Localize.LocalizedText>().Configure("powerup_button_show_cost");
        var (costMode, _, costLabel) = UIBuild.Button("CostModeButton", body, new Vector2(210, 52), new Vector2(480, -137), "UI/button_normal", string.Empty, Color.White, 22);
        costLabel.GameObject.AddComponent<Tamsel.Localize.LocalizedText>().Configure("powerup_button_show_level");
        view._levelModeButton = levelMode;
        view._costModeButton = costMode;

        (view._effectObject, view._effectAnimation) = PowerUpLayout.Effect(body, new Vector2(-410, 70));
        (view._headerTitle, view._headerCoin, view._footerBack) = PowerUpLayout.TopRow(root);
        return root.GameObject;
    }

    /// <summary>
    /// Makes one empty character cell. Nothing here depends on an item;
    /// SubjectListCell.UpdateContent fills the icon, frame, dot and tap handler when the list binds
    /// one.
    /// </summary>
    private static GameObject BuildCharacterCell(Transform parent)
    {
        // The icon is created inside the callback, where the holder is available, and carried out
        // through this captured variable. Cell has to run the callback before it returns, because
        // the field assignment below relies on the icon being set.
        CharacterIcon? icon = null;
        var (root, frame, dot, tap) = PowerUpLayout.Cell(parent, nameof(SubjectListCell), holder =>
        {
            icon = CharacterIcon.Build(holder);
            UIBuild.Place((RectTransform)icon.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
        });
        var cell = root.GameObject.AddComponent<SubjectListCell>();
        cell._characterIcon = icon!;
        cell._selectedFrame = frame;
        cell._notificationDot = dot;
        cell._tapReceiver = tap;
        return root.GameObject;
    }

    /// <summary>
    /// Special-attack counterpart of BuildCharacterCell, with the same captured icon and the same
    /// need for Cell to run its callback before returning. The field names match those of the
    /// character cell, but the component and icon types differ.
    /// </summary>
    private static GameObject BuildSpecialAttackCell(Transform parent)
    {
        SpecialAttackIcon? icon = null;
        var (root, frame, dot, tap) = PowerUpLayout.Cell(parent, nameof(SubjectListSpecialAttackCell), holder =>
        {
            icon = SpecialAttackIcon.Build(holder);
            UIBuild.Place((RectTransform)icon.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
        });
        var cell = root.GameObject.AddComponent<SubjectListSpecialAttackCell>();
        cell._specialAttackIcon = icon!;
        cell._selectedFrame = frame;
        cell._notificationDot = dot;
        cell._tapReceiver = tap;
        return root.GameObject;
    }

    /// <summary>
    /// Follows the character screen's structure, with an icon panel in place of the figure, a cool
    /// time line, and no mode buttons, since its cells have only one kind of information to show.
    /// </summary>
    private static GameObject BuildPowerUpSpecialAttackView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PowerUpSpecialAttackView), parent);
        var view = root.GameObject.AddComponent<PowerUpSpecialAttackView>();
        PowerUpLayout.Backdrop(root);
        var body = UIBuild.Fill("Body", root);
        body.GameObject.AddComponent<SafeAreaAdjuster>();

        var panel = PowerUpLayout.Panel("PowerUpDetailView", body, new Vector2(1200, 360), new Vector2(0, 70));
        var detail = panel.GameObject.AddComponent<PowerUpSpecialAttackDetailView>();
        // As on the character screen, this spot works out at (-410, 70) in the body, where the
        // effect is placed.
        var iconPanel = PowerUpLayout.Panel("IconPanel", panel, new Vector2(330, 340), new Vector2(-410, 0), "UI/panel_inner");
        // The image starts without a sprite. Its aspect is preserved, so a picture that isn't
        // square is not stretched to the 240 x 240 box.
        detail._specialAttackIcon = UIBuild.Image(UIBuild.Centred("SpecialAttackIcon", iconPanel, new Vector2(240, 240)), null);
        detail._specialAttackIcon.PreserveAspect = true;
        detail._specialAttackIcon.RaycastTarget = false;

        var name = UIBuild.Centred("Name", panel, new Vector2(700, 56), new Vector2(160, 140));
        detail._name = UIBuild.FittedText(name, string.Empty, FontRole.Display, 38, 18, UIBuild.Ink, TextAlignment.MiddleLeft);
        detail._name.WrapText = false;
        var coolTime = UIBuild.Centred("CoolTime", panel, new Vector2(700, 40), new Vector2(160, 100));
        detail._coolTime = UIBuild.FittedText(coolTime, string.Empty, FontRole.Body, 24, 14, PowerUpLayout.LabelColor, TextAlignment.MiddleLeft);
        detail._coolTime.WrapText = false;
        detail._level = PowerUpLayout.Stat(panel, "Level", "Lv", new Vector2(-70, 46), 280);
        // The description starts under the level and ends short of the button, which lines up
        // with the right end of the price above it.
        var description = UIBuild.Centred("SpecialAttackDescription", panel, new Vector2(500, 120), new Vector2(40, -62));
        UIBuild.Image(description, "UI/panel_inner").RaycastTarget = false;
        var descriptionText = UIBuild.Fill("Text", description);
        // The insets leave 464 x 104 of the 500 x 120 plate for the text.
        descriptionText.OffsetMin = new Vector2(18, 8);
        descriptionText.OffsetMax = new Vector2(-18, -8);
        detail._specialAttackDescription = UIBuild.Text(descriptionText, string.Empty, FontRole.Body, 26, UIBuild.Ink, TextAlignment.MiddleLeft);
        detail._specialAttackDescription.RichText = true;
        detail._specialAttackDescription.LineSpacing = 6;
        (detail._powerUpCostObject, detail._maxLevelCostObject, detail._powerUpCost) = PowerUpLayout.PriceGroups(panel, new Vector2(350, 46), 400);
        // The price group is centred at 350 and 400 wide, so it ends at 350 + 200 = 550; the
        // button ends there too, at 430 + 120. Its left edge is at 310, which is 20 clear of the
        // description's right edge at 40 + 250 = 290.
        view._powerUpButton = PowerUpLayout.PowerUpButton(panel, new Vector2(430, -62), 240);
        view._powerUpDetailView = detail;

        view._powerUpSubjectList = PowerUpLayout.SubjectList(body, new Vector2(0, -258), BuildSpecialAttackCell);
        (view._effectObject, view._effectAnimation) = PowerUpLayout.Effect(body, new Vector2(-410, 70));
        (view._headerTitle, view._headerCoin, view._footerBack) = PowerUpLayout.TopRow(root);
        return root.GameObject;
    }
}
