using SkiaSharp;

namespace Tessel.AssetBaker.Core;

/// <summary>One picture waiting to be packed into an atlas.</summary>
internal sealed record SpriteEntry(string Name, SKBitmap Bitmap, int[] Border, float[] Pivot);
