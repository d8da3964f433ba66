using Mahjong.Data;

namespace Level;

/// <summary>
/// The one-line layout text of a level: layer groups split by "+", rows by ",", columns by ".",
/// then "*" and one suit character per tile. Every value is a character code minus 48.
/// Malformed texts are refused with a reason, never read past their end.
/// </summary>
public static class LayoutText
{
    /// <summary>Longest text accepted; real layouts are a few hundred characters.</summary>
    public const int MaxLength = 1 << 16;

    /// <summary>Most tiles a board may hold; the neighbour pass is quadratic, so a damaged text must not ask for more.</summary>
    public const int MaxTiles = 1024;

    /// <summary>Highest grid coordinate or layer a character may stand for.</summary>
    public const int MaxCoordinate = 99;

    /// <summary>Highest suit.</summary>
    public const int MaxSuit = 41;

    /// <summary>The value a layout character stands for.</summary>
    public static int ValueOf(char c) => c - 48;

    /// <summary>The layout character for a value in 0 … 79.</summary>
    public static char CharOf(int value) => (char)(value + 48);

    /// <summary>Reads a layout text into tiles in reading order; false with a reason when malformed.</summary>
    public static bool TryParse(string? text, out List<MahjongStoneData> tiles, out string error)
    {
        tiles = [];
        error = "";
        if (string.IsNullOrEmpty(text)) return true;
        if (text.Length > MaxLength) return Fail(out error, "layout text too long", tiles);
        var star = text.IndexOf('*');
        if (star < 0 || text.IndexOf('*', star + 1) >= 0) return Fail(out error, "layout text needs exactly one '*'", tiles);
        var positions = text.AsSpan(0, star);
        var suits = text.AsSpan(star + 1);

        foreach (var groupRange in positions.Split('+'))
        {
            var group = positions[groupRange];
            if (group.Length < 2) return Fail(out error, "empty layer group", tiles);
            if (!TryCoordinate(group[0], out var layer)) return Fail(out error, "bad layer value", tiles);
            var rows = group[1..];
            foreach (var rowRange in rows.Split(','))
            {
                var row = rows[rowRange];
                if (row.Length < 2) return Fail(out error, "empty row", tiles);
                if (!TryCoordinate(row[0], out var y)) return Fail(out error, "bad row value", tiles);
                var items = row[1..];
                foreach (var itemRange in items.Split('.'))
                {
                    var item = items[itemRange];
                    if (item.Length != 1) return Fail(out error, "column item must be one character", tiles);
                    if (!TryCoordinate(item[0], out var x)) return Fail(out error, "bad column value", tiles);
                    if (tiles.Count == MaxTiles) return Fail(out error, "too many tiles", tiles);
                    tiles.Add(new MahjongStoneData(x, y, layer));
                }
            }
        }

        if (suits.Length != tiles.Count) return Fail(out error, "suit part does not match the tile count", tiles);
        for (var i = 0; i < tiles.Count; i++)
        {
            var suit = ValueOf(suits[i]);
            if (suit < 0 || suit > MaxSuit) return Fail(out error, "bad suit character", tiles);
            tiles[i].suit = suit;
        }
        return true;
    }

    /// <summary>
    /// Writes tiles as a layout text: layers ascending, rows ascending, columns in the order met.
    /// Tiles must have coordinates that a character can carry (0 … 79) and suits 0 … 41.
    /// </summary>
    public static string Write(IReadOnlyList<MahjongStoneData> tiles)
    {
        var ordered = tiles.Select((t, i) => (t, i)).OrderBy(p => p.t.layer).ThenBy(p => p.t.y).ThenBy(p => p.i).Select(p => p.t).ToList();
        var positions = new System.Text.StringBuilder();
        var suits = new System.Text.StringBuilder();
        foreach (var layerGroup in ordered.GroupBy(t => t.layer))
        {
            if (positions.Length > 0) positions.Append('+');
            positions.Append(CharOf(Check(layerGroup.Key)));
            var firstRow = true;
            foreach (var row in layerGroup.GroupBy(t => t.y))
            {
                if (!firstRow) positions.Append(',');
                firstRow = false;
                positions.Append(CharOf(Check(row.Key)));
                var firstItem = true;
                foreach (var tile in row)
                {
                    if (!firstItem) positions.Append('.');
                    firstItem = false;
                    positions.Append(CharOf(Check(tile.x)));
                    if (tile.suit < 0 || tile.suit > MaxSuit) throw new ArgumentException("suit out of range");
                    suits.Append(CharOf(tile.suit));
                }
            }
        }
        return positions + "*" + suits;
    }

    private static int Check(int value) =>
        value is >= 0 and <= 79 ? value : throw new ArgumentException("coordinate out of range for a layout text");

    private static bool TryCoordinate(char c, out int value)
    {
        value = ValueOf(c);
        return value is >= 0 and <= MaxCoordinate;
    }

    private static bool Fail(out string error, string reason, List<MahjongStoneData> tiles)
    {
        error = reason;
        tiles.Clear();
        return false;
    }
}
