/*
 * Turns paths into images for the store through three caches that also remember failures, so a
 * path that failed is not read again. An atlas read needs both its JSON and the image, which comes
 * through LoadTexture; an atlas and a single sprite at the same path therefore share one Texture
 * and its id. Only the PNG header is checked here, so a file with damaged pixel data still gives a
 * texture.
 */
namespace Tessel.Engine.Assets;

public sealed partial class AssetStore
{
    private readonly Dictionary<string, SpriteAtlas?> atlases = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds no null: a failed path is stored as Sprite.Empty, so callers can use the result
    /// unchecked.
    /// </summary>
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    /// <summary>
    /// The atlas Resources/&lt;path&gt;.png + &lt;path&gt;.atlas.json; null and one log line when
    /// either file is missing or broken.
    /// </summary>
    public SpriteAtlas? LoadAtlas(string path)
    {
        if (atlases.TryGetValue(path, out var cached)) return cached;
        var atlas = ReadAtlas(path);
        atlases[path] = atlas;
        return atlas;
    }

    /// <summary>
    /// A single sprite, Resources/&lt;path&gt;.png, covering the whole image. A missing or broken
    /// file gives <see cref="Sprite.Empty"/> and one log line.
    /// </summary>
    public Sprite LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var cached)) return cached;
        var texture = LoadTexture(path);
        var sprite = texture == null ? Sprite.Empty : Sprite.Whole(texture, path);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The texture Resources/&lt;path&gt;.png, or null (logged once).</summary>
    public Texture? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out var cached)) return cached;
        var texture = ReadTexture(path + ".png", path);
        if (texture == null) ReportOnce("png:" + path, $"no image '{path}'");
        textures[path] = texture;
        return texture;
    }

    private SpriteAtlas? ReadAtlas(string path)
    {
        var json = source.Read(path + ".atlas.json");
        if (json == null)
        {
            ReportOnce("atlas:" + path, $"no atlas '{path}'");
            return null;
        }
        // LoadTexture has already reported a missing image, so the null below needs no log line of
        // its own.
        var texture = LoadTexture(path);
        if (texture == null) return null;
        var list = AtlasParser.Parse(json, texture, path, log);
        if (list == null) return null;
        return new SpriteAtlas(path, texture, list, log);
    }

    private Texture? ReadTexture(string file, string name)
    {
        var full = source.FullPath(file);
        // With a file path only the 24 header bytes are read and the texture keeps the path; a
        // missing file fails that read and gives null. Sources without paths hand over the whole
        // file, which the texture keeps.
        if (full != null)
        {
            return PngInfo.TryReadSize(full, out var w, out var h) ? new Texture(NextTextureId(), w, h, full, null, name) : null;
        }
        var bytes = source.Read(file);
        return TextureFromBytes(bytes, name);
    }

    /// <summary>
    /// Bundles use this too, passing null when the entry is absent. An id is taken only once the
    /// size is valid.
    /// </summary>
    internal Texture? TextureFromBytes(byte[]? bytes, string name) =>
        bytes != null && PngInfo.TryReadSize(bytes, out var w, out var h) ? new Texture(NextTextureId(), w, h, null, bytes, name) : null;
}
