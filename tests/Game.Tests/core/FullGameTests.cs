/*
 * Plays whole games without a screen, from the first board to victory or loss, and checks what
 * restart, revive, undo and hiding do on the way. Each test creates a Play on a fixed layout,
 * starts a normal or journey game, and matches tiles through the controller with the completions
 * run after each match. State is then read from the controller, its game data, DataManager and the
 * seams. Tests that must win take their pairs from the dealer's registeredList, whose order is
 * known to clear the board. Heap144, UnlockBoard and UnlockJourney provide the special boards and
 * targets.
 */
using Data;
using Features.Journey;
using Level;
using Managers;
using Mahjong;
using Mahjong.Data;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class FullGameTests
{
    /// <summary>A 144-tile heap on five layers: 12×6, 10×4, 8×2, 6×1 and a row of 4 on top, each centred on the one below.</summary>
    internal static string Heap144()
    {
        var tiles = new List<MahjongStoneData>();
        (int w, int h)[] layers = [(12, 6), (10, 4), (8, 2), (6, 1), (4, 1)];
        for (var l = 0; l < layers.Length; l++)
        {
            var (w, h) = layers[l];
            // A row of w tiles is 2w steps wide, so starting at 12 - w centres it on x = 12. Ten
            // tiles start at 2 and end at 22.
            var x0 = 12 - w;
            // A single row gets y0 = 5 and so lies across the rows at 4 and 6 of the layer below.
            var y0 = 6 - h;
            // The suit comes from the running tile count, so tiles get their faces two by two: 0,
            // 0, 1, 1 and so on to 33, then from 0 again.
            for (var r = 0; r < h; r++)
                for (var c = 0; c < w; c++)
                    tiles.Add(new MahjongStoneData(x0 + 2 * c, y0 + 2 * r, l, (tiles.Count / 2) % 34));
        }
        // The layers give 72 + 40 + 16 + 6 + 4 = 138 tiles, an even number, so the faces so far
        // are all paired.
        var total = tiles.Count;
        // Six tiles more in a row below the heap bring it to 144.
        foreach (var (x, y) in new[] { (0, 14), (2, 14), (4, 14), (18, 14), (20, 14), (22, 14) }) tiles.Add(new MahjongStoneData(x, y, 0, 33));
        // The tests count on 72 pairs, so a change to the layers that breaks the total stops here
        // instead of failing later in a game.
        if (tiles.Count != 144) throw new InvalidOperationException($"heap of {tiles.Count} (base {total})");
        return LayoutText.Write(tiles);
    }

    [Fact]
    public void AWholeGamePlayedThroughSelectionEndsInVictory()
    {
        using var play = Play.Begin(Heap144()).Start();
        // With the automatic finish on, the game would leave Playing before the loop had matched
        // all 72 pairs itself.
        DataManager.Instance.autoSetting.Set(false);
        var order = play.RedealAndGetOrder();
        Assert.Equal(72, order.Count);
        var c = play.Controller;
        foreach (var (a, b) in order)
        {
            Assert.Equal(GameStatus.Playing, c.GameStatus);
            // Both tiles must be free before the first is selected. A pair whose second tile is
            // freed only by removing the first would fail here.
            Assert.True(a.Active && b.Active);
            play.Match(a, b);
        }
        Assert.Equal(GameStatus.Victory, c.GameStatus);
        Assert.Contains(PopUpType.Victory, play.Scene.popups);
        Assert.Equal(72, c.GameData.Count);
        Assert.Equal(MahjongGameData.ComputeMaxScore(72), c.GameData.Score);
        Assert.Equal(100f, c.GameData.GetBeatRate());
        // Start uses level 20 by default, and the victory moves the stored level on by one.
        Assert.Equal(21, DataManager.Instance.NormalLevel);
    }

    [Fact]
    public void ALostGameIsRevivedByAShuffleAndThenWon()
    {
        using var play = Play.Begin("000.2.4.6,20.2*ABCADE").Start();
        var c = play.Controller;
        play.Match(play.At(0, 0), play.At(6, 0));
        Assert.Equal(GameStatus.Fail, c.GameStatus);
        Assert.Contains(PopUpType.Die, play.Scene.popups);
        // The tiles left are B, C, D and E, which hold no pair. The revive therefore has to give
        // them faces that match, or the game could not be won.
        play.Manager.ReviveShuffle();
        Assert.Equal(GameStatus.Playing, c.GameStatus);
        // The order is copied first, so the loop does not depend on a list that belongs to the
        // running game.
        var dealt = c.mahjongShuffleUtils.registeredList.ToList();
        for (var i = 0; i < dealt.Count; i += 2) play.Match(dealt[i], dealt[i + 1]);
        Assert.Equal(GameStatus.Victory, c.GameStatus);
    }

    /// <summary>
    /// Tiles are sorted by their own ordering before being written, so two boards compare equal
    /// regardless of how the tile list is arranged.
    /// </summary>
    private static string Faces(Play play) =>
        TileListText.Write(play.Controller.mahjongList.OrderBy(t => t).Select(t => t.mahjongStoneData));

    [Fact]
    public void ARestartInPlayRedealsAndARestartAfterALossReplays()
    {
        using (var play = Play.Begin("000.2.4.6,20.2.4.6,40.2.4.6*ABBACDDCEFFE", seed: 11).Start())
        {
            var start = Faces(play);
            play.Manager.Restart();
            Play.Settle();
            Assert.NotEqual(start, Faces(play));
            Assert.True(play.Scene.canBack);
            // Restarting a normal game in play counts as a failure as well as a restart.
            Assert.Equal(1, GameSeams.Instance.Strategy.FailTimes);
            Assert.Equal(1, play.Controller.GameData.IsRestart);
        }
        using (var play = Play.Begin("000.2.4.6,20.2*ABCADE").Start())
        {
            var start = Faces(play);
            play.Match(play.At(0, 0), play.At(6, 0));
            Assert.Equal(GameStatus.Fail, play.Controller.GameStatus);
            play.Manager.Restart();
            Play.Settle();
            Assert.Equal(start, Faces(play));
        }
        // Layout and seed are those of the first case, but a journey game brings back the same
        // board even when restarted in the middle of play.
        using (var play = Play.Begin("000.2.4.6,20.2.4.6,40.2.4.6*ABBACDDCEFFE", seed: 11).Start(GameType.Journey, 0))
        {
            var start = Faces(play);
            play.Manager.Restart();
            Play.Settle();
            Assert.Equal(start, Faces(play));
        }
    }

    [Fact]
    public void HidingAndShowingTheSameGameKeepsTheTileObjects()
    {
        using var play = Play.Begin("000.2.4.6*ABBA").Start();
        // Tiles is the controller's own list, so a copy is needed to compare with later.
        var tiles = play.Tiles.ToList();
        play.Manager.Hide();
        // Type and level equal those Start used, which is why the hidden game is kept. The Daily
        // game further down differs and sends the old tiles to the pool.
        play.Manager.NewGame(GameType.Normal, 20);
        play.Manager.Show();
        Play.Settle();
        Assert.Equal(tiles, play.Tiles);
        play.Manager.Hide();
        play.Manager.NewGame(GameType.Daily, 3);
        Assert.All(tiles, t => Assert.True(t.isInPool));
    }

    [Fact]
    public void TheFirstGameTutorialPlaysThreeBoardsThenLevelOneWithTheirPoints()
    {
        using var play = Play.Begin("000.2.4.6*ABBA");
        // Start is not used here because it clears NeedGuide, and the tutorial would then not run.
        play.Manager.NewGame(GameType.Normal, 0);
        Assert.True(GuideManager.FirstGuide);
        play.Manager.Show();
        Play.Settle();
        var c = play.Controller;
        // Matching stops when guideLevel moves on or no free pair is left. If a board got stuck,
        // the check at the top of the next round would fail.
        for (var board = 0; board < 3; board++)
        {
            Assert.Equal(board, c.guideLevel);
            Assert.True(GuideManager.FirstGuide);
            while (c.guideLevel == board && play.FreePair() is var (a, b)) play.Match(a, b);
        }
        Assert.False(GuideManager.FirstGuide);
        Assert.False(DataManager.Instance.NeedGuide);
        Assert.Equal(4, play.Tiles.Count);
        // The tutorial boards hold one, two and three pairs, each board's matches scored with a running combo.
        Assert.Equal(240 + (240 + 280) + (240 + 280 + 320), c.GameData.Score);
        Assert.Contains(("fb", "new_user", "", "1-0"), play.Platform.events);
        Assert.Empty(play.Scene.popups);
    }

    [Fact]
    public void AJourneyGameIsWonWhenItsTargetsAreCleared()
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABBACDDC");
        // Read before the game starts, because the victory raises the stored level and the last
        // check needs the old value.
        var level = DataManager.Instance.journeyLevel;
        play.Start(GameType.Journey, level);
        var c = play.Controller;
        var journey = (JourneyGameData)c.GameData;
        var targets = play.Tiles.Where(t => t.JourneyTargetType == JourneyDefine.JourneyTargetType.MatchTarget).ToList();
        Assert.Equal(2, targets.Count);
        Assert.Equal(c.Level, DataManager.Instance.journeyLevel);
        // Six of the eight tiles are still on the board, so the win comes from the targets and not
        // from clearing it.
        play.Match(targets[0], targets[1]);
        Assert.Equal(GameStatus.Victory, c.GameStatus);
        Assert.Equal(2, journey.progressList!.Count);
        Assert.Equal(level + 1, DataManager.Instance.JourneyLevel);
        Assert.Contains(PopUpType.Victory, play.Scene.popups);
    }

    /// <summary>
    /// The expected text is the order of calls on the bar over start, front message, restart, match
    /// and undo; a normal game must make none.
    /// </summary>
    [Theory]
    [InlineData(GameType.Journey, "ui,front,hide,ui,progress")]
    [InlineData(GameType.Normal, "")]
    public void TheJourneyTargetBarFollowsAJourneyGameOnly(GameType type, string calls)
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABBACDDC");
        play.Start(type, type == GameType.Journey ? DataManager.Instance.journeyLevel : 20);
        Features.Message.MessageManager.Invoke(Features.Message.MessageDefine.MessageType.UpdateFront);
        play.Manager.Restart();
        Play.Settle();
        // Target tiles are left out, since matching the two of them would win the game and leave
        // nothing to undo.
        var free = play.Tiles.Where(t => t.Active && t.JourneyTargetType == JourneyDefine.JourneyTargetType.None).ToList();
        var pair = free.SelectMany(a => free.Where(b => b != a && b.GetRealSuit() == a.GetRealSuit()).Select(b => (a, b))).First();
        play.Match(pair.a, pair.b);
        play.Manager.UseUndo();
        Assert.Equal(calls, string.Join(",", ((TopPanelSeam)GameSeams.Instance.TopPanel).journeyCalls));
    }

    /// <summary>
    /// Two stacks: A B B A under unlock targets (suits 10, 11) under a free pair C C; and E E under
    /// an unlock target (12) under an F whose partner stands free beside the stacks.
    /// </summary>
    private static string UnlockBoard() => LayoutText.Write(
    [
        new(0, 0, 0, 0), new(2, 0, 0, 1), new(4, 0, 0, 1), new(6, 0, 0, 0),
        new(1, 1, 1, 10), new(5, 1, 1, 11), new(1, 1, 2, 2), new(5, 1, 2, 2),
        new(20, 0, 0, 4), new(22, 0, 0, 4), new(21, 1, 1, 12), new(21, 1, 2, 5), new(30, 0, 0, 5),
    ]);

    [Fact]
    public void FreedUnlockTargetsVanishAndComeBackWithTheirPairOnUndo()
    {
        using var play = Play.Begin(UnlockBoard());
        // The replacement has to come after Begin and before Start, because the targets are
        // assigned while the new game is built.
        GameSeams.Instance.Journey = new UnlockJourney();
        play.Start(GameType.Journey, 0);
        var c = play.Controller;
        var journey = (JourneyGameData)c.GameData;
        Assert.Equal((int)JourneyDefine.JourneyTargetType.UnlockTarget, journey.journeyTargetType);

        play.Match(play.At(1, 1, 2), play.At(5, 1, 2));
        // Two matched tiles and the two unlock targets they uncovered make four entries.
        Assert.Equal(4, c.removeStack.Count);
        // Sorting first makes the check independent of which target vanished first.
        Assert.Equal([11, 10], journey.progressList!.Order().Reverse());
        Assert.Equal(2, journey.journeyProgress);
        Assert.Equal(GameStatus.Playing, c.GameStatus);

        play.Manager.UseUndo();
        Assert.Empty(c.removeStack);
        Assert.Empty(journey.progressList!);
        // Undo empties progressList but leaves journeyProgress alone. Repeating the match adds 2
        // again and the last target adds 1, which gives the 5 checked at the end.
        Assert.Equal(2, journey.journeyProgress);
        Assert.Equal(13, play.Tiles.Count);
        Assert.False(play.At(1, 1, 1).Active);

        play.Match(play.At(1, 1, 2), play.At(5, 1, 2));
        // This uncovers the third and last target, so the game is won with the bottom tiles still
        // standing.
        play.Match(play.At(21, 1, 2), play.At(30, 0));
        Assert.Equal(GameStatus.Victory, c.GameStatus);
        Assert.Equal(5, journey.journeyProgress);
    }

    /// <summary>Journey targets: every tile on layer 1 is an unlock target.</summary>
    private sealed class UnlockJourney : IJourneySeam
    {
        public bool needJourneyBack { get; set; }
        public int GetCurrentLevel() => 0;
        public int RewardLevel() => -1;
        public void OnGameFinish() { }
        public void RandomJouneyTarget() { }
        public JourneyDefine.JourneyTargetType GetJourneyTargetType() => JourneyDefine.JourneyTargetType.UnlockTarget;
        public void SetJourneyTargetType(JourneyDefine.JourneyTargetType type) { }

        public void GetJourneyList(List<MahjongStoneData> tiles, JourneyDefine.JourneyTargetType type, JourneyGameData gameData)
        {
            // Both lists are made anew for each game and filled in step, so the suit and the
            // position at one index belong to the same tile.
            gameData.journeyList = [];
            gameData.journeyMahjongList = [];
            foreach (var t in tiles.Where(t => t.layer == 1))
            {
                t.journeyTargetType = type;
                gameData.journeyList.Add(t.suit);
                gameData.journeyMahjongList.Add(t.GetPosition());
            }
        }
    }
}
