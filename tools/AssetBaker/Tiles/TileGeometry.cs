using SkiaSharp;

namespace Tessel.AssetBaker.Tiles;

/// <summary>
/// Tile picture geometry in pixels. The picture is the tile's artwork size in board units, so a
/// sprite drawn at its own pixel size lines up with the board's tile step. Higher layers sit up and
/// to the left, so the body's thickness shows on the right and at the bottom.
/// </summary>
internal static class TileGeometry
{
    public const int Width = 282;
    public const int Height = 345;
    public const int DepthX = 22;
    public const int DepthY = 29;
    public const float Radius = 30;

    /// <summary>The ivory top face.</summary>
    public static readonly SKRect Face = new(3, 3, Width - DepthX - 1, Height - DepthY - 1);

    /// <summary>Where face symbols go: the face less a comfortable margin.</summary>
    public static readonly SKRect Symbol = new(Face.Left + 18, Face.Top + 18, Face.Right - 18, Face.Bottom - 18);
}
