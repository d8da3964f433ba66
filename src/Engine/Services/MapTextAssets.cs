namespace Tessel.Engine.Services;

/// <summary>Text assets held in a dictionary (tests, tools).</summary>
public sealed class MapTextAssets : ITextAssets
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Adds the text of <paramref name="path"/>; returns this map for chaining.</summary>
    public MapTextAssets Add(string path, string text)
    {
        texts[path] = text;
        return this;
    }

    /// <inheritdoc/>
    public string? LoadText(string path) => texts.TryGetValue(path, out var t) ? t : null;
}
