using Engine;
using Engine.Assets;

namespace Tamsel.Tests.View;

/// <summary>Templates registered with the engine's catalogue by the test, and which of their loads are still held.</summary>
internal sealed class FakeTemplates
{
    private readonly AssetCatalogue _catalogue;
    private readonly HashSet<string> _addresses = new();

    public FakeTemplates(Runtime runtime) => _catalogue = AssetCatalogue.Of(runtime);

    /// <summary>Addresses of the template loads not yet released, one entry per held reference.</summary>
    public List<string> Held
    {
        get
        {
            var held = new List<string>();
            foreach (var address in _addresses)
            {
                for (var i = _catalogue.ReferenceCount<Template>(address); i > 0; i--)
                {
                    held.Add(address);
                }
            }

            return held;
        }
    }

    /// <summary>Registers the address as watched (its template registered elsewhere, such as the game's own layouts).</summary>
    public void Watch(string address) => _addresses.Add(address);

    public void Add(string address, Func<Transform, GameObject> build)
    {
        _addresses.Add(address);
        _catalogue.RegisterTemplate(address, parent => build(parent!));
    }

    public void Add<T>(string folder)
        where T : Engine.Component, new()
        => Add(folder + typeof(T).Name, parent =>
        {
            var go = new GameObject(typeof(T).Name, parent);
            go.AddComponent<T>();
            return go;
        });
}
