namespace Tamsel.View;

/// <summary>
/// Builds the catalogue addresses of views, popups and transitions from their component types, so
/// the view manager, the popup frame and every registration agree on one spelling.
/// </summary>
public static class TemplateAddress
{
    public static string View(Type viewType) => ViewManager.VIEW_ADDRESS + viewType.Name;

    public static string Popup(Type popupType) => ViewManager.POPUP_ADDRESS + popupType.Name;

    public static string Popup(string contentName) => ViewManager.POPUP_ADDRESS + contentName;

    public static string Transition(Type transitionType) => ViewManager.TRANSITION_ADDRESS + transitionType.Name;

    public static string View<TView>() => View(typeof(TView));

    public static string Popup<TPopup>() => Popup(typeof(TPopup));

    public static string Transition<TTransition>() => Transition(typeof(TTransition));
}
