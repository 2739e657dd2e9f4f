using Engine.Assets;
using Engine.Hosting;

namespace Engine.Text;

/// <summary>
/// The fonts of the layouts by role, one library per engine. Which font plays which role is the
/// host's choice (<see cref="HostOptions.Fonts"/>: catalogue addresses such as "fonts/Body"), or
/// the program's default set with <see cref="Choose"/> when the host named none. The fonts load
/// through the engine's catalogue, so a font loaded by address elsewhere is the same object.
/// </summary>
/// <remarks>
/// <see cref="LoadAsync"/> reads and decodes the chosen fonts on worker threads; a program awaits
/// it before its first text (the game does in its start-up). A text laid out before that finds
/// its font read on the spot instead, so it never draws in a missing font.
/// </remarks>
public sealed class FontLibrary
{
    private readonly Runtime _runtime;
    private readonly Dictionary<FontRole, string> _addresses = new();
    private readonly Dictionary<FontRole, Font> _fonts = new();
    private readonly List<AssetHandle> _handles = new();
    private Task? _loading;

    private FontLibrary(Runtime runtime)
    {
        _runtime = runtime;
        if (runtime.FindSystem<HostOptions>()?.Fonts is { } chosen)
        {
            foreach (var (role, address) in chosen)
            {
                _addresses[role] = address;
            }
        }
    }

    /// <summary>The body font of the engine running on this thread.</summary>
    public static Font Body => Of(Runtime.Current).FontOf(FontRole.Body);

    /// <summary>The display font (headings, numbers, buttons) of the engine running on this thread.</summary>
    public static Font Display => Of(Runtime.Current).FontOf(FontRole.Display);

    /// <summary>True when a font address is known for at least one role.</summary>
    public bool HasChoice => _addresses.Count > 0;

    /// <summary>The library of <paramref name="runtime"/>, made on first use from its host options.</summary>
    public static FontLibrary Of(Runtime runtime) => runtime.GetSystem(static rt => new FontLibrary(rt));

    /// <summary>The font of a role in the engine running on this thread.</summary>
    public static Font Get(FontRole role) => Of(Runtime.Current).FontOf(role);

    /// <summary>
    /// Sets the addresses of the roles the host's options left open; roles the host named keep
    /// the host's font. A role with no address anywhere takes the body font.
    /// </summary>
    public void Choose(IReadOnlyDictionary<FontRole, string> addresses)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        foreach (var (role, address) in addresses)
        {
            _addresses.TryAdd(role, address);
        }
    }

    /// <summary>Loads every chosen font through the catalogue, once; the library holds them for the engine's life.</summary>
    public Task LoadAsync() => _loading ??= LoadAllAsync();

    /// <summary>The font of <paramref name="role"/>; the body font when the role has none of its own.</summary>
    public Font FontOf(FontRole role)
    {
        if (_fonts.TryGetValue(role, out var font))
        {
            return font;
        }

        if (!_addresses.TryGetValue(role, out var address))
        {
            return role == FontRole.Body
                ? throw new InvalidOperationException("No body font is chosen: set HostOptions.Fonts, or call FontLibrary.Choose.")
                : FontOf(FontRole.Body);
        }

        var handle = AssetCatalogue.Of(_runtime).LoadNow<Font>(address);
        if (handle.Asset is not { } loaded)
        {
            throw new InvalidOperationException($"The {role} font could not be loaded: {handle.Error}");
        }

        _handles.Add(handle);
        _fonts[role] = loaded;
        return loaded;
    }

    private async Task LoadAllAsync()
    {
        var catalogue = AssetCatalogue.Of(_runtime);
        var chosen = _addresses.ToArray();
        var loads = new Task<AssetHandle<Font>>[chosen.Length];
        for (var i = 0; i < chosen.Length; i++)
        {
            loads[i] = catalogue.LoadAsync<Font>(chosen[i].Value);
        }

        for (var i = 0; i < chosen.Length; i++)
        {
            var role = chosen[i].Key;
            var handle = await loads[i].ConfigureAwait(true);
            if (handle.Asset is not { } font)
            {
                throw new InvalidOperationException($"The {role} font could not be loaded: {handle.Error}");
            }

            _handles.Add(handle);
            _fonts.TryAdd(role, font);
        }
    }
}
