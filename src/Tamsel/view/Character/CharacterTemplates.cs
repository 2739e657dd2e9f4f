using System.Text;
using Engine.Assets;
using Engine.Graphics;

namespace Tamsel.View;

/// <summary>
/// Makes the character figures ("Character/chara_TTVV" and the enemy looks "Character/chara_TTVV_e")
/// templates of the catalogue, prepared on their first load from the rig "CharacterRig/{name}", the
/// shared motions "CharacterRig/clips" and the part sheet the rig names. All three are read and
/// decoded on worker threads, shared by every figure that uses them and released with the last
/// figure template that holds them.
/// </summary>
/// <remarks>
/// A figure is loaded like any template, through the asset manager:
/// <code>
/// var (template, loadId) = await AssetManager.instance.LoadWithManuallyUnload&lt;Template&gt;("Character/chara_0101");
/// var figure = template?.Instantiate(container);   // an Animator on the root, a SpriteRenderer per part
/// AssetManager.instance.Unload(loadId);            // once no figure of it is shown any more
/// </code>
/// or bound to the object that shows it, with <c>AssetManager.instance.Load&lt;Template&gt;(address, holderParent)</c>.
/// </remarks>
[TemplateRegistrar]
public static class CharacterTemplates
{
    /// <summary>The folder of the figure templates.</summary>
    public const string FOLDER = "Character/";

    private const string RIG_FOLDER = "CharacterRig/";
    private const string CLIPS_ADDRESS = RIG_FOLDER + "clips";
    private static readonly string[] s_json = [".json"];

    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterLoader(s_json, static (_, bytes) => CharacterRig.Parse(Encoding.UTF8.GetString(bytes)));
        catalogue.RegisterLoader(s_json, static (_, bytes) => CharacterClipSet.Parse(Encoding.UTF8.GetString(bytes)));
        catalogue.RegisterTemplateSource(FOLDER, PrepareAsync);
    }

    private static async Task<Func<Engine.Transform?, Engine.GameObject>?> PrepareAsync(string name, AssetDependencies dependencies)
    {
        var rigLoad = dependencies.LoadAsync<CharacterRig>(RIG_FOLDER + name);
        var clipsLoad = dependencies.LoadAsync<CharacterClipSet>(CLIPS_ADDRESS);
        var rig = await rigLoad;
        var clips = await clipsLoad;
        if (rig is null || clips is null)
        {
            return null;
        }

        var sheet = await dependencies.LoadAsync<Texture2D>(rig.Sheet);
        if (sheet is null)
        {
            return null;
        }

        return new CharacterTemplateBuilder(rig, clips, sheet).Build;
    }
}
