/*
 * Assembles the widgets of the battle overlay, and the text popup for retiring, and stores each
 * widget that changes later in a field of the component that drives it. BuildBattleView makes the
 * manager and its controllers first, then lets BuildPlayerHud fill the PlayerController, with
 * BuildSlot called once per summon slot, and BuildPausePanel fill the manager. Nothing here reacts
 * to play: the code sets only the starting look, in which notices, panels and flashes are
 * inactive, transparent or scaled to zero. Pictures that are mere decoration turn RaycastTarget
 * off, so that taps reach the button or cover meant to take them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Battle;

// The battle screen's overlay: the cost panel, level-up and special buttons, the six summon
// slots, the pause button and panel, and the shield. The field itself is drawn in world space.
public static partial class BattleTemplates
{
    /// <summary>
    /// Dark ink for the pause title on the box's own panel picture; texts on the dark panels use
    /// UIBuild.Cream instead.
    /// </summary>
    private static readonly Color s_hudInk = new(0.1f, 0.08f, 0.14f, 1);

    private static GameObject BuildBattleView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(BattleView), parent);
        var view = root.GameObject.AddComponent<BattleView>();

        var managerObject = new GameObject("BattleManager", root);
        var manager = managerObject.AddComponent<BattleManager>();
        view._battleManager = manager;
        // The controllers share one object and have to exist before the HUD is built, because
        // BuildPlayerHud writes its widgets straight into the fields of the PlayerController.
        manager._playerController = managerObject.AddComponent<PlayerController>();
        manager._enemyController = managerObject.AddComponent<EnemyController>();
        manager._hitController = managerObject.AddComponent<HitController>();
        manager._charaController = managerObject.AddComponent<CharaController>();
        manager._specialController = managerObject.AddComponent<SpecialController>();
        manager._effectController = managerObject.AddComponent<EffectController>();
        manager._ingameSoundUtility = managerObject.AddComponent<InGameSoundUtility>();

        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();
        manager._safeArea = safe;
        BuildPlayerHud(manager._playerController, safe);

        // The button's centre lies 70 left of the cost panel's left edge; with half its width
        // being 48, a gap of 22 stays between the two.
        var pause = UIBuild.Place(UIBuild.Rect("PauseButton", safe), new Vector2(0.5f, 1), new Vector2(-PlayerController.CostPanelBaseSize / 2 - 70, -8), new Vector2(96, 96));
        UIBuild.Image(pause, "UI/pause_button");
        manager._pauseStartButton = pause.GameObject.AddComponent<AnimationButton>();

        BuildPausePanel(manager, root);

        // Created under the root after the safe area and the pause panel, and not inside the safe
        // area, so it spans the whole view. Its colour has an alpha of 0, so it can lie over the
        // battle without hiding it. It is left active here; the manager gets the object to switch.
        var shield = UIBuild.Fill("InGameShield", root);
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        manager._inGameShield = shield.GameObject;
        return root.GameObject;
    }

    private static void BuildPlayerHud(PlayerController player, RectTransform safe)
    {
        // Cost panel, top left: level, gauge and the cost as "now/cap".
        // Top centre, growing to the right with the level: the forts' hit points sit at the two top
        // corners and the pause button on the panel's left.
        var panel = UIBuild.Place(UIBuild.Rect("CostPanel", safe), new Vector2(0.5f, 1), new Vector2(-PlayerController.CostPanelBaseSize / 2, -12), new Vector2(PlayerController.CostPanelBaseSize, 72));
        // With the pivot on the left edge, a wider panel grows only to the right and keeps its
        // distance from the pause button.
        panel.Pivot = new Vector2(0, 1);
        UIBuild.Image(panel, "UI/panel_dark", new Color(1, 1, 1, 0.85f)).RaycastTarget = false;
        player._costPanel = panel;
        var level = UIBuild.Place(UIBuild.Rect("LevelText", panel), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(80, 56));
        player._levelTextNow = UIBuild.Text(level, "Lv1", FontRole.Display, 32, UIBuild.Cream, TextAlignment.MiddleLeft);
        // The 16 added to the width are the frame's two borders of 8: the fill starts 8 from the
        // left and has no width yet, and at CostGuageBaseSize it ends 8 before the right edge. A
        // change to one of these numbers needs the others to follow.
        var frame = UIBuild.Place(UIBuild.Rect("CostGaugeFrame", panel), new Vector2(0, 0.5f), new Vector2(96, 8), new Vector2(PlayerController.CostGuageBaseSize + 16, 34));
        UIBuild.Image(frame, "UI/gauge_cost_frame").RaycastTarget = false;
        var fill = UIBuild.Place(UIBuild.Rect("CostGauge", frame), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(0, 24));
        UIBuild.Image(fill, "UI/gauge_cost_fill").RaycastTarget = false;
        player._costGuage = fill;
        // A sibling of the cost panel, not its child, so it has to be resized along with the
        // panel. It spans 2 to 94 below the top while the panel spans 12 to 84, which leaves a rim
        // of 10 above and below. It starts with an alpha of 0.
        var flash = UIBuild.Place(UIBuild.Rect("CostGaugeFlash", safe), new Vector2(0.5f, 1), new Vector2(-PlayerController.CostGuageFlashBaseSize / 2, -2), new Vector2(PlayerController.CostGuageFlashBaseSize, 92));
        flash.Pivot = new Vector2(0, 1);
        player._costGuageFlashImage = UIBuild.Plain(flash, new Color(1, 1, 1, 0));
        player._costGuageFlashImage.RaycastTarget = false;
        player._costGuageFlash = flash;
        var cost = UIBuild.Place(UIBuild.Rect("CostText", panel), new Vector2(0, 0), new Vector2(100, 0), new Vector2(260, 30));
        player._costTextNow = UIBuild.Text(cost, "0/0", FontRole.Display, 24, UIBuild.Cream, TextAlignment.MiddleCenter);

        // Level-up, bottom left.
        var levelUp = UIBuild.Place(UIBuild.Rect("LevelUpButton", safe), new Vector2(0, 0), new Vector2(16, 20), new Vector2(180, 150));
        var levelUpBack = UIBuild.Place(UIBuild.Rect("LevelUpBack", levelUp), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(180, 96));
        player._levelupBack = UIBuild.Image(levelUpBack, "UI/levelup_button");
        player._levelupImage = UIBuild.Image(UIBuild.Centred("LevelUpImage", levelUpBack, new Vector2(140, 40), new Vector2(0, 4)), null);
        var levelUpLabelRect = UIBuild.Fill("Label", levelUpBack);
        // Starts right of the arrow the button's picture carries at its left end.
        levelUpLabelRect.OffsetMin = new Vector2(60, 6);
        levelUpLabelRect.OffsetMax = new Vector2(-14, -6);
        var levelUpLabel = UIBuild.FittedText(levelUpLabelRect, LocalizeUtil.GetLocalizedString("battle_level_up"), FontRole.Display, 30, 16, UIBuild.Cream);
        levelUpLabel.WrapText = false;
        levelUpLabel.RaycastTarget = false;
        player._levelupButton = levelUp.GameObject.AddComponent<AnimationButton>();
        // The invisible plane gives the button a surface of the full 180 by 150, so a tap on the
        // price or in the gap of 6 above it counts as well as one on the picture.
        UIBuild.Plain(levelUp, new Color(0, 0, 0, 0));
        var price = UIBuild.Place(UIBuild.Rect("LevelUpCost", levelUp), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(180, 48));
        UIBuild.Image(price, "UI/panel_dark").RaycastTarget = false;
        player._levelUpCostTrans = price.GameObject;
        var priceIcon = UIBuild.Place(UIBuild.Rect("CostIcon", price), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(30, 30));
        UIBuild.Image(priceIcon, "UI/shuriken_star").RaycastTarget = false;
        player._levelUpCostIcon = priceIcon.GameObject;
        player._costTextLevelup = UIBuild.Text(UIBuild.Place(UIBuild.Rect("Price", price), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 40)), "0", FontRole.Display, 28, UIBuild.Cream, TextAlignment.MiddleRight);
        // Takes the very place of the price plate, so only one of the two may be shown at a time;
        // the price is the one shown at the start.
        var max = UIBuild.Place(UIBuild.Rect("LevelUpMax", levelUp), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(180, 48));
        UIBuild.Image(max, "UI/panel_dark").RaycastTarget = false;
        UIBuild.Text(UIBuild.Fill("Label", max), "MAX", FontRole.Display, 30, new Color(1f, 0.85f, 0.3f, 1));
        max.GameObject.SetActive(false);
        player._levelUpMaxtTrans = max.GameObject;
        var levelFlash = UIBuild.Centred("LevelUpFlash", levelUpBack, new Vector2(180, 96));
        UIBuild.Image(levelFlash, "UI/levelup_button", new Color(1, 1, 1, 0.7f)).RaycastTarget = false;
        player._levelUpFlash = levelFlash.GameObject.AddComponent<LevelUpIconFlash>();
        player._levelUpFlash._flashTrans = levelFlash;
        // Zero width and height keep the flash out of sight while its object stays active;
        // LevelUpIconFlash holds the transform to scale.
        levelFlash.LocalScale = new Vector3(0, 0, 1);

        // Special attack, bottom right.
        var special = UIBuild.Place(UIBuild.Rect("SpecialButton", safe), new Vector2(1, 0), new Vector2(-16, 20), new Vector2(150, 150));
        UIBuild.Image(special, "UI/special_button");
        player._specialButton = special.GameObject.AddComponent<AnimationButton>();
        var specialIcon = UIBuild.Centred("SpecialIcon", special, new Vector2(120, 120));
        // The gray icon lies beneath the coloured one, which fills the same rectangle and is cut
        // off vertically. At a fill of 0.4, two fifths of the icon show in colour and the rest
        // stays gray. Neither gets a picture here, and both need the same one for the effect to
        // work.
        player._specialImageGray = UIBuild.Image(specialIcon, null, new Color(0.35f, 0.35f, 0.35f, 1));
        player._specialImageGray.RaycastTarget = false;
        player._specialImage = UIBuild.Image(UIBuild.Fill("Fill", specialIcon), null);
        player._specialImage.Type = ImageType.Filled;
        player._specialImage.FillMethod = FillMethod.Vertical;
        player._specialImage.RaycastTarget = false;
        // At 170 against the button's 150 the glow reaches 10 past each side; it stays attached
        // and active, but with an alpha of 0 it cannot be seen yet.
        player._specialKousai = UIBuild.Image(UIBuild.Centred("Glow", special, new Vector2(170, 170)), "UI/selected_frame", new Color(1, 1, 1, 0));
        player._specialKousai.RaycastTarget = false;
        var specialFlash = UIBuild.Centred("SpecialFlash", special, new Vector2(150, 150));
        UIBuild.Image(specialFlash, "UI/selected_frame", new Color(1f, 0.9f, 0.4f, 1)).RaycastTarget = false;
        player._specialFlash = specialFlash.GameObject.AddComponent<SpecialAttackIconFlash>();
        player._specialFlash._flashTrans = specialFlash;
        specialFlash.LocalScale = new Vector3(0, 0, 1);

        // Six summon slots along the bottom, between the two buttons.
        var slots = UIBuild.Place(UIBuild.Rect("SummonSlots", safe), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(6 * 136, 130));
        for (var i = 0; i < BattleDefine.SummonSlotCount; i++)
        {
            player._slotList.Add(BuildSlot(slots, i));
        }

        var notice = UIBuild.Centred("SummonMaxNotice", safe, new Vector2(640, 90), new Vector2(0, -120));
        UIBuild.Image(notice, "UI/panel_dark").RaycastTarget = false;
        var noticeText = UIBuild.Fill("Text", notice);
        noticeText.OffsetMin = new Vector2(20, 0);
        noticeText.OffsetMax = new Vector2(-20, 0);
        UIBuild.FittedText(noticeText, LocalizeUtil.GetLocalizedString("battle_summon_max"), FontRole.Body, 30, 18, UIBuild.Cream);
        // The component sits on a holder of its own because the notice object is switched off: on
        // the notice itself it would be inactive together with the thing it has to show.
        var holder = UIBuild.Rect("SummonMaxNoticeHolder", safe).GameObject;
        player._summonNotice = holder.AddComponent<SummonMaxNotice>();
        player._summonNotice._noticeObject = notice.GameObject;
        notice.GameObject.SetActive(false);

        // Shares the pause button's horizontal centre and hangs beneath it: the button ends at 8 +
        // 96 = 104 below the top, so 112 leaves a gap of 8.
        var buff = UIBuild.Place(UIBuild.Rect("AdBuffInfo", safe), new Vector2(0.5f, 1), new Vector2(-PlayerController.CostPanelBaseSize / 2 - 70, -112), new Vector2(64, 56));
        UIBuild.Image(buff, "UI/advert").RaycastTarget = false;
        buff.GameObject.SetActive(false);
        player._adBuffInfo = buff.GameObject;
    }

    private static CharacterSlot BuildSlot(RectTransform parent, int index)
    {
        // A slot 130 wide in a pitch of 136, moved in by 3, leaves 6 between neighbours: slot 0
        // covers 3 to 133 and slot 1 starts at 139. Index 5 ends at 813 of 816, so both ends keep
        // the same margin of 3.
        var rect = UIBuild.Place(UIBuild.Rect("Slot" + (index + 1), parent), new Vector2(0, 0.5f), new Vector2(index * 136 + 3, 0), new Vector2(130, 130));
        var slot = rect.GameObject.AddComponent<CharacterSlot>();
        slot._summonButton = rect.GameObject.AddComponent<AnimationButton>();
        // This invisible plane takes the taps for the whole slot. The pictures and the cost text
        // added below turn RaycastTarget off, so the button answers in the same area whether the
        // empty or the filled face is shown.
        UIBuild.Plain(rect, new Color(0, 0, 0, 0));

        // A slot has two faces, Empty with its lock and Display with character and cost. Exactly
        // one should be active; a new slot starts as empty.
        var empty = UIBuild.Fill("Empty", rect);
        UIBuild.Image(empty, "UI/summon_slot_frame", new Color(0.55f, 0.55f, 0.6f, 0.9f)).RaycastTarget = false;
        var lockIcon = UIBuild.Centred("Lock", empty, new Vector2(56, 56));
        UIBuild.Image(lockIcon, "UI/lock").RaycastTarget = false;
        slot._slotEmplty = empty.GameObject;
        slot._lockIcon = lockIcon.GameObject;

        var display = UIBuild.Fill("Display", rect);
        slot._slotDisplay = display.GameObject;
        slot._charaBase = UIBuild.Image(display, "UI/summon_slot_frame");
        slot._charaBase.RaycastTarget = false;
        var icon = UIBuild.Fill("Icon", display);
        icon.OffsetMin = new Vector2(10, 10);
        icon.OffsetMax = new Vector2(-10, -10);
        slot._charaImage = UIBuild.Image(icon, null);
        slot._charaImage.RaycastTarget = false;
        var costPlate = UIBuild.Place(UIBuild.Rect("CostPlate", display), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(110, 34));
        UIBuild.Image(costPlate, "UI/panel_dark", new Color(1, 1, 1, 0.9f)).RaycastTarget = false;
        var chakra = UIBuild.Place(UIBuild.Rect("CostIcon", costPlate), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(26, 26));
        UIBuild.Image(chakra, "UI/shuriken_star").RaycastTarget = false;
        slot._chakraIcon = chakra.GameObject;
        slot._costText = UIBuild.Text(UIBuild.Place(UIBuild.Rect("Cost", costPlate), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(76, 32)), "0", FontRole.Display, 26, UIBuild.Cream, TextAlignment.MiddleRight);
        slot._costText.RaycastTarget = false;

        // A child of Display, so the cooldown disappears with the character's face. It has its own
        // active flag too and starts switched off, which keeps a newly shown character free of the
        // dark cover.
        var cool = UIBuild.Fill("CoolTime", display);
        slot._coolTimePanel = cool.GameObject;
        slot._coolTimeGuagel = UIBuild.Image(cool, "UI/summon_slot_cooldown", new Color(0, 0, 0, 0.6f));
        slot._coolTimeGuagel.Type = ImageType.Filled;
        slot._coolTimeGuagel.FillMethod = FillMethod.Vertical;
        slot._coolTimeGuagel.RaycastTarget = false;
        cool.GameObject.SetActive(false);
        display.GameObject.SetActive(false);
        return slot;
    }

    private static void BuildPausePanel(BattleManager manager, RectTransform root)
    {
        // Placed under the root and not in the safe area, so the cover also reaches the screen's
        // edges outside it. The box lets taps through to that cover, which leaves only the two
        // buttons to answer.
        var panel = UIBuild.Fill("PausePanel", root);

        // The panel's cover takes every tap, so nothing of the battle reacts while it is shown.
        UIBuild.Plain(panel, new Color(0.05f, 0.04f, 0.08f, 0.6f));
        var box = UIBuild.Centred("Box", panel, new Vector2(620, 360));
        UIBuild.Image(box, "UI/panel").RaycastTarget = false;
        var title = UIBuild.Place(UIBuild.Rect("Title", box), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(520, 80));
        UIBuild.Text(title, LocalizeUtil.GetLocalizedString("battle_pause_title"), FontRole.Display, 48, s_hudInk);
        // Resume stands right and retire left of the middle: with centres at 130 and -130 and a
        // width of 240 each, the buttons keep 20 between them and 60 to the box's sides.
        var resume = UIBuild.Button("ResumeButton", box, new Vector2(240, 96), new Vector2(130, -60), "UI/button_decide", LocalizeUtil.GetLocalizedString("battle_pause_resume"), Color.White, 30);
        manager._pauseRestartButton = resume.button;
        var retire = UIBuild.Button("RetireButton", box, new Vector2(240, 96), new Vector2(-130, -60), "UI/button_normal", LocalizeUtil.GetLocalizedString("retire_title"), Color.White, 30);
        manager._pauseRetireButton = retire.button;
        // Switched off only as an object: the manager holds the panel and both buttons from the
        // start and has nothing to build when the game is paused.
        panel.GameObject.SetActive(false);
        manager._pauseUI = panel.GameObject;
    }

    /// <summary>
    /// Supplies just the body of the retire question, a text set in by 24 on the left and right; no
    /// button is made here. The wording is looked up once, while the popup is being built.
    /// </summary>
    private static GameObject BuildBattlePopup(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(BattlePopup), parent);
        root.GameObject.AddComponent<BattlePopup>();
        var text = UIBuild.Fill("Text", root);
        text.OffsetMin = new Vector2(24, 0);
        text.OffsetMax = new Vector2(-24, 0);
        UIBuild.FittedText(text, LocalizeUtil.GetLocalizedString("battle_retire_text"), FontRole.Body, 32, 20, new Color(0.25f, 0.22f, 0.28f, 1));
        return root.GameObject;
    }
}
