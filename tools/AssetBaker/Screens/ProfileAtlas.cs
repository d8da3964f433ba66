/*
 * Paints the "Profile" atlas: nine animal avatars, a ring-shaped frame and a selection tick. Each
 * avatar combines one emoji with the disc colour at the same index, and its sprite name carries
 * that index.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Profile": the nine player avatars, friendly animals on coloured discs.</summary>
internal static class ProfileAtlas
{
    /// <summary>
    /// Sets how many avatars Build draws. Animals and Discs each hold nine entries, so raising it
    /// means extending both, or the indexing fails.
    /// </summary>
    public const int IconCount = 9;

    private static readonly int[] Animals = [0x1F43C, 0x1F98A, 0x1F42F, 0x1F428, 0x1F438, 0x1F435, 0x1F989, 0x1F427, 0x1F430];
    private static readonly string[] Discs = ["#F6D28B", "#F4B183", "#F7C96B", "#C9D8E8", "#BFE3A6", "#E8C4A0", "#D9C4E8", "#BCDDF5", "#F8C4D4"];

    public static AtlasBuilder Build(Fonts fonts)
    {
        var a = new AtlasBuilder("Profile");
        for (int i = 0; i < IconCount; i++)
        {
            // A separate copy for the callback, as the loop counter itself changes.
            int k = i;
            a.Add("icon_" + i, Art.Draw(200, 200, c =>
            {
                var col = Art.Hex(Discs[k]);
                UiKit.Disc(c, 100, 98, 94, Art.Lighter(col, 0.3f), col, Palette.Cream);
                Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(Animals[k]), 100, 100, 118);
            }));
        }
        a.Add("icon_frame", Art.Draw(220, 220, c =>
        {
            // At radius 100 this 10 pixel stroke spans 95 to 105; the thin wood line then follows
            // its outer edge.
            using var ring = Art.Stroke(Palette.GoldDeep, 10);
            c.DrawCircle(110, 110, 100, ring);
            using var inner = Art.Stroke(Palette.Wood, 3);
            c.DrawCircle(110, 110, 105, inner);
        }));
        a.Add("icon_selected", Art.Draw(96, 96, c =>
        {
            UiKit.Disc(c, 48, 46, 42, Art.Hex("#8FD16E"), Art.Hex("#3E9B3A"), Palette.Cream);
            Icons.Draw(c, "check", new SKRect(22, 20, 74, 72), SKColors.White);
        }));
        return a;
    }
}
