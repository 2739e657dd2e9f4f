using Engine;

namespace Tamsel.View;

/// <summary>
/// The loads the shared widgets make: pictures tied to a holder under a parent (released with
/// it) and templates released by load id. One per running engine, replaceable in tests.
/// </summary>
internal interface IWidgetAssetLoader
{
    /// <summary>Loads an asset whose lifetime is tied to a hidden holder under <paramref name="holderParent"/>; null when it cannot be loaded.</summary>
    Task<T?> Load<T>(string address, Transform holderParent)
        where T : class;

    /// <summary>Loads a template and creates its copy under <paramref name="parent"/>; no object and no id when it cannot be loaded.</summary>
    Task<(GameObject? instance, string? loadId)> InstantiateWithManuallyUnload(string address, Transform parent);

    void Unload(string loadId);
}
