/*
 * Checks what survives when a game is left and started again, and what happens when the saved data
 * is old, damaged or cannot be written. The resume tests run two sessions in turn over the same
 * data folder and key-value store: the first plays and leaves through Hide, the second begins and
 * compares itself with what was noted from the first. The first session is disposed before the
 * second begins, because both work through the one DataManager.Instance. Other tests write a file
 * by hand or spoil a member of the live record, then look at the loaded record or the board.
 */
using Data;
using Level;
using Mahjong.Data;
using Tessel.Engine.Services;
using Utils;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class SaveResumeTests
{
    // Three rows of four: every row has its two ends free, so there is always a free pair.
    private const string Rows = "000.2.4.6,20.2.4.6,40.2.4.6*ABBACDDCEFFE";

    /// <summary>
    /// Tiles are sorted by their own order first, so two boards with the same tiles give the same
    /// text whatever order their lists are in.
    /// </summary>
    private static string BoardText(Play play) => TileListText.Write(play.Tiles.OrderBy(t => t).Select(t => t.mahjongStoneData));

    /// <summary>
    /// Left unsorted on purpose of the comparison: the order of removal decides what the next undo
    /// puts back, so it must match too.
    /// </summary>
    private static string StackText(Play play) => TileListText.Write(play.Controller.removeStack.Select(t => t.mahjongStoneData));

    /// <summary>
    /// Three pairs stay removed when the game is left: the two of the first row and the outer pair
    /// of the third. The pair matched in between was undone, so it must appear neither in the
    /// points nor among the removed tiles.
    /// </summary>
    [Fact]
    public void AResumedGameHasTheSameBoardUndoHistoryScoreComboAndTime()
    {
        var dir = Play.NewDir();
        var store = new MemoryKeyValueStore();
        string board, removed, scores;
        int score, combo, time;
        using (var play = Play.Begin(Rows, dir, store).Start())
        {
            play.Clock.Advance(12);
            play.Match(play.At(0, 0), play.At(6, 0));
            play.Clock.Advance(7);
            play.Match(play.At(2, 0), play.At(4, 0));
            play.Match(play.At(0, 2), play.At(6, 2));
            play.Manager.UseUndo();
            play.Clock.Advance(5);
            play.Match(play.At(0, 4), play.At(6, 4));
            var data = play.Controller.GameData;
            // The undone match would have been worth 320. The match after it earns 240, the first
            // step of a combo, so undo also ends the running combo.
            Assert.Equal("240.280.240.", data.ScoreStructure);
            // Three pairs make 6 tiles; text that does not parse gives -1 and fails here.
            Assert.Equal(6, TileListText.TryParse(data.RemoveStructure, out var gone, out _) ? gone.Count : -1);
            (board, removed, scores) = (BoardText(play), StackText(play), string.Join(",", play.Controller.scoreStack));
            (score, combo, time) = (data.Score, data.comboCnt, data.Time);
            // The three clock advances add up: 12 + 7 + 5.
            Assert.Equal(24, time);
            play.Manager.Hide();
        }
        using (var play = Play.Begin(Rows, dir, store))
        {
            // Counted after Begin and before Start, so an unchanged number proves that the board
            // came from the save and the level library was not asked for a layout.
            var requestsBefore = play.library.requests;
            play.Start(level: 20);
            Assert.Equal(requestsBefore, play.library.requests);
            Assert.Equal(board, BoardText(play));
            Assert.Equal(removed, StackText(play));
            Assert.Equal(scores, string.Join(",", play.Controller.scoreStack));
            var data = play.Controller.GameData;
            Assert.Equal((score, combo, time), (data.Score, data.comboCnt, data.Time));
            Assert.Equal(1, data.UndoUseTimes);
            play.Clock.Advance(10);
            play.Match(play.At(2, 4), play.At(4, 4));
            // Time runs on from the saved 24 seconds to 34.
            Assert.Equal(time + 10, data.Time);

            // Undo after a resume puts back the latest pairs first.
            play.Manager.UseUndo();
            Assert.True(play.At(2, 4).Active && play.At(4, 4).Active);
            play.Manager.UseUndo();
            Assert.Contains(play.Tiles, t => t.X == 0 && t.Y == 4);
            // The first undo takes back the pair matched in this session, the second the 240-point
            // pair from the session before. That leaves the first two matches, 520 points.
            Assert.Equal(240 + 280, data.Score);
        }
    }

    /// <summary>Everything a resume must bring back, as one comparable text.</summary>
    private static string State(Play play)
    {
        var c = play.Controller;
        var d = c.GameData;
        // One digit for each tile, in the same sorted order as the board text, so a tile that is
        // free in one session and blocked in the other shows up.
        var freedom = string.Concat(play.Tiles.OrderBy(t => t).Select(t => t.Active ? '1' : '0'));
        return string.Join("|", BoardText(play), StackText(play), string.Join(",", c.scoreStack), freedom, c.matchablePairs,
            c.GameStatus, d.Score, d.comboCnt, d.fc, d.Time, d.UndoUseTimes, d.ShuffleUseTimes, d.MaxScore, d.Count);
    }

    /// <summary>
    /// Forty random games are left after a random number of matches, resumed, compared through
    /// State and played on in the dealt order. Rounds that cannot be used are skipped with
    /// continue, which still disposes the session.
    /// </summary>
    [Fact]
    public void RandomGamesLeftAtAnyPointResumeExactlyAndPlayOnToVictory()
    {
        // One seeded generator feeds the heaps, the stopping points, the clock and the combo
        // breaks. Adding or removing a draw changes all the rounds after it, and with them the
        // counts checked at the end.
        var random = new Random(31);
        var resumed = 0;
        var won = 0;
        for (var round = 0; round < 40; round++)
        {
            var heap = DealerTests.RandomHeap(random);
            // Keyed by position, because the tiles the library builds are other objects than those
            // of the heap.
            var marks = heap.ToDictionary(t => t.GetPosition(), t => t.mahjongType);
            var layout = LayoutText.Write(heap);
            var dir = Play.NewDir();
            var store = new MemoryKeyValueStore();
            string state;
            List<(int a, int b)> rest;
            using (var play = Play.Begin(layout, dir, store, seed: round))
            {
                // Spam and face-down marks as the level library would place them (rank marks are
                // dropped outside a rank game); no automatic finish and no bonus, so the deal's order holds.
                play.library.decorate = tiles => tiles.ForEach(t => t.mahjongType = marks[t.GetPosition()]);
                // The level in progress, as when the home screen starts the player's next level.
                DataManager.Instance.NormalLevel = 20;
                play.Start();
                DataManager.Instance.autoSetting.Set(false);
                DataManager.Instance.autoMatchSetting.Set(false);
                var c = play.Controller;
                Assert.True(c.Shuffle());
                var order = c.mahjongShuffleUtils.registeredList.Chunk(2).Select(p => (p[0], p[1])).ToList();
                // A pair whose two faces do not match cannot be played as a pair, so the round is
                // given up.
                if (order.Any(p => p.Item1.GetRealSuit() != p.Item2.GetRealSuit())) continue;
                // The upper bound is exclusive, so at least one dealt pair is left for the resumed
                // session.
                var played = random.Next(0, order.Count);
                var i = 0;
                for (; i < played; i++)
                {
                    var (a, b) = order[i];
                    if (!a.Active || !b.Active) break;   // a pair dealt by the fallback
                    play.Clock.Advance(random.Next(1, 30));
                    play.Match(a, b);
                    if (random.Next(5) == 0) c.BreakCombo();
                }
                if (i > 0 && random.Next(3) == 0)
                {
                    play.Manager.UseUndo();
                    // The undone pair is back on the board, so it has to be among the pairs still
                    // to play.
                    i--;
                }
                // Only a game in play can be resumed, so a round that has ended by now is not
                // counted.
                if (c.GameStatus != GameStatus.Playing) continue;
                state = State(play);
                // Positions are kept instead of tiles, since the resumed session has tile objects
                // of its own.
                rest = order.Skip(i).Select(p => (p.Item1.mahjongStoneData.GetPosition(), p.Item2.mahjongStoneData.GetPosition())).ToList();
                play.Manager.Hide();
            }
            using (var play = Play.Begin(layout, dir, store, seed: round))
            {
                var requests = play.library.requests;
                play.Start();
                Assert.Equal(requests, play.library.requests);
                // Compared straight after Start, before a setting is changed or a match is made.
                Assert.Equal(state, State(play));
                DataManager.Instance.autoSetting.Set(false);
                DataManager.Instance.autoMatchSetting.Set(false);
                var byPosition = play.Tiles.ToDictionary(t => t.mahjongStoneData.GetPosition());
                foreach (var (a, b) in rest)
                {
                    if (!byPosition[a].Active || !byPosition[b].Active) break;
                    play.Match(byPosition[a], byPosition[b]);
                }
                // When the loop above stopped at a blocked pair, tiles remain and the round counts
                // as resumed but not as won.
                if (play.Tiles.Count == 0)
                {
                    Assert.Equal(GameStatus.Victory, play.Controller.GameStatus);
                    won++;
                }
            }
            resumed++;
        }
        // Not every round is usable, so the limits leave room: at least 31 resumed and 26 won.
        Assert.True(resumed > 30 && won > 25, $"{resumed} of 40 games were resumed, {won} won after it");
    }

    [Fact]
    public void WinningDeletesTheFileButKeepsScoreAndBestScore()
    {
        var dir = Play.NewDir();
        using var play = Play.Begin("000.2.4.6*ABBA", dir).Start();
        var file = Path.Combine(dir, SAVEFILE_NORMAL);
        // A normal game has its file as soon as it starts, before a match is made.
        Assert.True(File.Exists(file));
        play.Match(play.At(0, 0), play.At(6, 0));
        play.Match(play.At(2, 0), play.At(4, 0));
        Assert.Equal(GameStatus.Victory, play.Controller.GameStatus);
        Assert.False(File.Exists(file));
        var data = play.Controller.GameData;
        // Two pairs in one combo earn 240 + 280 = 520, which is also the best score for 2 pairs.
        Assert.Equal((520, 520, 2), (data.Score, data.MaxScore, data.Count));
        Assert.Null(data.LevelStructure);
        Assert.Equal(21, DataManager.Instance.NormalLevel);
    }

    /// <summary>
    /// Unlike a normal game, a daily game gets its file only with the first match, and DailyLevel
    /// stays at -1 until then. Leaving through Hide does not write it either.
    /// </summary>
    [Fact]
    public void ADailyGameLeftBeforeItsFirstMatchIsNotSavedAndStartsFresh()
    {
        var dir = Play.NewDir();
        var store = new MemoryKeyValueStore();
        using (var play = Play.Begin(Rows, dir, store).Start(GameType.Daily, 1200))
        {
            Assert.False(File.Exists(Path.Combine(dir, SAVEFILE_DAILY)));
            play.Manager.Hide();
            Assert.False(File.Exists(Path.Combine(dir, SAVEFILE_DAILY)));
            Assert.Equal(-1, DataManager.Instance.DailyLevel);
        }
        using (var play = Play.Begin(Rows, dir, store).Start(GameType.Daily, 1200))
        {
            Assert.Empty(play.Controller.removeStack);
            play.Match(play.At(0, 0), play.At(6, 0));
            Assert.True(File.Exists(Path.Combine(dir, SAVEFILE_DAILY)));
            Assert.Equal(1200, DataManager.Instance.DailyLevel);
        }
    }

    /// <summary>
    /// Each entry turns the JSON of a good record into the content of a damaged file. The two
    /// entries using Replace depend on the exact JSON text: if the member were written differently,
    /// nothing would be replaced, the record would load and the test would fail.
    /// </summary>
    public static TheoryData<string, Func<string, string>> BadFiles => new()
    {
        { "garbage", _ => "\u0001\u0002 not a record" },
        { "truncated", json => StoreUtils.Encrypt(json)[..(json.Length / 2)] },
        { "plain JSON", json => json },
        { "another key", json => StoreUtils.Encrypt(json, "AnotherKey12") },
        { "empty", _ => "" },
        { "JSON null", _ => StoreUtils.Encrypt("null") },
        { "wrong member type", json => StoreUtils.Encrypt(json.Replace("\"Score\":520", "\"Score\":\"many\"")) },
        { "daily record in the normal file", json => StoreUtils.Encrypt(json.Replace("\"GameType\":0", "\"GameType\":1")) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadSaveFileGivesAnEmptyRecord(string name, Func<string, string> damage)
    {
        var dir = Play.NewDir();
        Directory.CreateDirectory(dir);
        string json;
        // This first session only provides the JSON text; the damaged file is written after it has
        // ended, so the second session is the one to read it.
        using (var game = TestGame.Begin(dataDir: dir))
        {
            // Version 41 is one that loads, as the test for lacking members shows, so an empty
            // result comes from the damage and not from the age of the record.
            var record = new NormalGameData { Score = 520, Version = 41, LevelStructure = "3,7." };
            json = record.ToString();
        }
        File.WriteAllText(Path.Combine(dir, SAVEFILE_NORMAL), damage(json));
        using (var game = TestGame.Begin(dataDir: dir))
        {
            var loaded = DataManager.Instance.normalGameData;
            Assert.True(loaded.LevelStructure == null, name);
            Assert.Equal(0, loaded.Score);
            // -1 is the default of a new record, where a plain integer would be 0.
            Assert.Equal(-1, loaded.rankTarget);
        }
    }

    /// <summary>
    /// The rows sit on both sides of the version limits: a normal record is kept from 10 on, a
    /// journey record from 23 on. A set landscape mark discards one game only and is then cleared.
    /// </summary>
    [Theory]
    [InlineData(GameType.Normal, 9, 0, false)]
    [InlineData(GameType.Normal, 10, 0, true)]
    [InlineData(GameType.Normal, 41, 1, false)]
    [InlineData(GameType.Daily, 10, 0, true)]
    [InlineData(GameType.Daily, 41, 1, true)]    // the mark is spent on the normal game, loaded first
    [InlineData(GameType.Journey, 22, 0, false)]
    [InlineData(GameType.Journey, 23, 1, true)]
    public void OldRecordsAndTheLandscapeMarkDiscardSavedGames(GameType type, int version, int islandscape, bool kept)
    {
        var dir = Play.NewDir();
        Directory.CreateDirectory(dir);
        var store = new MemoryKeyValueStore();
        store.SetInt("islandscape", islandscape);
        store.SetInt("daily_last", 7);
        // Only saves the record. For the normal row with the mark set to give a discarded game,
        // the mark must outlast this session.
        using (var game = TestGame.Begin(dataDir: dir, store: store))
        {
            MahjongGameData record = type switch
            {
                GameType.Normal => new NormalGameData(),
                GameType.Daily => new DailyGameData(),
                _ => new JourneyGameData(),
            };
            record.Version = version;
            record.LevelStructure = "3,7.";
            Assert.True(record.Save());
        }
        using (var game = TestGame.Begin(dataDir: dir, store: store))
        {
            var loaded = DataManager.Instance.GetGameData(type)!;
            Assert.Equal(kept, loaded.LevelStructure != null);
            // The mark is back at 0 in all cases, even when the game asked for is another than the
            // normal one.
            Assert.Equal(0, store.GetInt("islandscape", 0));
            // A daily level belongs to its saved game: the stored 7 is still reported when the
            // record is kept.
            if (type == GameType.Daily) Assert.Equal(kept ? 7 : -1, DataManager.Instance.DailyLevel);
        }
    }

    [Fact]
    public void ARecordLackingMembersKeepsTheirDefaults()
    {
        var dir = Play.NewDir();
        Directory.CreateDirectory(dir);
        // Holds three known members and one unknown array. The unknown one is passed over, and the
        // members left out get the defaults of a new record: rankTarget -1, fc 0, spamList null.
        File.WriteAllText(Path.Combine(dir, SAVEFILE_NORMAL), StoreUtils.Encrypt("{\"Version\":41,\"Level\":4,\"Score\":80,\"Extra\":[1,2]}"));
        using var game = TestGame.Begin(dataDir: dir);
        var loaded = DataManager.Instance.normalGameData;
        Assert.Equal((4, 80, -1, 0), (loaded.Level, loaded.Score, loaded.rankTarget, loaded.fc));
        Assert.Null(loaded.spamList);
    }

    /// <summary>
    /// These names are the file format. Renaming a member in code would make its value in existing
    /// files unknown, and it would load as the default.
    /// </summary>
    [Fact]
    public void TheFileHoldsTheRecordMembersByName()
    {
        using var game = TestGame.Begin();
        var json = new JourneyGameData().ToString();
        foreach (var member in new[]
                 {
                     "GameType", "Level", "UndoUseTimes", "HintUseTimes", "ShuffleUseTimes", "MaxScore", "Score", "Count",
                     "LevelStructure", "RemoveStructure", "ScoreStructure", "RestartStructure", "Time", "Version", "IsDynamic",
                     "IsHard", "IsRestart", "Width", "Height", "X", "Y", "IP", "fc", "comboCnt", "journeyTargetType",
                     "journeyList", "journeyMahjongList", "progressList", "journeyProgress",
                 })
            Assert.Contains("\"" + member + "\":", json);
        Assert.DoesNotContain("savePath", json);
        Assert.Contains("\"rankTarget\":-1", new NormalGameData().ToString());
        // Two spaces in a row would mean indented output.
        Assert.DoesNotContain("  ", json);
    }

    [Fact]
    public void TheScramblerIsItsOwnInverseAndNeedsATwelveCharacterKey()
    {
        const string text = "{\"Score\":240,\"LevelStructure\":\"3,7.\"}";
        var scrambled = StoreUtils.Encrypt(text);
        Assert.NotEqual(text, scrambled);
        // Encrypt serves for both directions: applying it twice with the same key gives the text
        // back.
        Assert.Equal(text, StoreUtils.Encrypt(scrambled));
        Assert.True(StoreUtils.IsValidKey("Tz7q!Lm2Wk9e"));
        Assert.False(StoreUtils.IsValidKey("short"));
        Assert.False(StoreUtils.IsValidKey("twelve chars\u00e9"));
    }

    [Fact]
    public void ASaveThatCannotBeWrittenLeavesThePreviousFileAndTheGameGoesOn()
    {
        var dir = Play.NewDir();
        using var play = Play.Begin(Rows, dir).Start();
        var file = Path.Combine(dir, SAVEFILE_NORMAL);
        var before = File.ReadAllText(file);
        // A directory under the temporary name blocks the save, which writes there before it
        // replaces the real file. The match itself must still count: 10 tiles left and 240 points.
        Directory.CreateDirectory(file + ".tmp");
        play.Match(play.At(0, 0), play.At(6, 0));
        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(10, play.Tiles.Count);
        Assert.Equal(240, play.Controller.GameData.Score);
        Directory.Delete(file + ".tmp");
        play.Match(play.At(2, 0), play.At(4, 0));
        // With the name free again, the next match saves as usual and leaves no temporary file
        // behind.
        Assert.NotEqual(before, File.ReadAllText(file));
        Assert.False(File.Exists(file + ".tmp"));

        // A record that cannot be written as JSON is not written either.
        before = File.ReadAllText(file);
        play.Controller.GameData.Width = float.NaN;
        play.Match(play.At(0, 2), play.At(6, 2));
        Assert.Equal(before, File.ReadAllText(file));
        Assert.Equal(6, play.Tiles.Count);
    }

    [Fact]
    public void AMalformedSavedBoardIsReplacedByAFreshOne()
    {
        var dir = Play.NewDir();
        var store = new MemoryKeyValueStore();
        using (var play = Play.Begin(Rows, dir, store).Start())
        {
            play.Match(play.At(0, 0), play.At(6, 0));
            var data = play.Controller.GameData;
            // The first tile record is well formed and the second is not. The board must be
            // refused as a whole, not started with the one readable tile.
            data.LevelStructure = "3,7,0,0.x,y.";
            data.Save();
        }
        using (var play = Play.Begin(Rows, dir, store).Start())
        {
            Assert.Equal(12, play.Tiles.Count);
            // The removed pair was saved as well, but it goes with the refused board: all 12 tiles
            // are back, so there is nothing to undo.
            Assert.Empty(play.Controller.removeStack);
            Assert.Equal(GameStatus.Playing, play.Controller.GameStatus);
        }
    }

    [Fact]
    public void ADamagedRestartBoardIsReplacedByTheLevelLayout()
    {
        using var play = Play.Begin(Rows).Start();
        // The first restart fills RestartStructure, which is then spoiled for the second one. Each
        // restart has to settle before its result can be read.
        play.Manager.Restart();
        Play.Settle();
        Assert.NotNull(play.Controller.GameData.RestartStructure);
        play.Controller.GameData.RestartStructure = "12,x.";
        play.Manager.Restart();
        Play.Settle();
        Assert.Equal(12, play.Tiles.Count);
        Assert.Equal(GameStatus.Playing, play.Controller.GameStatus);
    }
}
