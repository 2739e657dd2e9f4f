using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the views, popups and transitions.</summary>
public static partial class ViewTemplates
{
    /// <summary>Registers every view, popup and transition template.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTransition<NormalTransition>(BuildNormalTransition);
        catalogue.RegisterTransition<FadeTransition>(BuildFadeTransition);
        catalogue.RegisterTransition<WipeAndFadeTransition>(BuildWipeAndFadeTransition);
        catalogue.RegisterTransition<ShurikenTransition>(BuildShurikenTransition);
        catalogue.RegisterTransition<InGameTransition>(BuildInGameTransition);
        catalogue.RegisterTransition<InGameBossTransition>(BuildInGameBossTransition);

        catalogue.RegisterPopup<PopupBase>(BuildPopupBase);
        catalogue.RegisterPopup<MessagePopup>(BuildMessagePopup);
        catalogue.RegisterPopup<NotificationPopup>(BuildNotificationPopup);
        catalogue.RegisterPopup<TipsPopup>(BuildTipsPopup);
        catalogue.RegisterPopup<AgreementPopup>(BuildAgreementPopup);
        catalogue.RegisterPopup<SelectLanguagePopup>(BuildSelectLanguagePopup);

        catalogue.RegisterView<SplashView>(BuildSplashView);
        catalogue.RegisterView<TitleView>(BuildTitleView);
    }
}
