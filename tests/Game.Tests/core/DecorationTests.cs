/*
 * Checks which decorations a new board asks the level library for, and how a normal game behaves
 * while its ending is still running. The first test puts a recording library into GameSeams before
 * NewGame and compares the calls it collected. The other two select tiles directly and call
 * Play.Settle later, so they can look at the game between the last match and its completions.
 */
using Data;
using Level;
using Managers;
using Mahjong.Data;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class DecorationTests
{
    /// <summary>Records which decorations a fresh board asked for.</summary>
    private sealed class RecordingLibrary : ILevelLibrarySeam
    {
        /// <summary>
        /// Calls that do not matter here go to the real library, so the game still gets usable
        /// answers.
        /// </summary>
        private readonly LevelLibraryLink fallback = new();
        public readonly List<string> calls = [];

        /// <summary>
        /// The same four tiles come back for any request, which leaves game type and level as the
        /// only things that vary between cases.
        /// </summary>
        public LevelStructure GetLevelData(GameType gametype, int level) => new(null, "000.2.4.6*ABBA", 0, 0);
        public LevelInfo GetDynamicLevelInfo() => fallback.GetDynamicLevelInfo();
        public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => fallback.CreateFirstGuideLevel(guideLevel);
        public void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles) => calls.Add("maskflower");
        public void RandomSpamMahjong(NormalGameData d, List<MahjongStoneData> tiles, bool isRestart) => calls.Add("spam");
        public void RandomBackMahjong(NormalGameData d, List<MahjongStoneData> tiles, bool isRestart) => calls.Add("back");
    }

    /// <summary>
    /// The expected text also fixes the order of calls: at level 15 spam must come before back.
    /// Daily boards ask for nothing, even at levels where a normal board does.
    /// </summary>
    [Theory]
    [InlineData(GameType.Normal, 1, "maskflower")]
    [InlineData(GameType.Normal, 3, "")]
    [InlineData(GameType.Normal, 4, "maskflower")]
    [InlineData(GameType.Normal, 6, "maskflower")]
    [InlineData(GameType.Normal, 7, "")]
    [InlineData(GameType.Normal, 9, "")]
    [InlineData(GameType.Normal, 10, "spam")]
    [InlineData(GameType.Normal, 14, "spam")]
    [InlineData(GameType.Normal, 15, "spam,back")]
    [InlineData(GameType.Daily, 15, "")]
    [InlineData(GameType.Daily, 1, "")]
    public void FreshNormalBoardsAreDecoratedByLevel(GameType type, int level, string expected)
    {
        using var game = TestGame.Begin();
        var library = new RecordingLibrary();
        GameSeams.Instance.LevelLibrary = library;
        DataManager.Instance.NeedGuide = false;
        DataManager.Instance.IsMatchGuide = false;
        Mahjong.MahjongGameManager.Instance.NewGame(type, level);
        Assert.Equal(expected, string.Join(",", library.calls));
    }

    [Fact]
    public void LeavingDuringTheFailureDoesNotOpenTheDiePopup()
    {
        using var play = Play.Begin("000.2.4.6,20.2*ABCADE").Start();
        // Matching the two A tiles leaves B, C, D and E with no pair. Play.Match would settle at
        // once, so the tiles are selected one by one to keep the completions waiting.
        play.Controller.SelectMahjong(play.At(0, 0));
        play.Controller.SelectMahjong(play.At(6, 0));
        Assert.Equal(GameStatus.Fail, play.Controller.GameStatus);
        // The scene must change before Settle, because the waiting completions look at it when
        // they run.
        play.Scene.CurrentScene = SceneType.Home;
        Play.Settle();
        Assert.DoesNotContain(PopUpType.Die, play.Scene.popups);
    }

    [Fact]
    public void DuringTheAutomaticFinishTheBoardAndTheBackKeyAreClosed()
    {
        // Ten separate pairs: the first match leaves nine with the combo unbroken.
        var layout = LayoutText.Write(Enumerable.Range(0, 20).Select(i => new MahjongStoneData(2 * (i % 2), 4 * (i / 2), 0, i / 2)).ToList());
        using var play = Play.Begin(layout).Start();
        play.Controller.SelectMahjong(play.At(0, 0));
        play.Controller.SelectMahjong(play.At(2, 0));
        Assert.Equal(GameStatus.Auto, play.Controller.GameStatus);
        Assert.False(play.Scene.canBack);
        Assert.False(play.Board.interactive);
        // These tiles are free and would normally be selectable; the closed board has to swallow
        // the tap.
        play.Board.Tap(play.At(0, 4));
        Assert.Null(play.Controller.CurrentMahjong);
        Play.Settle();
        Assert.Equal(GameStatus.Victory, play.Controller.GameStatus);
        // One match by hand and nine automatic ones reach the full score for ten pairs, so the
        // automatic finish keeps the combo going.
        Assert.Equal(MahjongGameData.ComputeMaxScore(10), play.Controller.GameData.Score);
    }
}
