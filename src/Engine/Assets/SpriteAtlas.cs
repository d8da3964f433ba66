using Tessel.Engine.Services;

namespace Tessel.Engine.Assets;

/// <summary>Named sprites cut from one texture.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> byName;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly ILog? log;

    /// <summary>An atlas of <paramref name="sprites"/> cut from one texture; a missing sprite name is logged to <paramref name="log"/>.</summary>
    public SpriteAtlas(string name, Texture texture, IReadOnlyList<Sprite> sprites, ILog? log = null)
    {
        Name = name;
        Texture = texture;
        Sprites = sprites;
        this.log = log;
        byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites) byName.TryAdd(s.Name, s);
    }

    /// <summary>The atlas's name (its path or bundle entry name).</summary>
    public string Name { get; }

    /// <summary>The texture every sprite of the atlas is cut from.</summary>
    public Texture Texture { get; }

    /// <summary>The sprites in file order.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite with this name; null and one log line per unknown name.</summary>
    public Sprite? GetSprite(string name)
    {
        if (byName.TryGetValue(name, out var s)) return s;
        bool first;
        lock (reportedMissing) first = reportedMissing.Add(name);
        if (first) log?.Warn($"atlas {Name}: no sprite '{name}'");
        return null;
    }

    /// <summary>True and the sprite when the atlas has it; never logs.</summary>
    public bool TryGetSprite(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    /// <summary>True when the atlas has a sprite with this name.</summary>
    public bool Contains(string name) => byName.ContainsKey(name);
}
