/*
 * Drives the popups that follow a finished level: the dead-end panel, the victory panel and the
 * rewards. LoseOnce and Win play a tiny fixed board to its end and hand back a game whose panel is
 * already up; the tests then tap buttons and check item counts, texts and game status. Levels are
 * counted from 0 in the store and controller, while the button and top panel texts count from 1.
 * Popup animations run on host time, so most checks follow a RunFor or RunUntil.
 */
using Data;
using Mahjong.Data;
using Managers;
using UI;

namespace Tessel.Game.Tests.screens;

public class ResultPopupTests
{
    // One free pair; behind it a row whose two free ends never match: a dead end after one match.
    private static List<MahjongStoneData> DeadEnd() => [.. FixedLevels.Row(0, 1, 1), .. FixedLevels.Row(2, 2, 3, 2, 3)];

    /// <summary>
    /// Four tiles, all free, so two matches in either order win the level.
    /// </summary>
    private static List<MahjongStoneData> TwoPairs() => [.. FixedLevels.Row(0, 1, 1), .. FixedLevels.Row(2, 2, 2)];

    /// <summary>
    /// Matches the one playable pair, which leaves 2, 3, 2, 3 in a row with only the unlike ends
    /// free. Returns once the dead-end panel is up and popup input is unblocked, so a caller can
    /// tap at once. The caller owns the game and must dispose it.
    /// </summary>
    internal static DrawnGame LoseOnce(int shuffles, bool shell = false)
    {
        var game = DrawnGame.Start(shell: shell, setup: () =>
        {
            FixedLevels.Use(new() { [0] = DeadEnd() });
            GameContext.Current.Services.Store.SetInt("shuffle", shuffles);
        });
        game.WaitPlayable();
        game.MatchOnePair();
        Assert.Equal(Constants.GameStatus.Fail, game.Controller.GameStatus);
        Assert.True(game.Host.RunUntil(() => game.Flow.Popups.Find<DeadPanel>() is { } p && !game.Flow.Popups.InputBlocked, 5));
        return game;
    }

    [Fact]
    public void DeadEndRestartReplaysTheLevel()
    {
        using var game = LoseOnce(3);
        var panel = game.Flow.Popups.Find<DeadPanel>()!;
        Assert.Equal(DeadPanel.useText, panel.label.Text);
        Assert.True(panel.shuffleBtn.Node.ActiveSelf && !panel.getBtn.Node.ActiveSelf);
        game.Host.Tap(panel.restartBtn.Node);
        game.WaitPlayable();
        Assert.False(panel.IsShowing);
        // All six tiles are back, including the matched pair, and the empty stack shows that the
        // match was forgotten.
        Assert.Equal(6, game.Tiles.Count);
        Assert.Empty(game.Controller.removeStack);
        Assert.Equal(Constants.GameStatus.Playing, game.Controller.GameStatus);
    }

    [Fact]
    public void DeadEndShuffleUsesOneShuffle()
    {
        using var game = LoseOnce(3);
        var panel = game.Flow.Popups.Find<DeadPanel>()!;
        game.Host.Tap(panel.shuffleBtn.Node);
        game.WaitPlayable();
        // One of the three shuffles is spent. The matched pair stays removed, so four tiles are
        // left, unlike after a restart.
        Assert.Equal(2, DataManager.Instance.GetItemCnt(Constants.ItemType.Shuffle));
        Assert.Equal(Constants.GameStatus.Playing, game.Controller.GameStatus);
        Assert.Equal(4, game.Tiles.Count);
        Assert.False(panel.IsShowing);
    }

