/*
 * Reads a baked atlas for the tests without the engine's loader. Parse takes sizes and sprites
 * from the JSON and calls PngSize for the picture's real size; it keeps both sizes without
 * comparing them, which is left to the caller.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Tessel.Tools.Tests.Assets;

/// <summary>A parsed atlas: its JSON header, its sprites and the PNG size actually found.</summary>
internal sealed record AtlasFile(string Texture, int Width, int Height, IReadOnlyList<AtlasFile.Sprite> Sprites, int PngWidth, int PngHeight)
{
    internal sealed record Sprite(string Name, int X, int Y, int W, int H, int[] Border);

    public static AtlasFile Parse(string json, byte[] png)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // ToList and ToArray copy the values out now, because the document is disposed when Parse
        // returns.
        var sprites = root.GetProperty("sprites").EnumerateArray().Select(s => new Sprite(
            s.GetProperty("name").GetString()!, s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(),
            s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(),
            s.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray())).ToList();
        var (pw, ph) = PngSize(png);
        return new AtlasFile(root.GetProperty("texture").GetString()!, root.GetProperty("width").GetInt32(),
            root.GetProperty("height").GetInt32(), sprites, pw, ph);
    }

    /// <summary>Reads the size from the PNG signature and header chunk.</summary>
    public static (int W, int H) PngSize(byte[] png)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        // 24 bytes cover the signature (8), chunk length (4), chunk type (4), width (4) and height
        // (4).
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature) || png[12] != 'I' || png[15] != 'R')
            throw new InvalidDataException("not a PNG file");
        // PNG stores numbers high byte first: 0, 0, 4, 0 reads as 1024.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
