/*
 * Builds the switch in code and loads its two side pictures. Build creates one background picture
 * and two transparent half-width buttons with captions, stores them in the component, and returns
 * without waiting for the sprites. LoadSprites fills them in later and calls ShowSide to display
 * the right one. The caller still has to call Setup, since the buttons have no handlers until
 * then.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class ChakraLvToggle
{
    public static readonly Vector2 SIZE = new(300, 64);

    /// <summary>The switch: a pill with the cost side on the left and the level side on the right.</summary>
    public static ChakraLvToggle Build(Transform parent, Vector2 offset)
    {
        var rect = UIBuild.Centred(nameof(ChakraLvToggle), parent, SIZE, offset);
        var toggle = rect.GameObject.AddComponent<ChakraLvToggle>();
        toggle._toggleImage = UIBuild.Picture(UIBuild.Fill("ToggleImage", rect), null);
        (toggle._chakraButton, toggle._chakraText) = Side(rect, "ChakraButton", 0, "party_edit_cost_label");
        (toggle._levelButton, toggle._levelText) = Side(rect, "LevelButton", 1, "party_edit_level_label");
        LoadSprites(toggle).Forget();
        return toggle;
    }

    /// <summary>
    /// The side number serves as the horizontal anchor: 0 puts the half at the left edge, 1 at the
    /// right. Each half is 150 x 64 of the 300 x 64 switch, so the two meet in the middle without
    /// overlapping.
    /// </summary>
    private static (AnimationButton Button, TextLabel Label) Side(RectTransform parent, string name, int side, string key)
    {
        var half = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(side, 0.5f), Vector2.Zero, new Vector2(SIZE.X / 2, SIZE.Y));
        UIBuild.Plain(half, Color.Clear);
        var button = half.GameObject.AddComponent<AnimationButton>();
        var labelRect = UIBuild.Fill("Label", half, 10);
        var label = UIBuild.FittedText(labelRect, LocalizeUtil.GetLocalizedString(key), FontRole.Display, 26, 14, Color.White);
        label.WrapText = false;
        label.GameObject.AddComponent<LocalizedText>().Configure(key);
        return (button, label);
    }

    private static async Task LoadSprites(ChakraLvToggle toggle)
    {
        // Without an asset manager both sprites stay null and the switch still changes mode, just
        // without a picture.
        if (AssetManager.instance is not { } manager)
        {
            return;
        }

        toggle._chakraSprite = await manager.Load<Sprite>("Party/toggle_chakra", toggle.GameObject);
        toggle._lvSprite = await manager.Load<Sprite>("Party/toggle_lv", toggle.GameObject);
        // The toggle may have been destroyed during the loads. ShowSide reads the mode at this
        // moment, so a choice made while loading gets its proper picture.
        if (EngineObject.IsAlive(toggle))
        {
            toggle.ShowSide();
        }
    }
}
