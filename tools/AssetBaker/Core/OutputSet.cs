using System.Text;

namespace Tessel.AssetBaker.Core;

/// <summary>
/// Everything one bake writes, keyed by path relative to the repository root. Files are written
/// only when their bytes changed, through a temporary name, so an interrupted bake never leaves a
/// half-written asset behind.
/// </summary>
internal sealed class OutputSet(string repoRoot)
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public string RepoRoot { get; } = repoRoot;

    public IReadOnlyDictionary<string, byte[]> Files => files;

    public void Put(string relativePath, byte[] bytes)
    {
        if (!files.TryAdd(relativePath, bytes))
            throw new InvalidOperationException($"{relativePath} written twice");
    }

    public void Put(string relativePath, string text) => Put(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds an atlas under Resources as its PNG and JSON pair.</summary>
    public void PutAtlas(string resourcePath, AtlasBuilder atlas)
    {
        string file = Path.GetFileName(resourcePath);
        var (png, json) = atlas.Build(file + ".png");
        Put($"src/Game/Resources/{resourcePath}.png", png);
        Put($"src/Game/Resources/{resourcePath}.atlas.json", json);
    }

    public int WriteAll()
    {
        int changed = 0;
        foreach (var (rel, bytes) in files)
        {
            string full = Path.Combine(RepoRoot, rel);
            if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            string temp = full + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, full, overwrite: true);
            changed++;
        }
        return changed;
    }

    public long TotalBytes(string prefix) => files.Where(f => f.Key.StartsWith(prefix, StringComparison.Ordinal)).Sum(f => (long)f.Value.Length);

    /// <summary>How many files on disk differ from this bake (for checking that committed output is in sync).</summary>
    public int CountStale() => files.Count(f =>
    {
        string full = Path.Combine(RepoRoot, f.Key);
        return !File.Exists(full) || !File.ReadAllBytes(full).AsSpan().SequenceEqual(f.Value);
    });
}
