using System.Text;

namespace Tessel.Engine.Assets;

/// <summary>Files held in memory (tests, bundles).</summary>
public sealed class MemoryResourceSource : IResourceSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a file.</summary>
    public MemoryResourceSource Add(string relativePath, byte[] bytes)
    {
        files[relativePath] = bytes;
        return this;
    }

    /// <summary>Adds or replaces a UTF-8 text file.</summary>
    public MemoryResourceSource Add(string relativePath, string text) => Add(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>Forgets every file.</summary>
    public void Clear() => files.Clear();

    /// <summary>The stored paths.</summary>
    public IEnumerable<string> Paths => files.Keys;

    /// <inheritdoc/>
    public bool Exists(string relativePath) => files.ContainsKey(relativePath);

    /// <inheritdoc/>
    public byte[]? Read(string relativePath) => files.TryGetValue(relativePath, out var b) ? b : null;

    /// <inheritdoc/>
    public string? FullPath(string relativePath) => null;
}
