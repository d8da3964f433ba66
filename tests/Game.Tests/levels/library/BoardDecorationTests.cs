/*
 * Checks how a board is prepared before play: the tutorial boards, the exchange of masks (suits 34
 * to 37) and flowers (38 to 41) with ordinary faces by level, and the marking of tiles as Spam or
 * Back. The decorating methods change the given tiles in place. The spam and back steps also
 * record the chosen faces in NormalGameData, and on a restart they mark from that record instead
 * of choosing anew.
 */
using Level;
using Mahjong.Data;
using static Mahjong.Data.MahjongDefine;

namespace Tessel.Game.Tests.Levels.Library;

public class BoardDecorationTests
{
    /// <summary>
    /// Tiles are two apart on the bottom layer and keep the order of the arguments, so results can
    /// be compared by position.
    /// </summary>
    private static List<MahjongStoneData> Row(params int[] suits) => suits.Select((s, i) => new MahjongStoneData(i * 2, 0, 0, s)).ToList();

    private static int[] Suits(List<MahjongStoneData> tiles) => tiles.Select(t => t.suit).ToArray();

    [Theory]
    [InlineData(0, "0,0,0,31|2,0,0,31")]
    [InlineData(1, "0,0,0,4|2,0,0,21|4,0,0,21|3,0,1,4")]
    [InlineData(2, "0,0,0,18|2,0,0,3|4,0,0,3|6,0,0,18|1,0,1,11|5,0,1,11")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void TheFirstGuideBoardsAreTheTutorialsTinyBoards(int guideLevel, string expected)
    {
        var tiles = LevelDataManager.CreateFirstGuideLevel(guideLevel);
        Assert.Equal(expected, string.Join("|", tiles.Select(t => $"{t.x},{t.y},{t.layer},{t.suit}")));
        Assert.All(tiles, t => Assert.Equal((MahjongType.None, Features.Journey.JourneyDefine.JourneyTargetType.None), (t.mahjongType, t.journeyTargetType)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFirstLevelsTurnMasksAndFlowersIntoTheLowestAbsentFaces(int level)
    {
        using var game = TestGame.Begin();
        // Faces 0, 1 and 3 are present: masks become 2, flowers 4.
        var tiles = Row(0, 0, 34, 35, 1, 1, 36, 37, 38, 39, 40, 41, 3, 3);
        // The face given to the masks counts as taken when the flowers choose, otherwise both
        // would become 2.
        LevelDataManager.ReplaceMaskFlower(level, tiles);
        Assert.Equal([0, 0, 2, 2, 1, 1, 2, 2, 4, 4, 4, 4, 3, 3], Suits(tiles));
    }

    [Fact]
    public void LevelFourReplacesMasksAndAddsFlowersOnlyWhereThereWereNone()
    {
        using var game = TestGame.Begin();
        // Masks take face 0, the lowest one absent; the flowers already there stay, and so does
        // face 5.
        var withFlowers = Row(5, 5, 34, 35, 36, 37, 38, 39, 40, 41);
        LevelDataManager.ReplaceMaskFlower(4, withFlowers);
        Assert.Equal([5, 5, 0, 0, 0, 0, 38, 39, 40, 41], Suits(withFlowers));

        // The one ordinary face present, eight tiles of it, becomes the flowers; the fifth on repeat the last.
        var eight = Row(7, 7, 7, 7, 7, 7, 7, 7, 34, 35, 36, 37);
        LevelDataManager.ReplaceMaskFlower(4, eight);
        Assert.Equal([38, 39, 40, 41, 41, 41, 41, 41, 0, 0, 0, 0], Suits(eight));
    }

    [Fact]
    public void LevelSixAddsFlowersAndMasksFromTwoDifferentPresentFaces()
    {
        using var game = TestGame.Begin(seed: 3);
        var tiles = Row(2, 2, 2, 2, 9, 9, 9, 9);
        LevelDataManager.ReplaceMaskFlower(6, tiles);
        var suits = Suits(tiles);
        // Which face turns into flowers is left to the random draw, so both outcomes pass; either
        // way four equal tiles become four consecutive suits in board order.
        Assert.True(suits.SequenceEqual([38, 39, 40, 41, 34, 35, 36, 37]) || suits.SequenceEqual([34, 35, 36, 37, 38, 39, 40, 41]));

        var both = Row(2, 2, 34, 35, 36, 37, 38, 39, 40, 41);
        LevelDataManager.ReplaceMaskFlower(6, both);
        Assert.Equal([2, 2, 34, 35, 36, 37, 38, 39, 40, 41], Suits(both));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(4)]
    public void BoardsWithoutOrdinaryFacesAreLeftAsTheyCan(int level)
    {
        using var game = TestGame.Begin();
        var tiles = Row(34, 35, 36, 37);
        LevelDataManager.ReplaceMaskFlower(level, tiles);
        // Level 4 swaps masks for the lowest absent face, here 0, even with no ordinary face on
        // the board; the other three levels leave the row alone.
        Assert.Equal(level == 4 ? [0, 0, 0, 0] : [34, 35, 36, 37], Suits(tiles));
    }

    [Fact]
    public void SpamTakesOneFaceOfExactlyFourTilesThatCarriesNoRankTile()
    {
        using var game = TestGame.Begin();
        var tiles = Row(1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 34, 35, 36, 37);
        foreach (var t in tiles.Where(t => t.suit == 1).Take(2)) t.mahjongType = MahjongType.Rank;
        foreach (var t in tiles.Where(t => t.suit == 2).Take(2)) t.mahjongType = MahjongType.Rank;
        var data = new NormalGameData();
        LevelDataManager.RandomSpamMahjong(data, tiles, false);
        // Face 1 has two unranked tiles and face 2 four, but both carry rank tiles; masks are no ordinary face.
        Assert.Equal([3], data.spamList);
        Assert.Equal(tiles.Select(t => t.suit == 3), tiles.Select(t => t.mahjongType == MahjongType.Spam));
    }

    /// <summary>
    /// The first row has no face of four, so 1 and 2 with two tiles each give 4 spam tiles. In the
    /// second just face 1 has exactly two, and one such face is not enough, so nothing is marked.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2, 2, 3, 3, 3, 3, 3, 3 }, 4)]
    [InlineData(new[] { 1, 1, 3, 3, 3, 3, 3, 3 }, 0)]
    [InlineData(new int[0], 0)]
    public void WithoutAFourSpamTakesTwoFacesOfExactlyTwoOrNone(int[] suits, int spamTiles)
    {
        using var game = TestGame.Begin();
        var tiles = Row(suits);
        var data = new NormalGameData();
        LevelDataManager.RandomSpamMahjong(data, tiles, false);
        Assert.Equal(spamTiles, tiles.Count(t => t.mahjongType == MahjongType.Spam));
        // The list is empty, not null, when nothing qualifies; sorting leaves the order of the
        // choice open.
        Assert.Equal(spamTiles == 0 ? [] : [1, 2], data.spamList!.Order());
    }

    [Fact]
    public void ARestartMarksTheSavedSpamFaces()
    {
        using var game = TestGame.Begin();
        // Face 1 would win a fresh choice with its four tiles, yet the saved list marks 5.
        var tiles = Row(1, 1, 1, 1, 5, 5);
        LevelDataManager.RandomSpamMahjong(new NormalGameData { spamList = [5] }, tiles, true);
        Assert.Equal([false, false, false, false, true, true], tiles.Select(t => t.mahjongType == MahjongType.Spam));
        var unsaved = Row(1, 1, 1, 1);
        LevelDataManager.RandomSpamMahjong(new NormalGameData(), unsaved, true);
        Assert.All(unsaved, t => Assert.Equal(MahjongType.None, t.mahjongType));
    }

    /// <summary>Three layers; on layer 1 row 0 two mirrored pairs about x = 6, on layer 2 one tile in the middle.</summary>
    private static List<MahjongStoneData> MirrorBoard() =>
    [
        new(0, 0, 0, 1), new(12, 0, 0, 1),
        new(2, 0, 1, 2), new(10, 0, 1, 2),
        new(4, 0, 1, 3), new(8, 0, 1, 3),
        new(6, 0, 2, 4), new(6, 2, 2, 4),
        new(2, 4, 1, 5), new(4, 6, 1, 5),
    ];

    [Fact]
    public void AtMostSixMirroredPairsAreTurnedDownAndNeverOnTheBottomLayer()
    {
        using var game = TestGame.Begin(random: new ScriptedRandom());
        var tiles = MirrorBoard();
        var data = new NormalGameData();
        // Mirrored tiles have x values that add up to 12. The pair 0 and 12 is on layer 0, the
        // layer 2 tiles lie on the axis itself, and (2,4,1) and (4,6,1) have no tile at x 10 or 8
        // in their rows, so none of these qualify.
        LevelDataManager.RandomBackMahjong(data, tiles, false);
        // k = 6 but only two candidates: (2,0,1) and (4,0,1), each with its mirror.
        Assert.Equal(["2,0,1", "10,0,1", "4,0,1", "8,0,1"],
            tiles.Where(t => t.mahjongType == MahjongType.Back).Select(t => $"{t.x},{t.y},{t.layer}"));
        Assert.Equal([2, 2, 3, 3], data.backList!.Order());
    }

    [Fact]
    public void TilesAlreadyDecoratedAreNeverTurnedDown()
    {
        using var game = TestGame.Begin(random: new ScriptedRandom());
        var tiles = MirrorBoard();
        // Index 3 is the mirror of (2,0,1) and index 4 is half of the other pair, so one decorated
        // half is enough to rule out a pair.
        tiles[3].mahjongType = MahjongType.Spam;
        tiles[4].mahjongType = MahjongType.Rank;
        var data = new NormalGameData();
        LevelDataManager.RandomBackMahjong(data, tiles, false);
        Assert.DoesNotContain(tiles, t => t.mahjongType == MahjongType.Back);
        Assert.Empty(data.backList!);
    }

    [Fact]
    public void ARestartTurnsDownOneTilePerSavedFaceInBoardOrder()
    {
        using var game = TestGame.Begin();
        // The saved list works as a quota of two 4s and one 2: positions 0, 1 and 2 use it up, and
        // the later 2 and 4 stay as they are. These tiles are on layer 0, so the bottom layer rule
        // holds for fresh choices, not here.
        var tiles = Row(4, 2, 4, 2, 4, 9);
        LevelDataManager.RandomBackMahjong(new NormalGameData { backList = [4, 4, 2] }, tiles, true);
        Assert.Equal([true, true, true, false, false, false], tiles.Select(t => t.mahjongType == MahjongType.Back));
        var untouched = Row(4, 4);
        LevelDataManager.RandomBackMahjong(new NormalGameData(), untouched, true);
        Assert.All(untouched, t => Assert.Equal(MahjongType.None, t.mahjongType));
    }

    [Fact]
    public void SeededDealsTurnDownBetweenNoneAndSixPairs()
    {
        var counts = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            using var game = TestGame.Begin(seed: seed);
            // Parsed anew for each seed, because marking changes the tiles.
            var tiles = LevelDataManager.Instance.ParseStructure(LevelDataManager.levelMask, false);
            var data = new NormalGameData();
            LevelDataManager.RandomBackMahjong(data, tiles, false);
            var back = tiles.Where(t => t.mahjongType == MahjongType.Back).ToList();
            Assert.Equal(back.Count, data.backList!.Count);
            Assert.True(back.Count % 2 == 0 && back.Count <= 12);
            Assert.All(back, t => Assert.True(t.layer > 0));
            counts.Add(back.Count / 2);
        }
        // Each count from 0 to 6 must turn up within the 60 seeds, so a change to the order of
        // random draws can break this without breaking the limits above.
        Assert.Equal(Enumerable.Range(0, 7), counts.Order());
    }
}
