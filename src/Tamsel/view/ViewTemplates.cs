/*
 * Ties each transition and popup type to the method that builds its object tree. Register hands
 * the builders over as delegates taking a parent, so a new screen piece needs both a builder and
 * an entry here.
 */
using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the screen framework: its transitions and popups.</summary>
[TemplateRegistrar]
public static partial class ViewTemplates
{
    /// <summary>Registers the transition and popup templates of the framework.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        // Type and builder must agree: each transition builder puts a component of the registered
        // type on its root.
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
    }
}
