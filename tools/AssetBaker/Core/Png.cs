using SkiaSharp;

namespace Tessel.AssetBaker.Core;

/// <summary>PNG encoding with fixed settings so equal pictures give equal bytes.</summary>
internal static class Png
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static SKBitmap ToUnpremul(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var copy = new SKBitmap(info);
        using var src = bitmap.PeekPixels();
        using var dst = copy.PeekPixels();
        if (!src.ReadPixels(dst)) throw new InvalidOperationException("pixel conversion failed");
        return copy;
    }
}
