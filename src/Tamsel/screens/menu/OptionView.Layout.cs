/*
 * Builds the option screen's object tree and hands the created controls to the view's fields, so
 * Setup methods elsewhere in the class only fill and wire what exists here. Build makes the
 * language buttons and two volume rows through small helpers that each return the piece the view
 * must keep. It ends by starting the sprite loads and storing their task, which OnPreShow awaits
 * before it picks the language buttons' looks.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Asset;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class OptionView
{
    private const string ACTIVE_BUTTON = "UI/button_decide";
    private const string INACTIVE_BUTTON = "UI/button_white";
    /// <summary>
    /// Partly transparent, so the button under the cover stays visible but darkened.
    /// </summary>
    private static readonly Color s_coverColor = new(0.17f, 0.13f, 0.2f, 0.55f);
    private static readonly Vector2 s_stepButtonSize = new(96, 80);
    private static readonly Vector2 s_endButtonSize = new(140, 80);

    /// <summary>Three rows on a panel: the language buttons, the music row and the effects row.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(OptionView), parent);
        var view = root.GameObject.AddComponent<OptionView>();
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);
        var panel = MenuLayout.Panel(safe, new Vector2(1000, 480), new Vector2(60, -40));

        view._localizedTexts.Add(RowLabel("LanguageLabel", panel, 140, "option_language"));
        var size = new Vector2(250, 84);
        // Both buttons start in the inactive look, and SetupLanguageButtons marks the current one
        // later. Their captions are fixed and stay out of _localizedTexts, so each language keeps
        // its own name whichever is chosen.
        var (ja, _, _) = UIBuild.Button("JapaneseButton", panel, size, new Vector2(-25, 140), INACTIVE_BUTTON, "日本語", view._inactiveTextColor, 32);
        var (en, _, _) = UIBuild.Button("EnglishButton", panel, size, new Vector2(345, 140), INACTIVE_BUTTON, "English", view._inactiveTextColor, 32);
        view._languageButtons.Add(new LanguageButton(LocalizeUtil.Locale.ja, ja));
        view._languageButtons.Add(new LanguageButton(LocalizeUtil.Locale.en, en));

        view._localizedTexts.Add(RowLabel("BgmLabel", panel, 0, "option_bgm"));
        view._bgmVolumeController = VolumeRow("Bgm", panel, 0);
        view._localizedTexts.Add(RowLabel("SeLabel", panel, -140, "option_se"));
        view._seVolumeController = VolumeRow("Se", panel, -140);

        // Kept, not awaited, because Build must return the object at once; OnPreShow waits on this
        // task.
        view._spritesLoaded = LoadSprites(view);
        return root.GameObject;
    }

    private static async Task LoadSprites(OptionView view)
    {
        // Without an asset manager the task ends normally with both sprites still null, so
        // OnPreShow is not held up.
        if (AssetManager.instance is not { } manager)
        {
            return;
        }

        // Both loads start before either is awaited, so the second does not wait for the first.
        var active = manager.Load<Sprite>(ACTIVE_BUTTON, view.GameObject);
        var inactive = manager.Load<Sprite>(INACTIVE_BUTTON, view.GameObject);
        view._activeButtonSprite = await active;
        view._inactiveButtonSprite = await inactive;
    }

    /// <summary>
    /// The text is looked up once for the first display, and the same key goes to LocalizedText so
    /// OnLanguageChanged can reload it. The caller must add the result to _localizedTexts for that
    /// loop to reach it.
    /// </summary>
    private static LocalizedText RowLabel(string name, RectTransform panel, float y, string key)
    {
        var rect = UIBuild.Centred(name, panel, new Vector2(300, 80), new Vector2(-310, y));
        var label = UIBuild.FittedText(rect, LocalizeUtil.GetLocalizedString(key), FontRole.Display, 34, 18, UIBuild.Ink, TextAlignment.MiddleLeft);
        var localized = label.GameObject.AddComponent<LocalizedText>();
        localized.Configure(key);
        return localized;
    }

    /// <summary>
    /// Offsets are chosen so the pieces sit side by side. Taken as centres, the minus button spans
    /// 2 to 98, the number plate 105 to 215 and the plus button 222 to 318. A wider plate or button
    /// needs its neighbours moved.
    /// </summary>
    private static VolumeController VolumeRow(string name, RectTransform panel, float y)
    {
        var row = new VolumeController
        {
            _offButton = StepButton(name + "OffButton", panel, s_endButtonSize, new Vector2(-80, y), "OFF"),
            _minusButton = StepButton(name + "MinusButton", panel, s_stepButtonSize, new Vector2(50, y), "−"),
            _plusButton = StepButton(name + "PlusButton", panel, s_stepButtonSize, new Vector2(270, y), "+"),
            _maxButton = StepButton(name + "MaxButton", panel, s_endButtonSize, new Vector2(400, y), "MAX"),
        };
        var plate = UIBuild.Centred(name + "Volume", panel, new Vector2(110, 80), new Vector2(160, y));
        UIBuild.Image(plate, "UI/panel_inner").RaycastTarget = false;
        // The "5" shows only until VolumeController.Setup writes the stored step.
        row._volumeText = UIBuild.Text(UIBuild.Fill("Value", plate), "5", FontRole.Display, 44, UIBuild.Ink);
        return row;
    }

    private static VolumeControlButton StepButton(string name, RectTransform panel, Vector2 size, Vector2 offset, string text)
    {
        // A single sign such as "+" is drawn at 44, while the words "OFF" and "MAX" get 30 to fit
        // their buttons.
        var (button, _, _) = UIBuild.Button(name, panel, size, offset, "UI/button_white", text, UIBuild.Ink, text.Length == 1 ? 44 : 30);
        var cover = UIBuild.Fill("Cover", (RectTransform)button.Transform);
        // The cover lets taps through, so a covered button still receives them and its own setup
        // decides the response.
        UIBuild.Image(cover, "UI/button_white", s_coverColor).RaycastTarget = false;
        cover.GameObject.SetActive(false);
        return new VolumeControlButton { _button = button, _cover = cover.GameObject };
    }
}
