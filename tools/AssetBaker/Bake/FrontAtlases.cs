using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Bake;

/// <summary>Builds the seven tile face atlases "Atlas/Front0" … "Atlas/Front6".</summary>
internal static class FrontAtlases
{
    public static readonly SKColor FlowerWash = Art.Hex("#F6C9D6");
    public static readonly SKColor FlowerMark = Art.Hex("#D9467A");
    public static readonly SKColor DollWash = Art.Hex("#D9CFF2");
    public static readonly SKColor DollMark = Art.Hex("#6A4FB3");

    public static AtlasBuilder Build(int theme, FaceSet faces)
    {
        var style = ThemeStyle.All[theme];
        var atlas = new AtlasBuilder("Front" + theme);
        for (int suit = 0; suit < FaceSet.FaceCount; suit++)
        {
            int s = suit;
            atlas.Add("suit_" + suit, TileBody.Symbol((c, area) => faces.Draw(c, s, area)));
        }
        atlas.Add("suit_bg", TileBody.Front(style, engraved: theme == 1 || theme == 6));
        atlas.Add("suit_back", TileBody.Back(style));
        for (int j = 0; j < 3; j++)
        {
            int k = j;
            atlas.Add("suit_j_" + j, TileBody.Symbol((c, area) => JourneyFaces.Draw(c, k, area)));
        }
        if (theme == 0)
        {
            atlas.Add("suit_bg_f", TileBody.GroupFront(style, FlowerWash, FlowerMark, petals: true));
            atlas.Add("suit_bg_m", TileBody.GroupFront(style, DollWash, DollMark, petals: false));
        }
        return atlas;
    }
}
