using System.Text;
using Mahjong.Data;

namespace Level;

/// <summary>
/// The tile-list text of a board in play: one "key,suit,journey,type." record per tile.
/// Malformed texts are refused with a reason, never read past their end.
/// </summary>
public static class TileListText
{
    /// <summary>Longest text accepted; a full board is a few thousand characters.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>Reads a tile-list text; false with a reason when malformed.</summary>
    public static bool TryParse(string? text, out List<MahjongStoneData> tiles, out string error)
    {
        tiles = [];
        error = "";
        if (string.IsNullOrEmpty(text)) return true;
        if (text.Length > MaxLength) return Fail(out error, "tile-list text too long", tiles);
        if (text[^1] != '.') return Fail(out error, "tile-list text must end with '.'", tiles);
        var body = text.AsSpan(0, text.Length - 1);
        foreach (var range in body.Split('.'))
        {
            var record = body[range];
            if (record.Length == 0) return Fail(out error, "empty tile record", tiles);
            if (tiles.Count == LayoutText.MaxTiles) return Fail(out error, "too many tiles", tiles);
            MahjongStoneData tile;
            try
            {
                tile = new MahjongStoneData(record.ToString());
            }
            catch (FormatException)
            {
                return Fail(out error, "tile record without integer key and suit", tiles);
            }
            var key = tile.GetPosition();
            if (tile.x < 0 || tile.y < 0 || tile.layer < 0 || tile.layer > LayoutText.MaxCoordinate || key < 0)
                return Fail(out error, "position key out of range", tiles);
            tiles.Add(tile);
        }
        return true;
    }

    /// <summary>The concatenated records of <paramref name="tiles"/>, in the given order.</summary>
    public static string Write(IEnumerable<MahjongStoneData> tiles)
    {
        var text = new StringBuilder();
        foreach (var tile in tiles) tile.AppendTo(text);
        return text.ToString();
    }

    private static bool Fail(out string error, string reason, List<MahjongStoneData> tiles)
    {
        error = reason;
        tiles.Clear();
        return false;
    }
}
