/*
 * Holds the shared colours as static fields and, in MainLabels, pairs label colours with the
 * surfaces they are read on. Static fields are initialised from top to bottom and MainLabels reads
 * the colours above it, so it has to stay below them; placed higher it would pick up default,
 * fully transparent values.
 */
using SkiaSharp;

namespace Tessel.AssetBaker.Drawing;

/// <summary>
/// The warm, calm colours every screen shares. Main labels are dark on light so they keep a
/// contrast of at least 7:1 against the surface they sit on.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Serves both ways in MainLabels: as the surface under Wood and as the label on RibbonRed. A
    /// change has to suit both.
    /// </summary>
    public static readonly SKColor Cream = Art.Hex("#FFF6E3");
    /// <summary>
    /// The unselected theme tab pair spells this value and Wood's out as literals, so it does not
    /// follow a change made here.
    /// </summary>
    public static readonly SKColor CreamDeep = Art.Hex("#F3E2BF");
    public static readonly SKColor Wood = Art.Hex("#40210E");
    public static readonly SKColor WoodLight = Art.Hex("#8A5A34");
    public static readonly SKColor Gold = Art.Hex("#FFC94D");
    public static readonly SKColor GoldDeep = Art.Hex("#F0A523");
    /// <summary>
    /// Leaf, Sky, Coral and Stone come in threes: MainLabels mixes the plain and Deep shades half
    /// and half as the surface and sets the Ink shade on it.
    /// </summary>
    public static readonly SKColor Leaf = Art.Hex("#BFE3A6");
    public static readonly SKColor LeafDeep = Art.Hex("#8FCB73");
    public static readonly SKColor LeafInk = Art.Hex("#143D1E");
    public static readonly SKColor Sky = Art.Hex("#BCDDF5");
    public static readonly SKColor SkyDeep = Art.Hex("#86BDE8");
    public static readonly SKColor SkyInk = Art.Hex("#0F2E4D");
    public static readonly SKColor Coral = Art.Hex("#F8C4B4");
    public static readonly SKColor CoralDeep = Art.Hex("#EE9A84");
    public static readonly SKColor CoralInk = Art.Hex("#5A1408");
    public static readonly SKColor Stone = Art.Hex("#DAD5CC");
    public static readonly SKColor StoneDeep = Art.Hex("#B9B2A6");
    public static readonly SKColor StoneInk = Art.Hex("#2E2A25");
    public static readonly SKColor Jade = Art.Hex("#2F8F6B");
    public static readonly SKColor RibbonRed = Art.Hex("#7E2A10");
    public static readonly SKColor Night = Art.Hex("#23403A");

    /// <summary>Label colour on surface colour for every main label the art is made for.</summary>
    public static readonly (string Name, SKColor Label, SKColor Surface)[] MainLabels =
    [
        ("gold button label", Wood, Art.Mix(Gold, GoldDeep, 0.5f)),
        ("green button label", LeafInk, Art.Mix(Leaf, LeafDeep, 0.5f)),
        ("blue button label", SkyInk, Art.Mix(Sky, SkyDeep, 0.5f)),
        ("red button label", CoralInk, Art.Mix(Coral, CoralDeep, 0.5f)),
        ("grey button label", StoneInk, Art.Mix(Stone, StoneDeep, 0.5f)),
        ("panel text", Wood, Cream),
        ("panel title on ribbon", Cream, RibbonRed),
        ("toast text", Cream, Art.Hex("#3A2414").WithAlpha(255)),
        ("item button icon", Wood, Cream),
        ("tile ink on ivory face", Art.Hex("#18233F"), Art.Hex("#F9F2E1")),
        ("selected theme tab", Art.Hex("#fdf8cb"), Art.Hex("#7A3E12")),
        ("unselected theme tab", Art.Hex("#40210e"), Art.Hex("#F3E2BF")),
        ("rank number", Wood, Art.Hex("#FFE39A")),
    ];
}
