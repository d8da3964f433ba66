/*
 * Supplies the fixed colour sets from which tile bodies and backs are painted. TileBody takes one
 * entry per picture: the face pair becomes a vertical gradient, the edge colours the thick side,
 * and the back colours serve the face-down picture. BackMark also tints the engraved frame on a
 * front.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Tiles;

/// <summary>Colours of one face theme's tile body and back.</summary>
internal sealed record ThemeStyle(
    string Key,
    SKColor FaceTop,
    SKColor FaceBottom,
    SKColor Edge,
    SKColor BackTop,
    SKColor BackBottom,
    SKColor BackMark)
{
    /// <summary>
    /// The arguments are positional and six of them share one type, so two swapped colours still
    /// compile and show only in the picture.
    /// </summary>
    public static readonly ThemeStyle[] All =
    [
        new("the_simple", Art.Hex("#FFFBF0"), Art.Hex("#F4E9D2"), Art.Hex("#2F8F6B"), Art.Hex("#3FA37C"), Art.Hex("#23755A"), Art.Hex("#BFEBD7")),
        new("the_calassic", Art.Hex("#FFF8E6"), Art.Hex("#EFDDB8"), Art.Hex("#1F5F54"), Art.Hex("#2A7567"), Art.Hex("#154A41"), Art.Hex("#E2C27A")),
        new("the_weapons", Art.Hex("#FAF8F4"), Art.Hex("#E6E1D8"), Art.Hex("#4A5D7A"), Art.Hex("#5A7193"), Art.Hex("#3A4B63"), Art.Hex("#D6DEEA")),
        new("the_food", Art.Hex("#FFFAF0"), Art.Hex("#F6E6CC"), Art.Hex("#C8643B"), Art.Hex("#DB7A4E"), Art.Hex("#B0532E"), Art.Hex("#FFE3C4")),
        new("the_cat", Art.Hex("#FFFAF5"), Art.Hex("#F7E7DE"), Art.Hex("#C96F8D"), Art.Hex("#D98AA4"), Art.Hex("#B35877"), Art.Hex("#FFE1EA")),
        new("the_poker", Art.Hex("#FFFFFC"), Art.Hex("#EEEDE6"), Art.Hex("#8E2A2F"), Art.Hex("#A5353A"), Art.Hex("#7A2227"), Art.Hex("#F1D9A6")),
        new("the_antique", Art.Hex("#FBF3E1"), Art.Hex("#EADBB9"), Art.Hex("#7A5230"), Art.Hex("#8C6239"), Art.Hex("#674327"), Art.Hex("#E8CD94")),
    ];
}
