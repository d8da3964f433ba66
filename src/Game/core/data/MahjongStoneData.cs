using System.Globalization;
using Features.Journey;

namespace Mahjong.Data;

/// <summary>One tile record: place on the grid, face and decorations.</summary>
public sealed class MahjongStoneData
{
    public int x;
    public int y;
    public int layer;
    public int suit;
    public MahjongDefine.MahjongType mahjongType;
    public JourneyDefine.JourneyTargetType journeyTargetType;

    public MahjongStoneData()
    {
    }

    public MahjongStoneData(int x, int y, int layer)
    {
        this.x = x;
        this.y = y;
        this.layer = layer;
    }

    public MahjongStoneData(int x, int y, int layer, int suit) : this(x, y, layer)
    {
        this.suit = suit;
    }

    /// <summary>
    /// Reads one saved record ("key,suit[,journey[,type]]" without its closing ".").
    /// Throws <see cref="FormatException"/> when the key or the suit is not an integer.
    /// </summary>
    public MahjongStoneData(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var parts = data.Split(',');
        if (parts.Length < 2) throw new FormatException("A tile record needs a position key and a suit.");
        var key = ParseStrict(parts[0]);
        x = key % 100;
        y = key / 100 - key / 10000 * 100;
        layer = key / 10000;
        suit = ParseStrict(parts[1]);
        // Roles and types outside the known values read as None, so a damaged record cannot
        // carry a decoration no part of the game knows how to show or score.
        if (parts.Length > 2)
        {
            var role = (JourneyDefine.JourneyTargetType)ParseLenient(parts[2]);
            journeyTargetType = Enum.IsDefined(role) ? role : JourneyDefine.JourneyTargetType.None;
        }
        if (parts.Length > 3)
        {
            var type = (MahjongDefine.MahjongType)ParseLenient(parts[3]);
            mahjongType = Enum.IsDefined(type) ? type : MahjongDefine.MahjongType.None;
        }
    }

    /// <summary>The unique key of this place: layer × 10000 + y × 100 + x.</summary>
    public int GetPosition() => layer * 10000 + y * 100 + x;

    /// <summary>The value that decides matching: spam 100, masks 34, flowers 35, else the face.</summary>
    public int GetRealSuit()
    {
        if (mahjongType == MahjongDefine.MahjongType.Spam) return 100;
        if (suit < 0)
        {
            suit = 0;
            return 0;
        }
        if (suit >= 34 && suit <= 37) return 34;
        if (suit >= 38 && suit <= 41) return 35;
        return suit;
    }

    public bool IsSpecialSuit() => suit > 33;

    public bool IsMaskSuit() => suit >= 34 && suit <= 37;

    public bool IsFlowerSuit() => suit >= 38 && suit <= 41;

    /// <summary>A copy that shares nothing with this record.</summary>
    public MahjongStoneData Clone() => (MahjongStoneData)MemberwiseClone();

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{GetPosition()},{suit},{(int)journeyTargetType},{(int)mahjongType}.");

    /// <summary>Appends the record text to <paramref name="text"/> without a string of its own (a board is saved after every match).</summary>
    public void AppendTo(System.Text.StringBuilder text) =>
        text.Append(CultureInfo.InvariantCulture, $"{GetPosition()},{suit},{(int)journeyTargetType},{(int)mahjongType}.");

    private static int ParseStrict(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("Not an integer in a tile record.");

    private static int ParseLenient(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
