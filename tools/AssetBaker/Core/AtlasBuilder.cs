using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Tessel.AssetBaker.Core;

/// <summary>
/// Collects named pictures and packs them into one texture plus its atlas JSON, in the layout the
/// game's asset store reads. Packing order depends only on sprite sizes and names, so the output
/// is byte-identical from run to run.
/// </summary>
internal sealed class AtlasBuilder(string name)
{
    /// <summary>Transparent margin around each sprite; the inner two pixels repeat the edge.</summary>
    private const int Pad = 3;
    private const int Extrude = 2;

    private readonly List<SpriteEntry> sprites = [];

    public string Name { get; } = name;

    public IReadOnlyList<SpriteEntry> Sprites => sprites;

    public AtlasBuilder Add(string spriteName, SKBitmap bitmap, int[]? border = null, float[]? pivot = null)
    {
        if (sprites.Any(s => s.Name == spriteName))
            throw new InvalidOperationException($"sprite {spriteName} added twice to {Name}");
        sprites.Add(new SpriteEntry(spriteName, bitmap, border ?? [0, 0, 0, 0], pivot ?? [0.5f, 0.5f]));
        return this;
    }

    /// <summary>Reads a baked atlas back (its PNG and the JSON beside it), so committed art can be measured without baking.</summary>
    public static AtlasBuilder Load(string pngPath)
    {
        string jsonPath = Path.ChangeExtension(pngPath, null) + ".atlas.json";
        using var texture = SKBitmap.Decode(pngPath) ?? throw new InvalidDataException(pngPath + " is not a readable PNG");
        using var doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
        var atlas = new AtlasBuilder(Path.GetFileNameWithoutExtension(pngPath));
        foreach (var e in doc.RootElement.GetProperty("sprites").EnumerateArray())
        {
            var rect = SKRectI.Create(e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32());
            var sprite = new SKBitmap(new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(sprite))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.DrawBitmap(texture, rect, SKRect.Create(rect.Width, rect.Height));
            }
            atlas.Add(e.GetProperty("name").GetString()!, sprite, e.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray());
        }
        return atlas;
    }

    public SKBitmap Get(string spriteName) => sprites.First(s => s.Name == spriteName).Bitmap;

    /// <summary>Packs the sprites and returns the PNG bytes and the JSON text.</summary>
    public (byte[] Png, string Json) Build(string textureFileName)
    {
        var order = sprites
            .OrderByDescending(s => s.Bitmap.Height)
            .ThenByDescending(s => s.Bitmap.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        long area = order.Sum(s => (long)(s.Bitmap.Width + 2 * Pad) * (s.Bitmap.Height + 2 * Pad));
        int widest = order.Max(s => s.Bitmap.Width + 2 * Pad);
        int width = 256;
        while (width < widest || (long)width * width < area * 1.15) width *= 2;
        if (width > 4096) width = Math.Max(4096, widest);

        var places = new Dictionary<string, SKPointI>();
        int x = 0, y = 0, rowH = 0;
        foreach (var s in order)
        {
            int cw = s.Bitmap.Width + 2 * Pad, ch = s.Bitmap.Height + 2 * Pad;
            if (x + cw > width) { x = 0; y += rowH; rowH = 0; }
            places[s.Name] = new SKPointI(x + Pad, y + Pad);
            x += cw;
            rowH = Math.Max(rowH, ch);
        }
        int height = (y + rowH + 3) / 4 * 4;

        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        atlas.Erase(SKColors.Transparent);
        foreach (var s in order) Blit(atlas, s.Bitmap, places[s.Name]);

        var json = new StringBuilder();
        json.Append("{\n  \"texture\": ").Append(JsonSerializer.Serialize(textureFileName))
            .Append(",\n  \"width\": ").Append(width).Append(", \"height\": ").Append(height)
            .Append(",\n  \"sprites\": [\n");
        var byName = sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < byName.Count; i++)
        {
            var s = byName[i];
            var p = places[s.Name];
            json.Append("    { \"name\": ").Append(JsonSerializer.Serialize(s.Name))
                .Append(", \"x\": ").Append(p.X).Append(", \"y\": ").Append(p.Y)
                .Append(", \"w\": ").Append(s.Bitmap.Width).Append(", \"h\": ").Append(s.Bitmap.Height)
                .Append(", \"border\": [").Append(string.Join(", ", s.Border)).Append(']')
                .Append(", \"pivot\": [").Append(Fmt(s.Pivot[0])).Append(", ").Append(Fmt(s.Pivot[1])).Append("] }")
                .Append(i + 1 < byName.Count ? ",\n" : "\n");
        }
        json.Append("  ]\n}\n");
        return (Png.Encode(atlas), json.ToString());
    }

    private static string Fmt(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Copies the sprite and repeats its outer pixels into the padding so filtering never reads a neighbour.</summary>
    private static void Blit(SKBitmap atlas, SKBitmap sprite, SKPointI at)
    {
        using var src = Png.ToUnpremul(sprite);
        int w = src.Width, h = src.Height, aw = atlas.Width;
        var from = src.GetPixelSpan();
        var to = atlas.GetPixelSpan();
        for (int yy = -Extrude; yy < h + Extrude; yy++)
        {
            int sy = Math.Clamp(yy, 0, h - 1);
            int dstRow = ((at.Y + yy) * aw + at.X) * 4;
            from.Slice(sy * w * 4, w * 4).CopyTo(to.Slice(dstRow, w * 4));
            for (int e = 1; e <= Extrude; e++)
            {
                from.Slice(sy * w * 4, 4).CopyTo(to.Slice(dstRow - e * 4, 4));
                from.Slice((sy * w + w - 1) * 4, 4).CopyTo(to.Slice(dstRow + (w - 1 + e) * 4, 4));
            }
        }
    }
}
