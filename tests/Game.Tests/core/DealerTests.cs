/*
 * Tests the dealer, MahjongShuffleUtils, on random heaps and small hand-made boards, and the list
 * shuffle on plain numbers. A deal test opens a seeded TestGame, builds tiles through Boards,
 * calls UpdateGameData with a game type and level, and only then Shuffle, which works on the tile
 * objects it is given. Results are read back from those tiles and from registeredList, where the
 * two tiles of a pair stand next to each other. RandomHeap supplies the boards for the widest
 * test, which replays each deal to the last tile.
 */
using Data;
using Features.Journey;
using Managers;
using Mahjong;
using Mahjong.Data;
using Mahjong.Utils;
using Utils;

namespace Tessel.Game.Tests.Core;

public class DealerTests
{
    /// <summary>A random heap: a full bottom rectangle and upper layers standing on tiles below, sometimes shifted.</summary>
    internal static List<MahjongStoneData> RandomHeap(Random random, int maxWidth = 8, int maxRows = 6)
    {
        // The upper bound of Next is exclusive, so the width runs from 2 to maxWidth. With at
        // least one row, a heap has two tiles or more and stays non-empty after the odd tile is
        // dropped.
        var width = random.Next(2, maxWidth + 1);
        var rows = random.Next(1, maxRows + 1);
        var tiles = new List<MahjongStoneData>();
        // A tile spans two coordinate steps each way, so neighbours in the bottom rectangle sit at
        // even positions: column 3 of row 1 is at (6, 2).
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < width; c++)
                tiles.Add(new MahjongStoneData(2 * c, 2 * r, 0));
        var layers = random.Next(0, 4);
        for (var layer = 1; layer <= layers; layer++)
        {
            // ToList takes a snapshot, because the loop adds to tiles while walking this set; a
            // lazy query would throw once the list changed.
            var below = tiles.Where(t => t.layer == layer - 1).ToList();
            // One shift serves the whole layer. With 1, a tile over (2, 2) lands on (3, 3) and
            // rests on the corners of up to four tiles; with 0 it stands straight on top.
            var shift = random.Next(2);
            foreach (var t in below)
            {
                if (random.NextDouble() < 0.5) continue;
                var x = t.x + shift;
                var y = t.y + shift;
                // Two tiles of one layer must differ by at least 2 in x or in y, otherwise they
                // would overlap.
                if (tiles.Any(o => o.layer == layer && Math.Abs(o.x - x) < 2 && Math.Abs(o.y - y) < 2)) continue;
                tiles.Add(new MahjongStoneData(x, y, layer));
            }
        }
        // Faces are handed out in pairs, so the count must be even. The last tile added belongs to
        // the highest filled layer, so nothing stands on it and taking it away leaves no tile
        // hanging.
        if (tiles.Count % 2 == 1) tiles.RemoveAt(tiles.Count - 1);
        // Faces in pairs, a few of them decorated as the level library does: spam and rank marks
        // only on ordinary faces, face-down marks on any.
        for (var i = 0; i < tiles.Count; i += 2)
        {
            var face = random.Next(0, 42);
            // Faces from 34 up match within a group of four, 34 to 37 or 38 to 41, so the partner
            // may be another member: face 35 can be paired with 34, 35, 36 or 37. Lower faces need
            // an identical partner.
            var partner = face >= 34 ? (face < 38 ? 34 : 38) + random.Next(4) : face;
            tiles[i].suit = face;
            tiles[i + 1].suit = partner;
            // Each mark comes up for one pair in ten. A 0 or 2 drawn with a face of 34 or more
            // leaves the pair plain.
            var mark = random.Next(10);
            if (mark == 0 && face < 34) tiles[i].mahjongType = tiles[i + 1].mahjongType = MahjongDefine.MahjongType.Spam;
            else if (mark == 1) tiles[i].mahjongType = tiles[i + 1].mahjongType = MahjongDefine.MahjongType.Back;
            else if (mark == 2 && face < 34) tiles[i].mahjongType = tiles[i + 1].mahjongType = MahjongDefine.MahjongType.Rank;
        }
        return tiles;
    }

    /// <summary>
    /// Sorting the keys makes the text independent of tile order while still counting duplicates,
    /// so equal strings mean the same values in the same numbers.
    /// </summary>
    private static string Multiset(IEnumerable<MahjongStoneController> tiles, Func<MahjongStoneController, int> key) =>
        string.Join(",", tiles.Select(key).Order());

    [Fact]
    public void EveryDealKeepsTheFacesAndCanBeClearedInItsOwnOrder()
    {
        // One generator with a fixed seed runs through all rounds, so the heaps differ from round
        // to round but repeat from run to run; the round number in a failure message is enough to
        // find the board again.
        var random = new Random(7);
        var fallbacks = 0;
        for (var round = 0; round < 400; round++)
        {
            using var game = TestGame.Begin(seed: round);
            var tiles = Boards.Build(RandomHeap(random));
            // Both snapshots must be taken before Shuffle, which changes these same tiles.
            var before = Multiset(tiles, t => t.GetRealSuit());
            var marksBefore = Multiset(tiles, t => (int)t.mahjongStoneData.mahjongType);
            var dealer = new MahjongShuffleUtils();
            dealer.UpdateGameData(Constants.GameType.Normal, 20);
            dealer.Shuffle(tiles, false);

            Assert.Equal(before, Multiset(tiles, t => t.GetRealSuit()));
            Assert.Equal(marksBefore, Multiset(tiles, t => (int)t.mahjongStoneData.mahjongType));
            // Freedom after the deal is that of the real board.
            var fresh = Boards.Build(tiles.Select(t => t.mahjongStoneData.Clone()));
            // The comparison goes tile by tile, so it catches a tile whose Active flag was left
            // over from the middle of the deal.
            Assert.Equal(fresh.Select(t => t.Active), tiles.Select(t => t.Active));
            // A board with fewer than two free tiles, such as a single tower, cannot offer a pair
            // and is let through.
            if (tiles.Count(t => t.Active) >= 2) Assert.True(FreePairExists(tiles), $"round {round}: no free pair after a deal");

            var order = dealer.registeredList;
            Assert.Equal(tiles.Count, order.Count);
            for (var i = 0; i < order.Count; i += 2)
            {
                var (a, b) = (order[i], order[i + 1]);
                Assert.Equal(a.GetRealSuit(), b.GetRealSuit());
                Assert.True(a.Active, $"round {round}: dealt tile not free in its turn");
                // This has to be read before the first tile goes, because removing it may free the
                // partner. A partner still blocked here marks a fallback pair.
                if (!b.Active) fallbacks++;
                a.Remove(true);
                Assert.True(b.Active, $"round {round}: partner not free once the first is gone");
                b.Remove(true);
            }
            Assert.All(tiles, t => Assert.True(t.isRemoved));
        }
        // The fallback is rare: it needs a moment with a single free tile.
        Assert.True(fallbacks < 40, $"{fallbacks} fallback pairs");
    }

    private static bool FreePairExists(List<MahjongStoneController> tiles)
    {
        var free = tiles.Where(t => t.Active).ToList();
        // Grouping by the real suit lets different members of a matching group count as a pair,
        // which comparing Suit would miss.
        return free.Select(t => t.GetRealSuit()).GroupBy(v => v).Any(g => g.Count() > 1);
    }

    [Fact]
    public void MarksFollowTheirFaces()
    {
        using var game = TestGame.Begin(seed: 3);
        var tiles = Boards.Of((0, 0, 0, 3), (2, 0, 0, 3), (4, 0, 0, 9), (6, 0, 0, 9), (0, 2, 0, 12), (2, 2, 0, 12));
        tiles[0].IsSpam = tiles[1].IsSpam = true;
        tiles[2].IsBackTarget = tiles[3].IsBackTarget = true;
        var dealer = new MahjongShuffleUtils();
        dealer.UpdateGameData(Constants.GameType.Normal, 20);
        // Each deal starts from the result of the one before, so a mark that drifts off its face
        // in any round shows up.
        for (var round = 0; round < 20; round++)
        {
            dealer.Shuffle(tiles, false);
            // The count is needed beside the check on faces, since Assert.All passes on an empty
            // sequence and lost marks would go unnoticed.
            Assert.Equal(2, tiles.Count(t => t.IsSpam));
            Assert.All(tiles.Where(t => t.IsSpam), t => Assert.Equal(3, t.Suit));
            Assert.All(tiles.Where(t => t.IsBackTarget), t => Assert.Equal(9, t.Suit));
            Assert.Equal(2, tiles.Count(t => t.IsBackTarget));
        }
    }

    [Fact]
    public void AJourneyUnlockTargetKeepsItsPlaceFaceAndRoleAndTheTilesUnderItAreDealt()
    {
        using var game = TestGame.Begin(seed: 5);
        // An unlock target between (2,0,2) above and (2,0,0) below: once the tile above is dealt the
        // target counts as gone and the row below is dealt.
        var tiles = Boards.Of((0, 0, 0, 4), (2, 0, 0, 4), (4, 0, 0, 6), (6, 0, 0, 6), (8, 0, 0, 8), (2, 0, 2, 8), (2, 0, 1, 30));
        var target = tiles[6];
        target.JourneyTargetType = JourneyDefine.JourneyTargetType.UnlockTarget;
        tiles[0].JourneyTargetType = tiles[1].JourneyTargetType = JourneyDefine.JourneyTargetType.MatchTarget;
        var dealer = new MahjongShuffleUtils();
        dealer.UpdateGameData(Constants.GameType.Journey, 5);
        dealer.Shuffle(tiles, false);
        Assert.Equal((2, 0, 1, 30, JourneyDefine.JourneyTargetType.UnlockTarget), (target.X, target.Y, target.Layer, target.Suit, target.JourneyTargetType));
        Assert.Equal(2, tiles.Count(t => t.JourneyTargetType == JourneyDefine.JourneyTargetType.MatchTarget));
        Assert.All(tiles.Where(t => t.JourneyTargetType == JourneyDefine.JourneyTargetType.MatchTarget), t => Assert.Equal(4, t.Suit));
        Assert.Equal("4,4,6,6,8,8", string.Join(",", tiles.Where(t => t != target).Select(t => t.Suit).Order()));
        // The target is left out of the count, so the test holds whether or not the dealer lists
        // it; the six ordinary tiles must all be there.
        Assert.Equal(6, dealer.registeredList.Count(t => t != target));
        // The target counts as gone only during the deal. Afterwards it is still on the board and
        // covers the tile below it.
        Assert.False(tiles.Single(t => t.X == 2 && t.Layer == 0).Active);
        Assert.False(target.isRemoved);
    }

    /// <summary>
    /// In these rows faces above 33 turn up only when the level is 10 and the board has 60 tiles;
    /// the lower level or the smaller board stops at 33.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 33)]
    [InlineData(10, 40, 33)]
    [InlineData(10, 60, 41)]
    public void GeneratedFacesComeFromThePoolOfTheLevelAndBoardSize(int level, int count, int highest)
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 30; seed++)
        {
            using var game = TestGame.Begin(seed: seed);
            // Ten tiles to a row on a single layer: tile 23 stands at (6, 4). All start with suit
            // 0, so any other face seen later was produced by the deal.
            var tiles = Boards.Build(Enumerable.Range(0, count).Select(i => new MahjongStoneData(2 * (i % 10), 2 * (i / 10), 0, 0)));
            var dealer = new MahjongShuffleUtils();
            dealer.UpdateGameData(Constants.GameType.Daily, level);
            dealer.Shuffle(tiles, true);
            foreach (var t in tiles) seen.Add(t.Suit);
            // Whole pairs are counted per real suit. Counts of 3 and 1 would give 1 + 0 instead of
            // 2, so an odd face lowers the sum.
            Assert.Equal(count / 2, tiles.GroupBy(t => t.GetRealSuit()).Sum(g => g.Count() / 2));
        }
        // Equality checks both sides: no face exceeds the limit, and the limit itself is reached
        // within the 30 seeds.
        Assert.Equal(highest, seen.Max());
    }

    [Fact]
    public void AnOddBoardReportsTheFailureWithTheBoardText()
    {
        using var game = TestGame.Begin(seed: 1);
        var tiles = Boards.Of((0, 0, 0, 5), (2, 0, 0, 5), (4, 0, 0, 7));
        var dealer = new MahjongShuffleUtils();
        dealer.UpdateGameData(Constants.GameType.Normal, 20);
        dealer.Shuffle(tiles, false);
        var platform = (PlatformSeam)GameSeams.Instance.Platform;
        var line = Assert.Single(platform.crashLines);
        // The line holds one x,y,layer entry per tile, each closed by a dot, then two flags. The
        // fourth number is 0 for all three tiles, although their suits were 5, 5 and 7.
        Assert.Matches(@"^(\d+,\d+,0,0\.){3} (True|False) True$", line);
        Assert.Single(platform.crashReports);
        Assert.All(tiles, t => Assert.False(t.isRemoved));
    }

    [Fact]
    public void ListShuffleIsAPermutationAndTouchesOnlyTheGivenLength()
    {
        using var game = TestGame.Begin(seed: 9);
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        // Without this check a Shuffle that did nothing would pass the comparison above.
        Assert.NotEqual(Enumerable.Range(0, 50), list);
        var partial = Enumerable.Range(0, 50).ToList();
        partial.Shuffle(10);
        // Items from index 10 on must keep their places, while the first ten may change order only
        // among themselves.
        Assert.Equal(Enumerable.Range(10, 40), partial.Skip(10));
        Assert.Equal(Enumerable.Range(0, 10), partial.Take(10).Order());
    }
}
