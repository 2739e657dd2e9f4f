using Engine;

namespace Tamsel.View;

/// <summary>How the view manager makes a screen or transition from its template and releases it.</summary>
internal interface ITemplateInstantiator
{
    /// <summary>
    /// Loads the template at <paramref name="address"/> with manual release and creates its copy
    /// under <paramref name="parent"/>; a template that cannot be loaded gives no object and no id.
    /// </summary>
    Task<(GameObject? instance, string? loadId)> Instantiate(string address, Transform parent);

    void Release(string loadId);
}
