/*
 * Builds the home settings screen in code and hands the parts to the fields that the panel, slots
 * and cells read later. Build makes the frame, the panel, two carousels in one window, the slider
 * and the shield, in that order. BuildPanel adds the slots at once, while BuildCharacterCell and
 * BuildBackgroundCell are passed to the carousels as factories. LoadTableSprites is not awaited
 * and fills in the table pictures when they arrive.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;

namespace Tamsel.View;

public sealed partial class HomeSettingsView
{
    /// <summary>
    /// Shared by both carousels and wider than either page, 1024 and 980.
    /// </summary>
    private static readonly Vector2 s_carouselSize = new(1100, 190);
    private static readonly Color s_empty = new(1, 1, 1, 0.55f);
    private static readonly Color s_usedMask = new(0.1f, 0.08f, 0.14f, 0.6f);

    /// <summary>The slot tables on top, the two carousels side by side below (one shown at a time), header, back button and a flip shield.</summary>
    public static HomeSettingsView Build(Transform? parent)
    {
        var (root, safe, header) = CollectionLayout.Screen(nameof(HomeSettingsView), parent);
        var view = root.GameObject.AddComponent<HomeSettingsView>();
        view._headerTitle = header;
        // Looks up the back button that CollectionLayout.Screen must already have placed under the
        // safe area.
        view._footerBack = safe.GameObject.GetComponentInChildren<FooterBack>()!;
        view._homeSettingsPanel = BuildPanel(safe);

        var scrolls = SlidingCarousels.Window(safe, new Vector2(1180, 230), new Vector2(0, -150));
        // Each carousel is clipped to exactly one page, so the next page's first cell waits out of sight.
        const float characterSpacing = 128;
        // Pages come out at 128 * 8 = 1024 and 196 * 5 = 980 wide, both within the window's 1180.
        // A change of spacing or page size moves the clip along with it, as the width is computed
        // from both.
        const float backgroundSpacing = 196;
        view._characterScrollView = SlidingCarousels.Carousel<HomeCharacterScrollView, HomeCharacterCell.Param, HomeCharacterScrollContext>(
            "CharacterScroll", scrolls, s_carouselSize, 0, characterSpacing, HomeCharacterScrollView.NUM_OF_ITEM_PER_VIEW,
            characterSpacing * HomeCharacterScrollView.NUM_OF_ITEM_PER_VIEW, BuildCharacterCell);
        // Placed SHIFT away from the character carousel's 0, so that one carousel is in the window
        // at a time.
        view._backgroundScrollView = SlidingCarousels.Carousel<HomeBackgroundScrollView, HomeBackgroundCell.Param, HomeBackgroundScrollContext>(
            "BackgroundScroll", scrolls, s_carouselSize, SlidingCarousels.SHIFT, backgroundSpacing, HomeBackgroundScrollView.NUM_OF_ITEM_PER_VIEW,
            backgroundSpacing * HomeBackgroundScrollView.NUM_OF_ITEM_PER_VIEW, BuildBackgroundCell);

        // "HomeScrollLeft" brings the background carousel in; "HomeScrollRight" the character one.
        view._animator = SlidingCarousels.Slider(safe, nameof(HomeSettingsView), "HomeScrollLeft", "HomeScrollRight");

        // A clear sheet over the root, built last and left inactive, so it covers nothing until it
        // is switched on.
        var shield = UIBuild.Fill("Shield", root);
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        view._shield = shield.GameObject;
        view._shield.SetActive(false);
        return view;
    }

    private static HomeSettingsPanel BuildPanel(RectTransform safe)
    {
        var area = UIBuild.Centred("HomeSettingsPanel", safe, new Vector2(1180, 200), new Vector2(0, 110));
        var panel = area.GameObject.AddComponent<HomeSettingsPanel>();
        // Tables of 900 and 260 at opposite ends of the 1180 area leave a gap of 20.
        var characterTable = UIBuild.Place(UIBuild.Rect("CharacterTable", area), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(900, 200));
        panel._characterTableImage = UIBuild.Image(characterTable, "UI/panel_dark");
        var backgroundTable = UIBuild.Place(UIBuild.Rect("BackgroundTable", area), new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(260, 200));
        panel._backgroundTableImage = UIBuild.Image(backgroundTable, "UI/panel");
        LoadTableSprites(panel).Forget();

        for (var i = 0; i < Data.UserHomeSettingData.HOME_SETTINGS_CHARACTER_AMOUNT; i++)
        {
            // List order is the slot index that clicks, data and selection use, so slots must be
            // added from 0 upwards.
            panel._characters.Add(BuildCharacterSlot(characterTable, i));
        }

        panel._background = BuildBackgroundSlot(backgroundTable);
        return panel;
    }

    private static async Task LoadTableSprites(HomeSettingsPanel panel)
    {
        if (await SlidingCarousels.LoadTableSprites(panel.GameObject) is { } sprites)
        {
            (panel._selectedTableSprite, panel._unselectedTableSprite) = sprites;
            // Repeats the choice of pictures, as an earlier UpdateTable would have found both
            // sprites null. A null result skips this and leaves the fields as they were.
            panel.UpdateTable();
        }
    }

    private static HomeCharacterTopCell BuildCharacterSlot(RectTransform table, int index)
    {
        // Slots stand 148 apart: index 0 at -370, index 5 at 370, so six are centred. Each is 124
        // wide, which leaves 24 between neighbours.
        var rect = UIBuild.Centred("CharacterSlot" + (index + 1), table, new Vector2(124, 124), new Vector2(-370 + index * 148, 0));
        var cell = rect.GameObject.AddComponent<HomeCharacterTopCell>();
        // What turns with the slot hangs under this transform; the selected frame and the remove
        // button hang on rect and stay still.
        var flip = UIBuild.Fill("Parent", rect);
        cell._parent = flip;
        UIBuild.Image(flip, "UI/panel_inner");
        var empty = UIBuild.Fill("NoImage", flip);
        UIBuild.Text(empty, "+", FontRole.Display, 56, new Color(0.45f, 0.38f, 0.5f, 0.7f));
        cell._noImage = empty.GameObject;
        cell._image = UIBuild.Image(UIBuild.Centred("Image", flip, new Vector2(108, 108)), null);
        cell._image.PreserveAspect = true;
        cell._image.RaycastTarget = false;
        // The frame is 8 larger on each side, so the frames of neighbouring slots are still 8
        // apart.
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(140, 140)));
        cell._button = flip.GameObject.AddComponent<AnimationButton>();
        var remove = UIBuild.Place(UIBuild.Rect("RemoveButton", rect), new Vector2(1, 1), new Vector2(18, 18), new Vector2(52, 52));
        UIBuild.Image(remove, "UI/close_button");
        cell._removeButton = remove.GameObject.AddComponent<AnimationButton>();
        return cell;
    }

    private static HomeBackgroundTopCell BuildBackgroundSlot(RectTransform table)
    {
        var rect = UIBuild.Centred("BackgroundSlot", table, new Vector2(210, 126));
        var cell = rect.GameObject.AddComponent<HomeBackgroundTopCell>();
        var flip = UIBuild.Fill("Parent", rect);
        cell._parent = flip;
        cell._image = UIBuild.Image(flip, null);
        // The image has no sprite yet and stays hidden until the cell's LoadIcon enables it.
        cell._image.Enabled = false;
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(226, 142)));
        cell._button = flip.GameObject.AddComponent<AnimationButton>();
        return cell;
    }

    private static GameObject SelectedFrame(RectTransform parent, Vector2 size)
    {
        var frame = UIBuild.Centred("SelectedFrame", parent, size);
        UIBuild.Image(frame, "UI/selected_frame").RaycastTarget = false;
        return frame.GameObject;
    }

    private static GameObject BuildCharacterCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(HomeCharacterCell), parent, new Vector2(116, 116));
        var cell = rect.GameObject.AddComponent<HomeCharacterCell>();
        cell._background = UIBuild.Image(rect, "UI/panel_inner");
        cell._image = UIBuild.Image(UIBuild.Centred("Image", rect, new Vector2(100, 100)), null);
        cell._image.PreserveAspect = true;
        cell._image.RaycastTarget = false;
        // Made after the picture so that it lies over it and dims a character used in another
        // slot.
        var mask = UIBuild.Centred("Mask", rect, new Vector2(110, 110));
        UIBuild.Image(mask, "UI/mask_roundrect", s_usedMask).RaycastTarget = false;
        cell._mask = mask.GameObject;
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(130, 130)));
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        return rect.GameObject;
    }

    private static GameObject BuildBackgroundCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(HomeBackgroundCell), parent, new Vector2(180, 146));
        var cell = rect.GameObject.AddComponent<HomeBackgroundCell>();
        // Picture and caption take 108 + 36 = 144 of the cell's 146 height, so they don't overlap.
        cell._image = UIBuild.Image(UIBuild.Place(UIBuild.Rect("Image", rect), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(180, 108)), null);
        cell._image.Enabled = false;
        var text = UIBuild.Place(UIBuild.Rect("Text", rect), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(180, 36));
        UIBuild.Image(text, "UI/panel_dark");
        var label = UIBuild.Fill("Label", text);
        // Insets of 10 at the sides and 2 above and below leave the label 160 by 32 inside the 180
        // by 36 strip.
        label.OffsetMin = new Vector2(10, 2);
        label.OffsetMax = new Vector2(-10, -2);
        cell._text = UIBuild.FittedText(label, string.Empty, FontRole.Display, 22, 12, UIBuild.Cream);
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(194, 160)));
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        return rect.GameObject;
    }
}
