using System.IO.Compression;

namespace Tessel.AssetBaker.Core;

/// <summary>Writes an asset bundle: a zip of atlases with fixed entry dates so rebuilding gives the same bytes.</summary>
internal static class BundleWriter
{
    private static readonly DateTimeOffset FixedStamp = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<AtlasBuilder> atlases)
    {
        using var mem = new MemoryStream();
        using (var zip = new ZipArchive(mem, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var atlas in atlases.OrderBy(a => a.Name, StringComparer.Ordinal))
            {
                var (png, json) = atlas.Build(atlas.Name + ".png");
                AddEntry(zip, atlas.Name + ".atlas.json", System.Text.Encoding.UTF8.GetBytes(json));
                AddEntry(zip, atlas.Name + ".png", png);
            }
        }
        return mem.ToArray();
    }

    private static void AddEntry(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = FixedStamp;
        using var s = entry.Open();
        s.Write(bytes);
    }
}