    [Fact]
    public void DeadEndWithoutShufflesOffersTheBreakThatRevives()
    {
        // The shell is needed here because the break screen behind the get button belongs to its
        // platform bridge.
        using var game = LoseOnce(0, shell: true);
        var panel = game.Flow.Popups.Find<DeadPanel>()!;
        Assert.Equal(DeadPanel.getText, panel.label.Text);
        Assert.True(panel.getBtn.Node.ActiveSelf && !panel.shuffleBtn.Node.ActiveSelf);
        game.Host.Tap(panel.getBtn.Node);
        // The panel must outlast 4.5 seconds of the break and close within the next 1.5, so the
        // revive cannot come early.
        game.Host.RunFor(4.5);
        Assert.True(panel.IsShowing);
        Assert.True(game.Host.RunUntil(() => !panel.IsShowing, 1.5));
        game.WaitPlayable();
        // The revive reshuffles the board without adding a shuffle to the stock or taking the
        // count below zero.
        Assert.Equal(0, DataManager.Instance.GetItemCnt(Constants.ItemType.Shuffle));
        Assert.Equal(Constants.GameStatus.Playing, game.Controller.GameStatus);
    }

    /// <summary>
    /// Level index 4 is the fifth level: the bar starts at 0.4 for the four before it and grows to
    /// 0.5, and the button names the next level, index 5, as Level 6.
    /// </summary>
    [Theory]
    [InlineData(4, 0.4f, "Level 4 / 10", "Level 6")]
    [InlineData(0, 0f, "Level 0 / 10", "Level 2")]
    public void VictoryPanelShowsProgressTowardsTheNextBox(int level, float start, string progress, string button)
    {
        using var game = Win(level);
        var panel = game.Flow.Popups.Find<VictoryPanelController>()!;
        Assert.Equal(start, panel.progressStart, 4);
        Assert.Equal(progress, panel.progressText.Text);
        Assert.Equal(button, panel.btnText.Text);
        game.Host.RunFor(2.5);
        Assert.Equal(start + 0.1f, panel.BarValue, 4);
        Assert.Null(FindReward(game));
        Assert.Equal(game.Controller.GameData.Score.ToString(), panel.score.Text);
        // The box says what it holds when tapped, for a while.
        game.Host.Tap(panel.boxTrans);
        Assert.True(game.Host.IsVisible(panel.boxTrans.Parent!.FindDescendant("rewardTips")!));
        game.Host.RunFor(3);
        Assert.Null(panel.boxTrans.Parent!.FindDescendant("rewardTips"));
    }

    [Fact]
    public void TenthLevelFillsTheBarAndPaysTheBox()
    {
        // Index 9 is the tenth level, so this win takes the bar from 0.9 to 1 and brings the
        // reward; the text still reads 9 / 10 until the reward is collected.
        using var game = Win(9);
        var panel = game.Flow.Popups.Find<VictoryPanelController>()!;
        Assert.Equal("Level 9 / 10", panel.progressText.Text);
        Assert.True(game.Host.RunUntil(() => FindReward(game) is { inAnim: false }, 8));
        Assert.Equal(1f, panel.BarValue, 4);
        var reward = FindReward(game)!;
        // Read just before the tap, so the difference of 2 comes from collecting the reward.
        var hints = DataManager.Instance.GetItemCnt(Constants.ItemType.Hint);
        game.Host.Tap(reward.getBtn.Node);
        game.Host.RunFor(0.6);
        Assert.Equal(hints + 2, DataManager.Instance.GetItemCnt(Constants.ItemType.Hint));
        Assert.Equal(0f, panel.BarValue);
        Assert.Equal("Level 10 / 20", panel.progressText.Text);
        Assert.False(MahjongGameManagerFlag());
    }

    [Fact]
    public void NextButtonStartsTheNextLevel()
    {
        // Win also fixes the board of level 7, so the next level opens on a known layout; the top
        // panel shows index 7 as 8.
        using var game = Win(6);
        var panel = game.Flow.Popups.Find<VictoryPanelController>()!;
        game.Host.RunFor(2.5);
        game.Host.Tap(panel.nextBtn.Node);
        game.WaitPlayable();
        Assert.False(panel.IsShowing);
        Assert.Equal(7, game.Controller.Level);
        Assert.Equal(1, GameSeams.Instance.Platform.InterFrom);
        Assert.Equal("8", game.Screen.topPanelController.levelText.Text);
    }

