/*
 * Finds a sound by trying each extension in order and caches the outcome, null included, so a file
 * added after a failed load is not noticed.
 */
namespace Tessel.Engine.Assets;

public sealed partial class AssetStore
{
    private readonly Dictionary<string, SoundClip?> sounds = new(StringComparer.Ordinal);

    /// <summary>The sound Resources/&lt;path&gt;.wav or .ogg (first found); null and one log line when missing.</summary>
    public SoundClip? LoadSound(string path)
    {
        if (sounds.TryGetValue(path, out var cached)) return cached;
        SoundClip? clip = null;
        foreach (var ext in SoundExtensions)
        {
            var file = path + ext;
            if (!source.Exists(file)) continue;
            var full = source.FullPath(file);
            // SoundClip accepts either a path or bytes, never both. A path is taken without
            // opening the file, so its content is not checked here.
            if (full != null)
            {
                clip = new SoundClip(path, full, null, ext);
                break;
            }
            var bytes = source.Read(file);
            // An entry that exists but can't be read falls through to the next extension.
            if (bytes == null) continue;
            clip = new SoundClip(path, null, bytes, ext);
            break;
        }
        if (clip == null) ReportOnce("sound:" + path, $"no sound '{path}'");
        sounds[path] = clip;
        return clip;
    }

    private static readonly string[] SoundExtensions = [".wav", ".ogg"];
}
