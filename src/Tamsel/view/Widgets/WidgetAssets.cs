using Engine;

namespace Tamsel.View;

/// <summary>The widget asset loader of the running engine.</summary>
internal static class WidgetAssets
{
    public static IWidgetAssetLoader Current =>
        Runtime.Current.FindSystem<IWidgetAssetLoader>() ?? throw new InvalidOperationException("No widget asset loader is installed.");

    public static void Install(Runtime runtime, IWidgetAssetLoader loader) => runtime.SetSystem(loader);
}
