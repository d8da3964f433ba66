using System.Text;
using Level.Solver;

namespace Tessel.LevelForge.Layouts;

/// <summary>
/// Reads and writes the one-line layout text: layer groups joined by "+", rows by ",", columns
/// by "."; every coordinate and face one character worth its code minus 48; faces after "*".
/// </summary>
internal static class LayoutText
{
    /// <summary>The largest coordinate written; keeps every character printable and free of JSON escapes.</summary>
    public const int MAX_COORDINATE = 42;

    /// <summary>Writes tiles as a layout text, grouping by layer, then row, then column; tiles without a face (-1) leave the suit part short.</summary>
    public static string Write(IReadOnlyList<SolverTile> tiles)
    {
        var ordered = tiles.OrderBy(t => t.Layer).ThenBy(t => t.Y).ThenBy(t => t.X).ToList();
        var text = new StringBuilder();
        foreach (var layer in ordered.GroupBy(t => t.Layer))
        {
            if (text.Length > 0) text.Append('+');
            text.Append(Char(layer.Key));
            var firstRow = true;
            foreach (var row in layer.GroupBy(t => t.Y))
            {
                if (!firstRow) text.Append(',');
                firstRow = false;
                text.Append(Char(row.Key));
                text.Append(string.Join('.', row.Select(t => Char(t.X))));
            }
        }
        text.Append('*');
        foreach (var t in ordered)
            if (t.Face >= 0) text.Append(Char(t.Face));
        return text.ToString();
    }

    /// <summary>The tiles in reading order, the order their faces stand in the suit part.</summary>
    public static List<SolverTile> Order(IEnumerable<SolverTile> tiles) =>
        [.. tiles.OrderBy(t => t.Layer).ThenBy(t => t.Y).ThenBy(t => t.X)];

    /// <summary>
    /// Reads a layout text. Faces missing from a short suit part are -1 (for "deal them").
    /// Throws <see cref="FormatException"/> on a text that is not a layout.
    /// </summary>
    public static List<SolverTile> Parse(string text)
    {
        var star = text.IndexOf('*');
        if (star < 0) throw new FormatException("a layout text holds one \"*\"");
        var positions = text[..star];
        var suits = text[(star + 1)..].Trim();
        var tiles = new List<SolverTile>();
        foreach (var group in positions.Split('+'))
        {
            if (group.Length < 2) throw new FormatException($"empty layer group \"{group}\"");
            var layer = Value(group[0]);
            foreach (var row in group[1..].Split(','))
            {
                if (row.Length < 2) throw new FormatException($"empty row \"{row}\"");
                var y = Value(row[0]);
                foreach (var item in row[1..].Split('.'))
                {
                    if (item.Length == 0) throw new FormatException($"empty column in row \"{row}\"");
                    var face = tiles.Count < suits.Length ? Value(suits[tiles.Count]) : -1;
                    tiles.Add(new SolverTile(Value(item[0]), y, layer, face));
                }
            }
        }
        return tiles;
    }

    /// <summary>The text before "*": the places without faces.</summary>
    public static string PositionPart(string layout) => layout[..layout.IndexOf('*')];

    private static char Char(int value) => (char)(value + 48);

    private static int Value(char c) => c - 48;
}
