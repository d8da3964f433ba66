using Raylib_cs;
using Tessel.Engine.Services;
using EngineTexture = Tessel.Engine.Assets.Texture;

namespace Tessel.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine textures to the GPU the first time they are drawn and keeps them for the life of
/// the window. A texture whose file is missing or not a PNG is remembered as failed (one log line)
/// and draws nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly ILog log;
    private readonly Dictionary<EngineTexture, Texture2D?> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>A cache that reports unreadable textures to <paramref name="log"/>.</summary>
    public TextureCache(ILog log) => this.log = log;

    /// <summary>Textures on the GPU now.</summary>
    public int Count => uploaded.Values.Count(t => t is not null);

    /// <summary>The GPU texture, or null when it could not be loaded.</summary>
    public Texture2D? Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var known)) return known;
        var result = Upload(texture);
        uploaded[texture] = result;
        return result;
    }

    private Texture2D? Upload(EngineTexture texture)
    {
        Image image;
        try
        {
            if (texture.PngBytes is { } bytes)
                image = bytes.Length > 8 ? RL.LoadImageFromMemory(".png", bytes) : default;
            else if (texture.FilePath is { } path && File.Exists(path))
                image = RL.LoadImage(path);
            else
                image = default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            image = default;
        }

        if (!RL.IsImageValid(image))
        {
            log.Warn($"Texture {texture.Name} could not be loaded; it draws nothing.");
            return null;
        }
        var gpu = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (!RL.IsTextureValid(gpu))
        {
            log.Warn($"Texture {texture.Name} could not be uploaded; it draws nothing.");
            return null;
        }
        // Bilinear without mipmaps: art is baked near the size it is shown at, and trilinear filtering
        // costs software GL close to half its frame rate.
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Unloads every uploaded texture.</summary>
    public void Dispose()
    {
        if (RL.IsWindowReady())
            foreach (var texture in uploaded.Values)
                if (texture is { } t) RL.UnloadTexture(t);
        uploaded.Clear();
    }
}
