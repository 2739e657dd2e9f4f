using Engine;
using Tamsel.View;

namespace Tamsel.Tests.View;

/// <summary>Templates by address, with the loads still held, for the view manager's tests.</summary>
internal sealed class FakeTemplates : ITemplateInstantiator
{
    private readonly Dictionary<string, Func<Transform, GameObject>> _builders = new();
    private int _counter;

    public HashSet<string> Held { get; } = new();

    public List<string> Released { get; } = new();

    public void Add(string address, Func<Transform, GameObject> build) => _builders[address] = build;

    public void Add<T>(string folder)
        where T : Engine.Component, new()
        => Add(folder + typeof(T).Name, parent =>
        {
            var go = new GameObject(typeof(T).Name, parent);
            go.AddComponent<T>();
            return go;
        });

    public Task<(GameObject? instance, string? loadId)> Instantiate(string address, Transform parent)
    {
        if (!_builders.TryGetValue(address, out var build))
        {
            return Task.FromResult<(GameObject?, string?)>((null, null));
        }

        var id = $"{address}_{++_counter:D6}";
        Held.Add(id);
        return Task.FromResult<(GameObject?, string?)>((build(parent), id));
    }

    public void Release(string loadId)
    {
        Held.Remove(loadId);
        Released.Add(loadId);
    }
}
