using Data;
using Mahjong.Data;
using Managers;
using Utils;

namespace Level;

/// <summary>
/// The changes made to a freshly read normal board before play: the tutorial boards, masks and
/// flowers on the early levels, spam tiles and face-down tiles.
/// </summary>
public sealed partial class LevelDataManager
{
    public const int FirstMask = 34;
    public const int FirstFlower = 38;
    public const int LastOrdinarySuit = 33;

    /// <summary>Most mirrored face-down pairs a board gets.</summary>
    public const int MaxBackPairs = 6;

    /// <summary>The tiny boards of the first-game tutorial, all on row 0; an empty list past step 2.</summary>
    public static List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel)
    {
        (int x, int layer, int suit)[] tiles = guideLevel switch
        {
            0 => [(0, 0, 31), (2, 0, 31)],
            1 => [(0, 0, 4), (2, 0, 21), (4, 0, 21), (3, 1, 4)],
            2 => [(0, 0, 18), (2, 0, 3), (4, 0, 3), (6, 0, 18), (1, 1, 11), (5, 1, 11)],
            _ => [],
        };
        return tiles.Select(t => new MahjongStoneData(t.x, 0, t.layer, t.suit)).ToList();
    }

    /// <summary>
    /// Levels 0–2 show neither masks nor flowers: each group becomes an ordinary face the board
    /// lacks. Level 4 drops masks and, lacking flowers, turns one face into flowers; level 6 adds
    /// flowers and masks where the board has none.
    /// </summary>
    public static void ReplaceMaskFlower(int Level, List<MahjongStoneData> tiles)
    {
        var hasMask = false;
        var hasFlower = false;
        var present = new bool[LastOrdinarySuit + 1];
        foreach (var tile in tiles)
        {
            if (IsMask(tile.suit)) hasMask = true;
            else if (IsFlower(tile.suit)) hasFlower = true;
            else if (tile.suit is >= 0 and <= LastOrdinarySuit) present[tile.suit] = true;
        }
        var absent = Enumerable.Range(0, present.Length).Where(s => !present[s]).ToList();
        var shown = Enumerable.Range(0, present.Length).Where(s => present[s]).ToList();
        shown.Shuffle();

        if (Level <= 3)
        {
            var a = absent.Count >= 2 ? absent[1] : 1;
            var b = absent.Count > 0 ? absent[0] : 0;
            if (Level >= 3) return;
            foreach (var tile in tiles)
            {
                if (IsMask(tile.suit)) tile.suit = b;
                else if (IsFlower(tile.suit)) tile.suit = a;
            }
        }
        else if (Level == 4)
        {
            var b = absent.Count > 0 ? absent[0] : 0;
            foreach (var tile in tiles.Where(t => IsMask(t.suit))) tile.suit = b;
            // A board without ordinary faces has none to turn into flowers.
            if (!hasFlower && shown.Count > 0) BecomeGroup(tiles, shown[0], FirstFlower);
        }
        else if (Level == 6)
        {
            if (!hasFlower && shown.Count > 0) BecomeGroup(tiles, shown[0], FirstFlower);
            if (!hasMask && shown.Count > 1) BecomeGroup(tiles, shown[1], FirstMask);
        }
    }

    /// <summary>
    /// From level 10 on: one face of exactly four tiles, or else two faces of exactly two, become
    /// spam tiles, which all match one another. Rank tiles and faces that carry them are left
    /// alone. A restart takes the faces saved with the game.
    /// </summary>
    public static void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
        List<int> chosen;
        if (isRestart)
        {
            chosen = normalGameData.spamList ?? [];
        }
        else
        {
            var counts = new Dictionary<int, int>();
            var ranked = new HashSet<int>();
            foreach (var tile in tiles)
            {
                if (tile.mahjongType == MahjongDefine.MahjongType.Rank) ranked.Add(tile.suit);
                else if (tile.suit is >= 0 and <= LastOrdinarySuit) counts[tile.suit] = counts.GetValueOrDefault(tile.suit) + 1;
            }
            var fours = counts.Where(p => p.Value == 4 && !ranked.Contains(p.Key)).Select(p => p.Key).Order().ToList();
            var twos = counts.Where(p => p.Value == 2 && !ranked.Contains(p.Key)).Select(p => p.Key).Order().ToList();
            chosen = [];
            if (fours.Count > 0)
            {
                fours.Shuffle();
                chosen.Add(fours[0]);
            }
            else if (twos.Count >= 2)
            {
                twos.Shuffle();
                chosen.AddRange(twos.Take(2));
            }
            normalGameData.spamList = chosen;
        }
        foreach (var tile in tiles)
        {
            if (tile.mahjongType != MahjongDefine.MahjongType.Rank && chosen.Contains(tile.suit)) tile.mahjongType = MahjongDefine.MahjongType.Spam;
        }
    }

    /// <summary>
    /// From level 15 on: up to six pairs of tiles mirrored about the board's middle column, above
    /// the bottom layer, are dealt face down. A restart turns down the same faces again.
    /// </summary>
    public static void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
        if (isRestart)
        {
            if (normalGameData.backList == null) return;
            var left = new List<int>(normalGameData.backList);
            foreach (var tile in tiles)
            {
                // Only undecorated tiles turn down, as on the first deal.
                if (tile.mahjongType == MahjongDefine.MahjongType.None && left.Remove(tile.suit)) tile.mahjongType = MahjongDefine.MahjongType.Back;
            }
            return;
        }

        var backList = new List<int>();
        normalGameData.backList = backList;
        var minX = 99;
        var maxX = -1;
        foreach (var tile in tiles)
        {
            minX = Math.Min(minX, tile.x);
            maxX = Math.Max(maxX, tile.x);
        }
        var midX = (minX + maxX) / 2;
        var candidates = tiles.Where(t => t.x < midX && t.layer > 0 && t.mahjongType == MahjongDefine.MahjongType.None
            && Mirror(tiles, t, midX) is { mahjongType: MahjongDefine.MahjongType.None }).ToList();
        var k = GameContext.Current.Services.Random.Range(0, MaxBackPairs + 1);
        candidates.Shuffle();
        foreach (var tile in candidates.Take(k))
        {
            tile.mahjongType = MahjongDefine.MahjongType.Back;
            backList.Add(tile.suit);
            // Two tiles may share a mirror; it turns down once.
            if (Mirror(tiles, tile, midX) is { mahjongType: MahjongDefine.MahjongType.None } mirror)
            {
                mirror.mahjongType = MahjongDefine.MahjongType.Back;
                backList.Add(mirror.suit);
            }
        }
    }

    private static MahjongStoneData? Mirror(List<MahjongStoneData> tiles, MahjongStoneData tile, int midX) =>
        tiles.FirstOrDefault(m => (m.x + tile.x) / 2 == midX && m.y == tile.y && m.layer == tile.layer);

    /// <summary>Every tile of <paramref name="suit"/> becomes a member of the group from <paramref name="first"/> on; past the fourth, the last member again.</summary>
    private static void BecomeGroup(List<MahjongStoneData> tiles, int suit, int first)
    {
        var next = 0;
        foreach (var tile in tiles)
        {
            if (tile.suit != suit) continue;
            tile.suit = first + Math.Min(next, 3);
            next++;
        }
    }

    private static bool IsMask(int suit) => suit is >= FirstMask and < FirstFlower;

    private static bool IsFlower(int suit) => suit is >= FirstFlower and <= FirstFlower + 3;
}
