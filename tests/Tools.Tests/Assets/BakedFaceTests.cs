using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Report;

namespace Tessel.Tools.Tests.Assets;

/// <summary>
/// The committed faces of every theme stay apart at phone size, in grayscale and for a deuteranope,
/// so an art change that makes two faces look alike fails here and not in a player's hands.
/// </summary>
public class BakedFaceTests
{
    /// <summary>
    /// Below the closest pair any theme has today (7.1) and above what a face that differs only in
    /// a small mark scores, so that near-copies fail and ordinary art changes have room.
    /// </summary>
    private const double Floor = 6.5;

    public static TheoryData<int> Themes => new(Enumerable.Range(0, 7));

    [Theory]
    [MemberData(nameof(Themes))]
    public void FacesOfAThemeStayApartAtPhoneSize(int theme)
    {
        var atlas = AtlasBuilder.Load(Path.Combine(Repo.Resources, "Atlas", $"Front{theme}.png"));
        var r = FaceMetrics.Measure(atlas);
        Assert.True(r.MinGray >= Floor, $"theme {theme}: faces {r.GrayA} and {r.GrayB} are only {r.MinGray:0.0} apart in grayscale");
        Assert.True(r.MinDeutan >= Floor, $"theme {theme}: faces {r.DeutanA} and {r.DeutanB} are only {r.MinDeutan:0.0} apart for a deuteranope");
    }

    [Fact]
    public void TheMeasureSeesAFaceThatDiffersOnlyInASmallMark()
    {
        var atlas = AtlasBuilder.Load(Path.Combine(Repo.Resources, "Atlas", "Front0.png"));
        var copy = new AtlasBuilder("copy");
        foreach (var s in atlas.Sprites)
            copy.Add(s.Name, s.Name == "suit_1" ? Marked(atlas.Get("suit_0")) : s.Bitmap);
        var r = FaceMetrics.Measure(copy);
        Assert.Equal((0, 1), (r.GrayA, r.GrayB));
        Assert.True(r.MinGray < Floor, $"a face with one small mark added scores {r.MinGray:0.0}, not below {Floor}");
    }

    /// <summary>The one-dot face with a small dark square in a corner: a near-copy a player could mistake for it.</summary>
    private static SkiaSharp.SKBitmap Marked(SkiaSharp.SKBitmap face)
    {
        var copy = face.Copy();
        using var canvas = new SkiaSharp.SKCanvas(copy);
        using var ink = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0x40, 0x21, 0x0E) };
        canvas.DrawRect(30, 30, 40, 40, ink);
        return copy;
    }
}
