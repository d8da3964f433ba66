/*
 * Pins down the two text forms of a board and the store of remembered layouts. LayoutText is the
 * compact form with layers, rows and a suit part after the star; TileListText has one dotted
 * record per tile. Both parsers return false with an empty list and a reason on bad input, and
 * LevelDataManager turns such input into an empty list. The last tests save a layout to a file and
 * read it back in a second game run, or start a run on a damaged file.
 */
using Data;
using Level;
using Managers;
using Mahjong.Data;

namespace Tessel.Game.Tests.Levels.Format;

public class LayoutTextTests
{
    /// <summary>
    /// Enum fields are printed as numbers, so the expected strings read x,y,layer:suit/target/type
    /// in the order of the tiles.
    /// </summary>
    private static string Describe(IEnumerable<MahjongStoneData> tiles) =>
        string.Join(" ", tiles.Select(t => $"{t.x},{t.y},{t.layer}:{t.suit}/{(int)t.journeyTargetType}/{(int)t.mahjongType}"));

    /// <summary>
    /// Coordinates and suits are characters counted from '0', so ':' is 10, 'A' is 17 and 'V' is
    /// 38. In "000,20+111*012" the first character names layer 0, the next row 0, then column 0;
    /// the comma opens row 2, the plus opens layer 1, and the three suits after the star go to the
    /// tiles in reading order.
    /// </summary>
    [Theory]
    [InlineData("000.2*AB", "0,0,0:17/0/0 2,0,0:18/0/0")]
    [InlineData("0::.;*RV", "10,10,0:34/0/0 11,10,0:38/0/0")]
    [InlineData("000,20+111*012", "0,0,0:0/0/0 0,2,0:1/0/0 1,1,1:2/0/0")]
    [InlineData("", "")]
    public void LayoutTextReads(string text, string expected)
    {
        Assert.True(LayoutText.TryParse(text, out var tiles, out var error), error);
        Assert.Equal(expected, Describe(tiles));
    }

    [Theory]
    [InlineData("000.2*A")]          // suit part short
    [InlineData("000.2*ABC")]        // suit part long
    [InlineData("000.2")]            // no suit part
    [InlineData("0*0*0")]            // two stars
    [InlineData("+000*A")]           // empty layer group
    [InlineData("0*")]               // layer without rows
    [InlineData("000,*A")]           // empty row
    [InlineData("00*")]              // row without items
    [InlineData("000..2*AB")]        // empty item
    [InlineData("0000*A")]           // item of two characters
    [InlineData("00 *A")]            // stray character below '0'
    [InlineData("000*\u00ff")]       // suit out of range
    [InlineData("000*Z")]            // suit 42
    [InlineData("0\u00e00*A")]       // row beyond the grid
    public void MalformedLayoutTextsGiveAnEmptyListAndAReason(string text)
    {
        Assert.False(LayoutText.TryParse(text, out var tiles, out var error));
        Assert.Empty(tiles);
        Assert.NotEmpty(error);
        using var game = TestGame.Begin();
        // The flag picks the parser: false reads layout text, true a tile list.
        Assert.Empty(LevelDataManager.Instance.ParseStructure(text, false));
    }

    [Fact]
    public void HugeTextIsRefusedWithoutParsing()
    {
        var text = "0" + string.Concat(Enumerable.Repeat("00.", LayoutText.MaxLength)) + "*";
        Assert.False(LayoutText.TryParse(text, out var tiles, out _));
        Assert.Empty(tiles);
    }

    [Fact]
    public void BoardsBeyondTheTileLimitAreRefused()
    {
        var limit = LayoutText.MaxTiles;
        // One more row than limit / 40 gives 1 to 40 tiles too many: a limit of 100 would make 3
        // rows and 120 tiles. The suit part is empty, so the tile count must be refused before the
        // suits are matched to it.
        var rows = Enumerable.Range(0, limit / 40 + 1).Select(r => (char)('0' + r) + string.Join(".", Enumerable.Range(0, 40).Select(c => (char)('0' + c))));
        Assert.False(LayoutText.TryParse("0" + string.Join(",", rows) + "*", out _, out var error));
        Assert.Equal("too many tiles", error);
        // The limit itself is allowed: one tile more fails and exactly that many pass, even though
        // they share one position.
        Assert.False(TileListText.TryParse(string.Concat(Enumerable.Repeat("3,7.", limit + 1)), out _, out error));
        Assert.Equal("too many tiles", error);
        Assert.True(TileListText.TryParse(string.Concat(Enumerable.Repeat("3,7.", limit)), out var tiles, out _));
        Assert.Equal(limit, tiles.Count);
    }

    [Theory]
    [InlineData(LevelDataManager.levelFlower, 92, new[] { 41, 40, 39, 38 })]
    [InlineData(LevelDataManager.levelMask, 94, new[] { 37, 36, 35, 34 })]
    public void BuiltInLayoutsParse(string text, int count, int[] lastSuits)
    {
        Assert.True(LayoutText.TryParse(text, out var tiles, out var error), error);
        Assert.Equal(count, tiles.Count);
        Assert.Equal(lastSuits, tiles.TakeLast(4).Select(t => t.suit));
    }

