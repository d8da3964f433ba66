using Managers;

namespace Mahjong.Utils;

/// <summary>
/// Decides whether a board has become easy enough to finish by itself: three matches can still be
/// made one after another from here. The search runs on light copies, never on the real tiles.
/// </summary>
public static partial class TurningPointUtil
{
    /// <summary>True when three matches in a row are still possible on <paramref name="mahjongList"/>.</summary>
    public static bool IsTurningPoint(List<MahjongStoneController> mahjongList)
    {
        try
        {
            var copies = new List<MahjongData>(mahjongList.Count);
            foreach (var tile in mahjongList)
            {
                var suit = tile.Suit;
                var value = suit >= 34 && suit <= 37 ? 34 : suit > 37 ? 35 : suit;
                copies.Add(new MahjongData(tile.X, tile.Y, tile.Layer, value));
            }
            for (var i = 0; i < copies.Count; i++)
            {
                for (var j = i + 1; j < copies.Count; j++)
                {
                    copies[i].AddAdjacentMahjong(copies[j]);
                    copies[j].AddAdjacentMahjong(copies[i]);
                }
                copies[i].CheckActive();
            }
            return HasMatchMahjongs(copies, 0, 2);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameSeams.Instance.Platform.CrashReport(e);
            return false;
        }
    }

    /// <summary>Depth-first: can <paramref name="depth"/> − <paramref name="curDepth"/> + 1 more matches be made, in list order?</summary>
    public static bool HasMatchMahjongs(List<MahjongData> list, int curDepth, int depth)
    {
        if (curDepth > depth) return true;
        var free = new List<MahjongData>();
        foreach (var copy in list)
        {
            if (copy.active && !copy.isRemoved) free.Add(copy);
        }
        var anyPair = false;
        for (var i = 0; i < free.Count && !anyPair; i++)
        {
            for (var j = i + 1; j < free.Count; j++)
            {
                if (free[i].suit != free[j].suit) continue;
                anyPair = true;
                break;
            }
        }
        if (!anyPair) return false;
        for (var i = 0; i < free.Count; i++)
        {
            var a = free[i];
            for (var j = i + 1; j < free.Count; j++)
            {
                var b = free[j];
                if (a.suit != b.suit) continue;
                a.Remove(true);
                b.Remove(true);
                if (HasMatchMahjongs(list, curDepth + 1, depth)) return true;
                a.Remove(false);
                b.Remove(false);
            }
        }
        return false;
    }
}
