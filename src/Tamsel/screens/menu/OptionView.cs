using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>Changes the text language and the music and effect volumes; every change applies and saves at once.</summary>
public sealed partial class OptionView : Component, IViewBase
{
    public const int VOLUME_MIN = 0;
    public const int VOLUME_MAX = 10;

    internal HeaderTitle _headerTitle = null!;
    internal List<LanguageButton> _languageButtons = new();
    internal Sprite? _activeButtonSprite;
    internal Sprite? _inactiveButtonSprite;
    internal VolumeController _bgmVolumeController = null!;
    internal VolumeController _seVolumeController = null!;
    internal List<LocalizedText> _localizedTexts = new();
    internal Color _activeTextColor = new(1f, 1f, 1f, 1f);
    internal Color _inactiveTextColor = new(0.26953125f, 0.26953125f, 0.26953125f, 1f);

    /// <summary>The loads of the two button looks, started with the layout.</summary>
    internal Task _spritesLoaded = Task.CompletedTask;

    public bool unloadWhenBackKeyPressed => true;

    /// <summary>
    /// A stored step outside 0 to 10 (an old or damaged save) is read and written as the nearest
    /// end, so the row and the sound manager never see a volume beyond full or below silence.
    /// </summary>
    public static int ClampVolume(int step) => Math.Clamp(step, VOLUME_MIN, VOLUME_MAX);

    public async Task OnPreShow(object? parameter)
    {
        SetupHeader();
        await _spritesLoaded;
        SetupLanguageButtons();
        SetupVolumeButtons();
        await GameTask.NextFrame();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    public void SetupLanguageButtons()
    {
        var current = UserData.instance.locale;
        for (var i = 0; i < _languageButtons.Count; i++)
        {
            var entry = _languageButtons[i];
            var isCurrent = entry.locale == current;
            var button = entry.languageButton;
            if (button.GetComponent<Image>() is { } image)
            {
                image.Sprite = isCurrent ? _activeButtonSprite : _inactiveButtonSprite;
            }

            if (button.GameObject.GetComponentInChildren<TextLabel>() is { } label)
            {
                label.Color = isCurrent ? _activeTextColor : _inactiveTextColor;
            }

            if (isCurrent)
            {
                button.SetupAsNegativeButton(null);
                continue;
            }

            var locale = entry.locale;
            button.SetupAsPositiveButton(() =>
            {
                UserData.instance.SetLocale(locale);
                UserData.instance.Save().Forget();
                SetupLanguageButtons();
                OnLanguageChanged();
            });
        }
    }

    public void OnLanguageChanged()
    {
        SetupHeader();
        for (var i = 0; i < _localizedTexts.Count; i++)
        {
            _localizedTexts[i].Reload();
        }

        // The screens below keep their texts and pictures in step too, not only when shown again.
        if (ViewManager.instance is { } manager)
        {
            LocalizeUtil.ReloadTree(manager._backgroundViewParent.GameObject, includeInactive: true);
            LocalizeUtil.ReloadTree(manager._backgroundPopupParent.GameObject);
        }
    }

    public void SetupVolumeButtons()
    {
        _bgmVolumeController.RegisterSetVolumeAction(static step =>
        {
            step = ClampVolume(step);
            UserData.instance.SetBgmVolume(step);
            SoundManager.instance?.SetBgmVolume(step / 10f);
            UserData.instance.Save().Forget();
        });
        _bgmVolumeController.RegisterGetCurrentVolumeAction(static () => ClampVolume(UserData.instance.bgmVolume));

        _seVolumeController.RegisterSetVolumeAction(static step =>
        {
            step = ClampVolume(step);
            UserData.instance.SetSeVolume(step);
            SoundManager.instance?.SetSeVolume(step / 10f);
            UserData.instance.Save().Forget();
        });
        _seVolumeController.RegisterGetCurrentVolumeAction(static () => ClampVolume(UserData.instance.seVolume));

        _bgmVolumeController.Setup();
        _seVolumeController.Setup();
    }

    private void SetupHeader() => _headerTitle.Setup(LocalizeUtil.GetLocalizedString("option_title"), HeaderTitle.Font.RODIN, false, null);

    /// <summary>A language and the button that chooses it.</summary>
    public sealed record LanguageButton(LocalizeUtil.Locale locale, AnimationButton languageButton);
}