    [Theory]
    [InlineData(LevelDataManager.levelFlower)]
    [InlineData(LevelDataManager.levelMask)]
    public void WritingAParsedLayoutGivesTheSameText(string text)
    {
        Assert.True(LayoutText.TryParse(text, out var tiles, out _));
        // Equal text means that Write keeps the grouping and tile order that the parser read.
        Assert.Equal(text, LayoutText.Write(tiles));
    }

    /// <summary>
    /// The key is layer * 10000 + y * 100 + x, so 10203 is layer 1, y 2, x 3; suit, journey target
    /// and mahjong type follow. The last two may be missing or unreadable and then become 0.
    /// </summary>
    [Theory]
    [InlineData("10203,5,0,2.3,7,0,0.", "3,2,1:5/0/2 3,0,0:7/0/0")]
    [InlineData("3,7.", "3,0,0:7/0/0")]
    [InlineData("3,7,a,b.", "3,0,0:7/0/0")]
    [InlineData("", "")]
    public void TileListTextReads(string text, string expected)
    {
        Assert.True(TileListText.TryParse(text, out var tiles, out var error), error);
        Assert.Equal(expected, Describe(tiles));
    }

    [Theory]
    [InlineData("3,7")]        // no closing dot
    [InlineData(".")]          // empty record
    [InlineData("3,7..")]      // empty record in the middle
    [InlineData("3.")]         // no suit
    [InlineData("x,7.")]       // key not a number
    [InlineData("3,y.")]       // suit not a number
    [InlineData("-5,7.")]      // negative key
    [InlineData("99999999,1.")] // layer beyond the grid
    public void MalformedTileListTextsGiveAnEmptyList(string text)
    {
        Assert.False(TileListText.TryParse(text, out var tiles, out var error));
        Assert.Empty(tiles);
        Assert.NotEmpty(error);
        using var game = TestGame.Begin();
        Assert.Empty(LevelDataManager.Instance.ParseStructure(text, true));
    }

    [Fact]
    public void TileListRoundTripsEveryField()
    {
        // The second tile has coordinates close to 99, the most that two digits of the key can
        // hold: 4 * 10000 + 97 * 100 + 98 = 49798.
        var tiles = new List<MahjongStoneData>
        {
            new(3, 2, 1, 5) { mahjongType = MahjongDefine.MahjongType.Spam },
            new(98, 97, 4, 41) { journeyTargetType = global::Features.Journey.JourneyDefine.JourneyTargetType.UnlockTarget },
        };
        var text = TileListText.Write(tiles);
        Assert.Equal("10203,5,0,2.49798,41,3,0.", text);
        Assert.True(TileListText.TryParse(text, out var read, out _));
        Assert.Equal(Describe(tiles), Describe(read));
    }

    [Fact]
    public void RememberedLayoutIsHandedOutAgainForTheSameLevelOnly()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N"));
        using (var game = TestGame.Begin(dataDir: dir))
        {
            var first = LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Normal, 7);
            Assert.Equal("7", first.id);
            LevelDataManager.Instance.SaveLevelStructure(Constants.GameType.Normal, new LevelStructure("7", "000.2*AA", 1, 0));
            Assert.Equal("000.2*AA", LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Normal, 7).data);
            Assert.NotEqual("000.2*AA", LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Daily, 7).data);
        }
        // Read after the first context is disposed. The exact text fixes the field names and their
        // order in the saved file.
        var written = File.ReadAllText(Path.Combine(dir, LevelDataManager.StructureFile));
        Assert.Equal("{\"Normal\":{\"id\":\"7\",\"data\":\"000.2*AA\",\"isHard\":1,\"isDynamic\":0}}", written);
        using (var game = TestGame.Begin(dataDir: dir))
        {
            Assert.Equal(1, LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Normal, 7).isHard);
            Assert.NotEqual("000.2*AA", LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Normal, 8).data);
        }
    }

    /// <summary>
    /// The third text has a Daily entry beside a null Normal one, and the fourth has a number where
    /// the id is a string; in both, Normal must count as absent.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"Normal\":null,\"Daily\":{\"id\":\"3\",\"data\":\"000*A\"}}")]
    [InlineData("{\"Normal\":{\"id\":5}}")]
    public void DamagedRememberedLayoutsFileIsForgiven(string content)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, LevelDataManager.StructureFile), content);
        using var game = TestGame.Begin(dataDir: dir);
        LevelDataManager.Instance.LoadLevelStructure();
        Assert.False(LevelDataManager.Instance.levelDictionary.ContainsKey("Normal"));
        var structure = LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Normal, 5);
        Assert.Equal("5", structure.id);
        Assert.NotNull(GameSeams.Instance.LevelLibrary);
    }
}
