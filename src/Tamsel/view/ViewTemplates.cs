using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the views, popups and transitions.</summary>
public static partial class ViewTemplates
{
    /// <summary>Registers every view, popup and transition template.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(ViewManager.TRANSITION_ADDRESS + nameof(NormalTransition), BuildNormalTransition);
        catalogue.RegisterTemplate(ViewManager.TRANSITION_ADDRESS + nameof(FadeTransition), BuildFadeTransition);
        catalogue.RegisterTemplate(ViewManager.TRANSITION_ADDRESS + nameof(WipeAndFadeTransition), BuildWipeAndFadeTransition);
        catalogue.RegisterTemplate(ViewManager.TRANSITION_ADDRESS + nameof(ShurikenTransition), BuildShurikenTransition);
        catalogue.RegisterTemplate(ViewManager.TRANSITION_ADDRESS + nameof(InGameTransition), BuildInGameTransition);
        catalogue.RegisterTemplate(ViewManager.TRANSITION_ADDRESS + nameof(InGameBossTransition), BuildInGameBossTransition);

        catalogue.RegisterTemplate(ViewManager.POPUP_ADDRESS + nameof(PopupBase), BuildPopupBase);
        catalogue.RegisterTemplate(ViewManager.POPUP_ADDRESS + nameof(MessagePopup), BuildMessagePopup);
        catalogue.RegisterTemplate(ViewManager.POPUP_ADDRESS + nameof(NotificationPopup), BuildNotificationPopup);
        catalogue.RegisterTemplate(ViewManager.POPUP_ADDRESS + nameof(TipsPopup), BuildTipsPopup);
        catalogue.RegisterTemplate(ViewManager.POPUP_ADDRESS + nameof(AgreementPopup), BuildAgreementPopup);
        catalogue.RegisterTemplate(ViewManager.POPUP_ADDRESS + nameof(SelectLanguagePopup), BuildSelectLanguagePopup);

        catalogue.RegisterTemplate(ViewManager.VIEW_ADDRESS + nameof(SplashView), BuildSplashView);
        catalogue.RegisterTemplate(ViewManager.VIEW_ADDRESS + nameof(TitleView), BuildTitleView);
    }
}
