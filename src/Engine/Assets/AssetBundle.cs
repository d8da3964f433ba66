using System.IO.Compression;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Assets;

/// <summary>
/// A zip archive of atlases ("journey.png" + "journey.atlas.json", …) and texts, read whole when
/// opened. Limits guard against hostile archives: at most <see cref="MaxEntries"/> entries and
/// <see cref="MaxTotalBytes"/> bytes unpacked.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>Most entries a bundle may hold; a larger archive is refused.</summary>
    public const int MaxEntries = 4096;

    /// <summary>Most bytes a bundle may unpack to; a larger archive is refused.</summary>
    public const long MaxTotalBytes = 256L * 1024 * 1024;

    private readonly AssetStore store;
    private readonly MemoryResourceSource files;
    private readonly Dictionary<string, SpriteAtlas?> atlases = new(StringComparer.Ordinal);

    private AssetBundle(string filePath, AssetStore store, MemoryResourceSource files)
    {
        FilePath = filePath;
        Name = Path.GetFileNameWithoutExtension(filePath);
        this.store = store;
        this.files = files;
    }

    /// <summary>The file the bundle was opened from.</summary>
    public string FilePath { get; }

    /// <summary>The file name without extension.</summary>
    public string Name { get; }

    /// <summary>Names of the atlases inside (entries "name.atlas.json").</summary>
    public IEnumerable<string> AtlasNames =>
        files.Paths.Where(p => p.EndsWith(".atlas.json", StringComparison.Ordinal)).Select(p => p[..^".atlas.json".Length]);

    /// <summary>Every entry path.</summary>
    public IEnumerable<string> EntryNames => files.Paths;

    /// <summary>True once <see cref="Close"/> ran.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>
    /// Drops the bundle's unpacked files; atlases and sprites already taken stay usable (their
    /// textures keep their own bytes), later loads find nothing.
    /// </summary>
    public void Close()
    {
        IsClosed = true;
        files.Clear();
        atlases.Clear();
    }

    /// <summary>True when the bundle holds the atlas.</summary>
    public bool HasAtlas(string name) => files.Exists(name + ".atlas.json");

    /// <summary>The atlas "name" (name.atlas.json + its texture); null and one log line when absent or broken.</summary>
    public SpriteAtlas? LoadAtlas(string name)
    {
        if (atlases.TryGetValue(name, out var cached)) return cached;
        var atlas = ReadAtlas(name);
        atlases[name] = atlas;
        return atlas;
    }

    /// <summary>The text entry name.txt or name.json, or null.</summary>
    public string? LoadText(string name)
    {
        var bytes = files.Read(name + ".txt") ?? files.Read(name + ".json");
        return bytes == null ? null : AssetStore.Decode(bytes);
    }

    /// <summary>
    /// Builds the template <paramref name="name"/> from this bundle's contents with the factory
    /// registered by <see cref="AssetStore.RegisterBundleTemplate"/>, under <paramref name="parent"/>;
    /// null (and one log line) when no factory is registered or the bundle lacks its contents.
    /// </summary>
    public Node? Instantiate(string name, Node? parent = null)
    {
        var factory = store.BundleTemplate(name);
        var node = factory?.Invoke(this);
        if (node == null)
        {
            store.ReportOnce("bundle-template:" + FilePath + ":" + name, $"bundle {Name}: no template '{name}'");
            return null;
        }
        if (parent != null) node.SetParent(parent);
        return node;
    }

    /// <summary>The raw bytes of an entry, or null.</summary>
    public byte[]? ReadEntry(string path) => files.Read(path);

    private SpriteAtlas? ReadAtlas(string name)
    {
        var json = files.Read(name + ".atlas.json");
        if (json == null)
        {
            store.ReportOnce("bundle-atlas:" + FilePath + ":" + name, $"bundle {Name}: no atlas '{name}'");
            return null;
        }
        var textureEntry = AtlasParser.TextureName(json);
        var dir = name.Contains('/') ? name[..(name.LastIndexOf('/') + 1)] : "";
        var pngPath = textureEntry != null && ResourcePath.IsSafe(textureEntry) ? dir + textureEntry : name + ".png";
        var png = files.Read(pngPath) ?? files.Read(name + ".png");
        var texture = store.TextureFromBytes(png, Name + "/" + name);
        if (texture == null)
        {
            store.ReportOnce("bundle-png:" + FilePath + ":" + name, $"bundle {Name}: no readable image for atlas '{name}'");
            return null;
        }
        var sprites = AtlasParser.Parse(json, texture, Name + "/" + name, store.Log);
        return sprites == null ? null : new SpriteAtlas(name, texture, sprites, store.Log);
    }

    /// <summary>Reads a bundle file; null when it is missing, not a zip, too large or damaged.</summary>
    internal static AssetBundle? Open(string filePath, AssetStore store)
    {
        try
        {
            if (!File.Exists(filePath)) return null;
            var files = new MemoryResourceSource();
            using var zip = ZipFile.OpenRead(filePath);
            if (zip.Entries.Count > MaxEntries) return null;
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                var name = entry.FullName.Replace('\\', '/');
                if (!ResourcePath.IsSafe(name)) continue;
                var bytes = ReadBounded(entry, MaxTotalBytes - total);
                if (bytes == null) return null;
                total += bytes.Length;
                files.Add(name, bytes);
            }
            return new AssetBundle(filePath, store, files);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>An entry's bytes, or null when it unpacks to more than <paramref name="budget"/> bytes.</summary>
    private static byte[]? ReadBounded(ZipArchiveEntry entry, long budget)
    {
        if (entry.Length > budget) return null;
        using var s = entry.Open();
        using var ms = new MemoryStream((int)Math.Min(entry.Length, 1 << 20));
        var buffer = new byte[81920];
        int n;
        while ((n = s.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (ms.Length + n > budget) return null;
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }
}
