/*
 * Gives asset tests a private folder tree on disk and small hand-made assets to put in it. The
 * constructor makes a uniquely named root with a Resources folder inside; Write puts files under
 * Resources, while Zip puts archives beside it, under the root. Write returns the fixture so calls
 * can be chained, and Dispose removes the whole tree.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tessel.Engine.Tests.Assets;

/// <summary>A temporary resources folder and helpers that write assets into it.</summary>
internal sealed class AssetFixture : IDisposable
{
    public AssetFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "tessel-assets-" + Guid.NewGuid().ToString("N"));
        Resources = Path.Combine(Root, "Resources");
        Directory.CreateDirectory(Resources);
    }

    public string Root { get; }

    public string Resources { get; }

    /// <summary>The first bytes of a PNG: signature and a header chunk with the size.</summary>
    public static byte[] Png(int width, int height)
    {
        // 33 bytes = 8 signature + 4 length + 4 type + 13 header data + 4 checksum. The checksum
        // stays zero and no pixel data follows, so this serves only readers that want the size.
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        b[24] = 8;
        b[25] = 6;
        return b;
    }

    /// <summary>
    /// Two usable sprites and three broken ones: "outside" ends at 250 + 32 = 282, past the width
    /// of 256, "negative" has a width of -1, and the last has no name.
    /// </summary>
    public const string AtlasJson = """
        { "texture": "Game.png", "width": 256, "height": 128, "sprites": [
          { "name": "btn", "x": 0, "y": 0, "w": 64, "h": 32, "border": [8, 4, 8, 4] },
          { "name": "star", "x": 64, "y": 0, "w": 32, "h": 32, "pivot": [0.5, 1] },
          { "name": "outside", "x": 250, "y": 0, "w": 32, "h": 32 },
          { "name": "negative", "x": 0, "y": 0, "w": -1, "h": 5 },
          { "x": 0, "y": 0, "w": 5, "h": 5 } ] }
        """;

    public AssetFixture Write(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(Resources, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public AssetFixture Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a zip at a path under the fixture root and returns the path.</summary>
    public string Zip(string name, params (string Entry, byte[] Bytes)[] entries)
    {
        var path = Path.Combine(Root, name);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entry, bytes) in entries)
        {
            // Create mode allows one open entry at a time, so this stream must close before the
            // next pass.
            using var s = zip.CreateEntry(entry).Open();
            s.Write(bytes);
        }
        return path;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
