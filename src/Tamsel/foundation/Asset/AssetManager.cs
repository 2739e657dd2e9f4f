using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Common;

namespace Tamsel.Asset;

/// <summary>
/// Loads assets by address and keeps track of who holds them: bound to a holder object under a
/// parent (released with it), or under a load id that the caller hands back to <see cref="Unload"/>.
/// </summary>
/// <remarks>
/// Every asset comes this way: pictures, sounds, texts, layouts and figures. Reading and decoding
/// run on worker threads; the await resumes on the main thread in a later frame.
/// <code>
/// // A picture shown by an object: released when that object is destroyed.
/// var sprite = await AssetManager.instance.Load&lt;Sprite&gt;("HitEffect/effect_hit_01", effectObject);
/// // (a UI image: UIBuild.Image or UIBuild.Picture do this for you.)
///
/// // A figure or effect template kept by a pool: released by its load id.
/// var (template, loadId) = await AssetManager.instance.LoadWithManuallyUnload&lt;Template&gt;("Character/chara_0101_e");
/// var unit = template?.Instantiate(fieldLayer);
/// AssetManager.instance.Unload(loadId);
/// </code>
/// Layouts are registered per folder by a <c>[TemplateRegistrar]</c> class; figures are prepared
/// from their rig, motions and sheet (<c>Tamsel.View.CharacterTemplates</c>).
/// </remarks>
public sealed class AssetManager : SingletonComponent<AssetManager>
{
    private const int LOAD_ID_RANGE = 100000;

    private int _loadedCount;
    private Dictionary<string, AssetHandle> _handleContainer = new(StringComparer.Ordinal);

    /// <summary>The engine's catalogue the manager loads from.</summary>
    public AssetCatalogue catalogue => AssetCatalogue.Of(Runtime);

    internal int heldCount => _handleContainer.Count;

    public Task Init()
    {
        _loadedCount = 0;
        _handleContainer = new Dictionary<string, AssetHandle>(StringComparer.Ordinal);

        // The catalogue loads by address as soon as it exists; what it still has to bring up is
        // the chosen fonts, read on worker threads before the first screen lays out a text.
        _ = catalogue;
        return FontLibrary.Of(Runtime).LoadAsync();
    }

    public async Task<T?> Load<T>(string address, GameObject? holderParent)
        where T : class
    {
        if (!EngineObject.IsAlive(holderParent))
        {
            return null;
        }

        var load = await catalogue.LoadAsync<T>(address);
        if (load.Asset is not { } asset)
        {
            return null;
        }

        // The parent may have gone while the load ran: nothing would release the asset then.
        if (!EngineObject.IsAlive(holderParent))
        {
            catalogue.Release(load);
            return null;
        }

        var loadId = MakeLoadId(address);
        _handleContainer[loadId] = load;

        var holderObject = new GameObject(loadId + "_holder", holderParent!.Transform);
        HideHolderNextFrame(holderObject).Forget();
        holderObject.AddComponent<AssetHolder>().SetAddress(loadId);
        return asset;
    }

    public async Task<(T? asset, string? loadId)> LoadWithManuallyUnload<T>(string address)
        where T : class
    {
        var load = await catalogue.LoadAsync<T>(address);
        if (load.Asset is not { } asset)
        {
            return (null, null);
        }

        var loadId = MakeLoadId(address);
        _handleContainer[loadId] = load;
        return (asset, loadId);
    }

    public void Unload(string? loadId)
    {
        if (loadId is null || !_handleContainer.Remove(loadId, out var load))
        {
            return;
        }

        catalogue.Release(load);
    }

    internal string MakeLoadId(string address)
    {
        // After a wrap, an id still held (a cached template, a long-lived clip) must not be issued
        // again: that would overwrite its handle and release the wrong asset later.
        for (var tries = 0; tries < LOAD_ID_RANGE; tries++)
        {
            var loadId = string.Format(CultureInfo.InvariantCulture, "{0}_{1:d6}", address, _loadedCount);
            _loadedCount = (_loadedCount + 1) % LOAD_ID_RANGE;
            if (!_handleContainer.ContainsKey(loadId))
            {
                return loadId;
            }
        }

        throw new InvalidOperationException("Every load id of " + address + " is held.");
    }

    internal void SetLoadedCountForTest(int value) => _loadedCount = value;

    private static async Task HideHolderNextFrame(GameObject holderObject)
    {
        await GameTask.NextFrame();
        if (EngineObject.IsAlive(holderObject))
        {
            holderObject.SetActive(false);
        }
    }
}
