namespace Tessel.Engine.Assets;

/// <summary>
/// A PNG image known by size; its pixels stay in the file or the bytes until the renderer uploads
/// it (lazily, the first time it is drawn). Exactly one of <see cref="FilePath"/> and
/// <see cref="PngBytes"/> is set.
/// </summary>
public sealed class Texture
{
    /// <summary>A PNG of <paramref name="width"/>×<paramref name="height"/> pixels, read from <paramref name="filePath"/> or held as <paramref name="pngBytes"/>; <paramref name="id"/> is unique per store.</summary>
    public Texture(int id, int width, int height, string? filePath, byte[]? pngBytes, string name)
    {
        if ((filePath is null) == (pngBytes is null)) throw new ArgumentException("Give a file path or bytes, not both.");
        Id = id;
        Width = width;
        Height = height;
        FilePath = filePath;
        PngBytes = pngBytes;
        Name = name;
    }

    /// <summary>Unique among the textures of one asset store (the renderer's cache key).</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Absolute path of the PNG file, or null for in-memory textures.</summary>
    public string? FilePath { get; }

    /// <summary>The PNG file's bytes (bundles), or null for file textures.</summary>
    public byte[]? PngBytes { get; }

    /// <summary>The texture's name (its path or bundle entry), for logs.</summary>
    public string Name { get; }

    /// <summary>Set by the renderer once uploaded; the engine never reads it.</summary>
    public object? RendererHandle { get; set; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Width}x{Height})";
}
