/*
 * Turns records, layout text or plain tuples into linked tile controllers without starting a game.
 * FromLayout and Of both convert their input and pass it to Build, which initialises the tiles and
 * then has Link work out neighbours and freedom.
 */
using Level;
using Mahjong;
using Mahjong.Data;

namespace Tessel.Game.Tests.Core;

/// <summary>Small boards built straight from records, with neighbours and freedom computed.</summary>
internal static class Boards
{
    public static List<MahjongStoneController> Build(IEnumerable<MahjongStoneData> records, MahjongGameController? controller = null)
    {
        // ToList matters here: a lazy query would create fresh tiles on each pass, and the links
        // would be lost.
        var tiles = records.Select(r =>
        {
            var tile = new MahjongStoneController();
            tile.Init(r, controller);
            return tile;
        }).ToList();
        Link(tiles);
        return tiles;
    }

    public static List<MahjongStoneController> FromLayout(string layout) =>
        Build(LayoutText.TryParse(layout, out var tiles, out var error) ? tiles : throw new ArgumentException(error));

    /// <summary>Tiles given as (x, y, layer, suit).</summary>
    public static List<MahjongStoneController> Of(params (int x, int y, int layer, int suit)[] tiles) =>
        Build(tiles.Select(t => new MahjongStoneData(t.x, t.y, t.layer, t.suit)));

    /// <summary>
    /// Offers every pair to each other once in both directions, so a tile has met all the others by
    /// the end of its own turn.
    /// </summary>
    public static void Link(List<MahjongStoneController> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            for (var j = i + 1; j < tiles.Count; j++)
            {
                tiles[i].AddAdjacentMahjong(tiles[j]);
                tiles[j].AddAdjacentMahjong(tiles[i]);
            }
            tiles[i].CheckActive(false);
        }
        // Runs again now that all tiles are linked, as the first checks ran while later tiles were
        // still missing neighbours.
        foreach (var tile in tiles) tile.CheckActive(false);
    }
}
