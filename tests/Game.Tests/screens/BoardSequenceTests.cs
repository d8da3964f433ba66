/*
 * Plays small fixed boards on the headless game and checks what happens around the matches. Each
 * test installs its level in the setup callback, which runs before the launch that loads the
 * board, then steps frames and inspects the node tree. Short-lived nodes are looked up by name
 * through Find, so a test has to sample while they are up.
 */
using Data;
using Mahjong.Data;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Game.Tests.screens;

/// <summary>The sequences around play on the drawn board: the hard-level intro, the board that finishes itself, the combo words.</summary>
public class BoardSequenceTests
{
    // Pairs side by side, one pair a row: every pair is free from the start.
    private static List<MahjongStoneData> Pairs(int count) =>
        [.. Enumerable.Range(0, count).SelectMany(i => FixedLevels.Row(2 * i, i % 34 + 1, i % 34 + 1))];

    [Fact]
    public void HardLevelIntroPlaysBeforeTheBoardWithTouchesShut()
    {
        using var game = DrawnGame.Start(setup: () => FixedLevels.Use(new() { [0] = Pairs(4) }, hard: [0]));
        // Stops at the first check that sees the intro, so the asserts below describe the board
        // during it and not after it.
        Assert.True(game.Host.RunUntil(() => Find(game.Screen.root, "HardAnim") != null, 2), "no hard-level intro");
        Assert.False(game.Screen.InputGateOpen);
        Assert.All(game.Tiles, t => Assert.False(t.node.ActiveSelf));
        game.WaitPlayable();
        Assert.Null(Find(game.Screen.root, "HardAnim"));
        Assert.All(game.Tiles, t => Assert.True(t.node.ActiveSelf));
    }

    [Fact]
    public void AFullComboBoardFinishesItselfWithTouchesShutAndOpensTheVictory()
    {
        using var game = DrawnGame.Start(setup: () => FixedLevels.Use(new() { [0] = Pairs(10) }));
        // With this on, a single match is enough for the status to become Auto; the other nine
        // pairs are left to the game.
        DataManager.Instance.autoSetting.Set(true);
        game.WaitPlayable();
        game.MatchOnePair();
        Assert.Equal(Constants.GameStatus.Auto, game.Controller.GameStatus);
        var banner = false;
        // A deadline in host clock seconds, so a board that stalls fails the test instead of
        // looping forever.
        var end = game.Host.Clock.RealtimeSinceStartup + 20;
        while (game.Flow.Popups.Find<UI.VictoryPanelController>() == null)
        {
            Assert.True(game.Host.Clock.RealtimeSinceStartup < end, "the board never finished");
            Assert.False(game.Screen.InputGateOpen, "touches were let in while the board finished itself");
            // Sampled every frame into a sticky flag, because the banner may be gone again before
            // the victory panel opens.
            banner |= Find(game.Screen.root, "AutoWinAnim") != null;
            game.Host.RunFrames(1);
        }
        Assert.True(banner, "no full-combo banner");
        Assert.Equal(Constants.GameStatus.Victory, game.Controller.GameStatus);
        Assert.All(game.Tiles, t => Assert.True(t.isRemoved));
    }

    [Fact]
    public void FiveMatchesInARowEarnTheFirstPraiseWord()
    {
        using var game = DrawnGame.Start(setup: () => FixedLevels.Use(new() { [0] = Pairs(12) }));
        DataManager.Instance.autoSetting.Set(false);
        game.WaitPlayable();
        var words = new List<string>();
        // Matches fall on frames 0, 6, 12, 18 and 24, five in all; the remaining frames let the
        // word appear and go.
        for (var frame = 0; frame < 240; frame++)
        {
            // A pair every sixth frame, so the combo never breaks.
            if (frame % 6 == 0 && frame < 30) game.MatchOnePair();
            game.Host.RunFrames(1);
            if (Find(game.Screen.effectContent, "ComboTextAnim") is { } word) words.Add(word.GetComponentInChildren<Label>()!.Text);
        }
        Assert.Equal(5, game.Controller.GameData.comboCnt);
        Assert.Contains("Cool!", words);
        Assert.DoesNotContain(words, w => w != "Cool!");
    }

    /// <summary>
    /// Searches depth-first below the given node, not the node itself. Inactive matches are passed
    /// over, so null can also mean hidden.
    /// </summary>
    private static Node? Find(Node node, string name)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Name == name && child.ActiveInHierarchy) return child;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
