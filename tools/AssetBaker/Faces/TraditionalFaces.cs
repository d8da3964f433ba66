using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

/// <summary>
/// The traditional set: dots, bamboo, characters, winds and dragons, with dolls and flowers for the
/// two groups. The plain style is bold and flat for reading at a glance; the ornate style adds
/// engraved rims, fine line work and serif lettering on the same layouts.
/// </summary>
internal sealed partial class TraditionalFaces(Fonts fonts, bool ornate) : FaceSet(fonts)
{
    private static readonly string[] WindNames = ["East", "South", "West", "North"];
    private static readonly string[] DragonNames = ["Red dragon", "Green dragon", "White dragon"];

    private readonly SKColor blue = ornate ? Art.Hex("#1C4E8A") : Art.Hex("#1F63C6");
    private readonly SKColor green = ornate ? Art.Hex("#1D6B45") : Art.Hex("#178A4A");
    private readonly SKColor red = ornate ? Art.Hex("#A82424") : Art.Hex("#D22F2A");
    private readonly SKColor ink = ornate ? Art.Hex("#1E1A33") : Art.Hex("#18233F");
    private readonly SKColor gold = Art.Hex("#B8862B");

    public override void Draw(SKCanvas c, int suit, SKRect area)
    {
        switch (suit)
        {
            case < 9: Dots(c, suit + 1, area); break;
            case < 18: Bamboo(c, suit - 8, area); break;
            case < 27: Characters(c, suit - 17, area); break;
            case < 31: Wind(c, suit - 27, area); break;
            case < 34: Dragon(c, suit - 31, area); break;
            case < 38: if (ornate) Season(c, suit - 34, area); else Doll(c, suit - 34, area); break;
            default: Flower(c, suit - 38, area); break;
        }
    }

    public override string Describe(int suit) => suit switch
    {
        < 9 => $"{suit + 1} dots",
        < 18 => $"{suit - 8} bamboo",
        < 27 => $"{suit - 17} characters",
        < 31 => WindNames[suit - 27] + " wind",
        < 34 => DragonNames[suit - 31],
        < 38 => ornate ? SeasonNames[suit - 34] : DollNames[suit - 34],
        _ => FlowerNames[suit - 38],
    };

    /// <summary>Fills a shape with a dark offset under it and a light rim over it, so it looks cut into the face.</summary>
    private void Engrave(SKCanvas c, SKPath path, SKColor colour)
    {
        if (ornate)
        {
            using var under = Art.Fill(Art.Darker(colour, 0.55f).WithAlpha(150));
            c.Save(); c.Translate(2.5f, 3f); c.DrawPath(path, under); c.Restore();
        }
        using (var fill = Art.Fill(colour)) c.DrawPath(path, fill);
        if (ornate)
        {
            using var rim = Art.Stroke(Art.Lighter(colour, 0.55f), 2f);
            c.DrawPath(path, rim);
        }
    }
}
