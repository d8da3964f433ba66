/*
 * Drives a whole drawn game with simulated mouse moves and key presses, then reads the hovered
 * tile, item counts and undo stack to see what each input did. Each test builds its own game on a
 * fixed six-tile level and calls WaitPlayable before expecting the board to respond. Frames or
 * seconds are run after most inputs, so their effect is in place when it is asserted.
 */
using Data;
using Tessel.Engine.Input;
using Tessel.Game.Tests.screens;

namespace Tessel.Game.Tests.board_view;

/// <summary>What a desktop player adds to touch: the hover ring on a playable tile, the item keys and Escape.</summary>
public class DesktopControlsTests
{
    // Free at both ends: 1 … 1; the 2s between them are blocked until an end goes.
    private static DrawnGame Start() => DrawnGame.Start(1280, 800, setup: () => FixedLevels.Use(new() { [0] = [.. FixedLevels.Row(0, 1, 2, 2, 1), .. FixedLevels.Row(2, 3, 3)] }));

    /// <summary>
    /// Follows the pointer over a free tile, a blocked tile and a selected tile in turn. Hovered
    /// becomes null for the last two, so a ring marks a tile that can still be picked.
    /// </summary>
    [Fact]
    public void MouseOverAFreeTileRingsItButNotABlockedOrSelectedOne()
    {
        using var game = Start();
        game.WaitPlayable();
        var free = game.Tiles.First(t => t.Active);
        var blocked = game.Tiles.First(t => !t.Active);
        game.Host.PointerMove(game.ScreenOf(free));
        game.Host.RunFrames(1);
        Assert.Same(free, game.Screen.Hovered);
        game.Host.PointerMove(game.ScreenOf(blocked));
        game.Host.RunFrames(1);
        Assert.Null(game.Screen.Hovered);
        game.Tap(free);
        game.Host.RunFrames(1);
        Assert.True(free.IsSelected);
        Assert.Null(game.Screen.Hovered);

        // The ring outlives the board it sat on: leave with the mouse on a tile and come back.
        game.Host.PointerMove(game.ScreenOf(game.Tiles.First(t => t.Active && !t.IsSelected)));
        game.Host.RunFrames(1);
        Assert.NotNull(game.Screen.Hovered);
        game.Host.PressBack();
        game.WaitPlayable();
        // The tile is looked up again after the return, and Assert.Same then requires the ring to
        // follow a tile of the board now on show.
        var again = game.Tiles.First(t => t.Active);
        game.Host.PointerMove(game.ScreenOf(again));
        game.Host.RunFrames(1);
        Assert.Same(again, game.Screen.Hovered);
        Assert.True(game.Screen.HoverRingShown);
    }

    [Fact]
    public void ItemKeysHintShuffleAndUndoOnlyWhileTheBoardTakesTouches()
    {
        using var game = Start();
        // This press comes before WaitPlayable, while the board does not take input yet, so no
        // tile may light up.
        game.Host.PressKey(Key.H);
        Assert.DoesNotContain(game.Tiles, t => t.isHint);
        game.WaitPlayable();

        var hints = DataManager.Instance.GetItemCnt(Constants.ItemType.Hint);
        game.Host.PressKey(Key.H);
        game.Host.RunFrames(2);
        Assert.Equal(hints - 1, DataManager.Instance.GetItemCnt(Constants.ItemType.Hint));
        // Each value in this level occurs on exactly two tiles, so one hint lights two.
        Assert.Equal(2, game.Tiles.Count(t => t.isHint));

        game.MatchOnePair();
        game.Host.RunFor(1);
        // The stack holds one entry per removed tile, so one match makes two and one undo takes
        // both off.
        Assert.Equal(2, game.Controller.removeStack.Count);
        game.Host.PressKey(Key.U);
        game.Host.RunFor(0.5);
        Assert.Empty(game.Controller.removeStack);
        game.MatchOnePair();
        game.Host.RunFor(1);
        game.Host.PressKey(Key.Z, KeyModifiers.Control);
        game.Host.RunFor(0.5);
        Assert.Empty(game.Controller.removeStack);
        game.Host.PressKey(Key.Z);
        game.Host.RunFor(0.5);
        Assert.Empty(game.Controller.removeStack);

        var shuffles = DataManager.Instance.GetItemCnt(Constants.ItemType.Shuffle);
        game.Host.PressKey(Key.S);
        game.Host.RunFrames(2);
        Assert.Equal(shuffles - 1, DataManager.Instance.GetItemCnt(Constants.ItemType.Shuffle));
        Assert.False(game.Screen.InputGateOpen);
        // The first shuffle has closed the input gate, so a second press must not use up another
        // item.
        game.Host.PressKey(Key.S);
        game.Host.RunFrames(2);
        Assert.Equal(shuffles - 1, DataManager.Instance.GetItemCnt(Constants.ItemType.Shuffle));
    }

    [Fact]
    public void EscapeLeavesTheBoardAndComesBackToTheLevelInProgress()
    {
        using var game = Start();
        game.WaitPlayable();
        game.MatchOnePair();
        game.Host.RunFor(1);
        var left = game.Tiles.Count(t => !t.isRemoved);
        var sounds = ((Managers.AudioSeam)Managers.GameSeams.Instance.Audio).played;
        // Clearing the list first ties the click sound to the Escape press and not to the match
        // made before it.
        sounds.Clear();
        game.Host.PressBack();
        Assert.Contains("button_click", sounds);
        game.WaitPlayable();
        Assert.Equal(0, game.Controller.Level);
        Assert.Equal(left, game.Tiles.Count(t => !t.isRemoved));
        // The undo history survives the round trip too: both tiles of the earlier match are still
        // on the stack.
        Assert.Equal(2, game.Controller.removeStack.Count);
    }
}
