namespace Engine.Assets;

/// <summary>
/// A loadable object tree (a view, popup, transition, character): a builder registered in code
/// under an address. Every <see cref="Instantiate"/> builds a new tree.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    internal Template(string address, Func<Transform?, GameObject> build)
    {
        Address = address;
        _build = build;
    }

    /// <summary>The address the template is registered under.</summary>
    public string Address { get; }

    /// <summary>Builds a new tree under <paramref name="parent"/> (a root when null) and returns its root.</summary>
    public GameObject Instantiate(Transform? parent = null) => _build(parent);
}