    [Fact]
    public void TheEighthWinAsksForARatingOnce()
    {
        // Each game is disposed before the next starts, since both go through the same singletons.
        // Index 7 is the eighth level and asks; index 8 does not.
        using (var game = Win(7))
        {
            game.Host.RunFor(2.5);
            Assert.Single(game.Flow.Popups.opened, Constants.PopUpType.Rate);
        }
        using (var game = Win(8))
        {
            game.Host.RunFor(2.5);
            Assert.DoesNotContain(Constants.PopUpType.Rate, game.Flow.Popups.opened);
        }
    }

    [Fact]
    public void ARewardWithoutHintsPopsTheShuffleInTheMiddle()
    {
        using var game = DrawnGame.Start();
        game.WaitPlayable();
        // With no hints on the right, that side is hidden and the shuffle side moves to x = 0.
        var reward = new RewardPanel(game.Flow.Popups, Constants.RewardType.Rank, null) { leftRewardCnt = 3, rightRewardCnt = 0 };
        game.Flow.Popups.ShowOnce(reward);
        Assert.True(game.Host.RunUntil(() => !reward.inAnim, 5));
        Assert.Equal(0f, reward.left.AnchoredPosition.X, 2);
        Assert.Equal(385f, reward.left.AnchoredPosition.Y, 2);
        Assert.False(reward.right.ActiveSelf);
        Assert.Equal("x3", reward.left.FindDescendant("cnt")!.GetComponent<Tessel.Engine.UI.Label>()!.Text);
        Assert.True(reward.getBtn.Node.ActiveSelf && reward.videoBtn.Node.ActiveSelf);
    }

    [Fact]
    public void ClosingKeepsACachedPopupAndDestroysAOneOff()
    {
        using var game = DrawnGame.Start();
        game.WaitPlayable();
        var host = game.Flow.Popups;
        host.ShowPopup(Constants.PopUpType.FreeHint);
        var offer = host.Find<FreeItemPanelController>()!;
        game.Host.RunFor(0.5);
        offer.ClosePanel();
        game.Host.RunFor(0.5);
        // Both parts must be false: the cached popup is hidden, yet its node survives and Get
        // returns the same object.
        Assert.False(offer.IsShowing || offer.node.IsDestroyed);
        Assert.Same(offer, host.Get(Constants.PopUpType.FreeHint));
        var reward = new RewardPanel(host, Constants.RewardType.Normal, null);
        host.ShowOnce(reward);
        // Waits for the opening animation to end before closing.
        Assert.True(game.Host.RunUntil(() => !reward.inAnim, 5));
        reward.ClosePanel();
        game.Host.RunFor(0.5);
        Assert.True(reward.node.IsDestroyed);
        Assert.False(host.InputBlocked);
    }

    private static bool MahjongGameManagerFlag() => Mahjong.MahjongGameManager.Instance.needShowReward;

    /// <summary>
    /// Looks through the popup layer's direct children for a node whose Tag is a reward panel; null
    /// means that none is up.
    /// </summary>
    internal static RewardPanel? FindReward(DrawnGame game) =>
        game.Flow.Popups.layer.Children.Select(c => c.Tag).OfType<RewardPanel>().FirstOrDefault();

    /// <summary>
    /// The starting level has to be in the store before launch, so it is written in setup. Victory
    /// is set as soon as the second pair goes, but the panel follows later, hence the wait of up to
    /// 5 seconds.
    /// </summary>
    internal static DrawnGame Win(int level, bool shell = false)
    {
        var game = DrawnGame.Start(shell: shell, setup: () =>
        {
            FixedLevels.Use(new() { [level] = TwoPairs(), [level + 1] = TwoPairs() });
            GameContext.Current.Services.Store.SetInt("normal_last", level);
        });
        game.WaitPlayable();
        game.MatchOnePair();
        game.MatchOnePair();
        Assert.Equal(Constants.GameStatus.Victory, game.Controller.GameStatus);
        Assert.True(game.Host.RunUntil(() => game.Flow.Popups.Find<VictoryPanelController>() != null, 5));
        return game;
    }
}
