using Engine;

namespace Tamsel.View;

public sealed partial class ViewManager
{
    /// <summary>
    /// Posts a view request for the screen class <paramref name="viewName"/> of this assembly's
    /// <c>Tamsel.View</c> namespace. A screen that is not built yet has no class: the request is
    /// logged as missing and dropped, as a missing template is, and the current screen stays.
    /// </summary>
    internal void StartViewByName(string viewName, Type transitionType, object? parameter, bool shouldClearHistory)
    {
        var viewType = typeof(ViewManager).Assembly.GetType(typeof(ViewManager).Namespace + "." + viewName);
        if (viewType is null || !typeof(IViewBase).IsAssignableFrom(viewType))
        {
            Log.Warning($"ViewManager: no screen \"{TemplateAddress.View(viewName)}\" yet; the request through {transitionType.Name} with {parameter?.ToString() ?? "no parameter"} was dropped");
            return;
        }

        StartViewInternal(viewType, transitionType, parameter, shouldClearHistory);
    }
}
