/*
 * Holds one loaded audio clip together with the id needed to release it, from a successful Load
 * until Unload hands the id back to the asset manager.
 */
using Engine.Audio;
using Tamsel.Asset;

namespace Tamsel.Sound;

public sealed partial class SoundManager
{
    /// <summary>A loaded clip with the address it came from and the load id that releases it.</summary>
    public sealed class NamedAudioClip
    {
        public AudioClip? clip { get; private set; }

        public string? clipName { get; private set; }

        public string? loadId { get; private set; }

        public async Task<bool> Load(string address)
        {
            var manager = AssetManager.instance ?? throw new InvalidOperationException("No asset manager is registered.");
            var (loaded, id) = await manager.LoadWithManuallyUnload<AudioClip>(address);
            if (loaded is null)
            {
                return false;
            }

            clip = loaded;
            clipName = address;
            loadId = id;
            return true;
        }

        public void Unload()
        {
            // The name is set only by a successful load, so a failed or already unloaded clip
            // stops here and its id is not released twice.
            if (clipName is null)
            {
                return;
            }

            AssetManager.instance?.Unload(loadId);
            clip = null;
            clipName = null;
            loadId = null;
        }
    }
}
