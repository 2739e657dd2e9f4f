using Engine;
using Engine.Tasks;
using Tamsel.Ad;
using Tamsel.Localize;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The hub behind the home screen's menu button: options, help, collection, information, privacy options and the series popup.</summary>
public sealed partial class MenuView : Component, IViewBase
{
    internal const string COLLECTION_VIEW_TYPE_NAME = "Tamsel.View.CollectionView";

    internal HeaderTitle _headerTitle = null!;
    internal GameObject? _homeBackground;
    internal AnimationButton _optionButton = null!;
    internal AnimationButton _helpButton = null!;
    internal AnimationButton _collectionButton = null!;
    internal AnimationButton _informationButton = null!;
    internal AnimationButton _privacyOptionButton = null!;
    internal AnimationButton _aboutVKOButton = null!;

    public bool unloadWhenBackKeyPressed => true;

    public Task OnPreShow(object? parameter)
    {
        SetupHeader();
        _optionButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<OptionView>());
        _helpButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<HelpView>());
        _collectionButton.SetupAsPositiveButton(StartCollectionView);
        _informationButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<InformationView>());
        _privacyOptionButton.SetupAsPositiveButton(static () => ViewManager.instance!.StartView<PrivacyOptionView>());
        _aboutVKOButton.SetupAsPositiveButton(AboutVKOPopup.Show);
        _privacyOptionButton.GameObject.SetActive(AdManager.instance?.IsGdprPopupRequired() ?? false);
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShow()
    {
        SoundManager.instance?.PlayBgm("BGM/tamsel_bgm_menue");
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPreShowFromStack()
    {
        // The language may have changed on a screen above.
        SetupHeader();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    private void SetupHeader() => _headerTitle.Setup(LocalizeUtil.GetLocalizedString("menu_title"), HeaderTitle.Font.KAKUGO, false, null);

    // The collection screen is built separately: it is looked up by name, so it opens as soon as it
    // exists, and until then the view manager logs the missing template.
    private static void StartCollectionView()
    {
        var type = typeof(MenuView).Assembly.GetType(COLLECTION_VIEW_TYPE_NAME) ?? typeof(CollectionView);
        ViewManager.instance!.StartViewInternal(type, typeof(NormalTransition), null, false);
    }

    /// <summary>Names the collection screen ("Views/CollectionView") while it does not exist.</summary>
    private sealed class CollectionView : Component, IViewBase;
}
