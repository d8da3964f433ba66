/*
 * Plays touch input against a fully drawn game: taps, drags, two fingers, lost focus and blocked
 * tiles. Each test starts a game on a fixed board, finds tiles by suit, sends pointer events at
 * their screen positions and runs frames so the game handles them. The results are read from the
 * controller (selection, combo, status), the board's drag state and the tile views. Input counts
 * only while the screen's input gate is open, so tests wait for the play-in first.
 */
using System.Numerics;
using Data;
using Mahjong;
using Mahjong.Data;
using Managers;
using Tessel.Game.Tests.screens;

namespace Tessel.Game.Tests.board_view;

public class BoardTouchTests
{
    // Two free pairs on separate rows, and a blocked middle on a third row.
    private static readonly Dictionary<int, List<MahjongStoneData>> Boards = new()
    {
        [0] = [.. FixedLevels.Row(0, 1, 1), .. FixedLevels.Row(2, 2, 2), .. FixedLevels.Row(4, 3, 4, 4, 3)],
    };

    /// <summary>
    /// Waiting matters: taps sent during the play-in are ignored, and a test would fail for the
    /// wrong reason.
    /// </summary>
    private static DrawnGame Start()
    {
        var game = DrawnGame.Start(setup: () => FixedLevels.Use(Boards));
        game.WaitPlayable();
        return game;
    }

    /// <summary>
    /// Picks the nth tile of a suit in the order of game.Tiles and throws when there is none.
    /// </summary>
    private static MahjongStoneView TileOf(DrawnGame game, int suit, int nth = 0) =>
        game.Tiles.Where(t => t.Suit == suit).ElementAt(nth);

    [Fact]
    public void PressOnTheSelectedTilesPartnerMatchesBeforeTheRelease()
    {
        using var game = Start();
        var a = TileOf(game, 1);
        var b = TileOf(game, 1, 1);
        game.Tap(a);
        Assert.Same(a, game.Controller.currentMahjong);
        // Only pressed, not released: the pair has to be gone after this one frame.
        game.Host.PointerDown(game.ScreenOf(b));
        game.Host.RunFrames(1);
        Assert.True(a.isRemoved && b.isRemoved);
        game.Host.PointerUp(game.ScreenOf(b));
        game.Host.RunFrames(1);
        // The late release belongs to a tile already matched and must not select anything.
        Assert.Null(game.Controller.currentMahjong);
    }

    [Fact]
    public void PressOnAnotherSuitSelectsItOnRelease()
    {
        using var game = Start();
        game.Tap(TileOf(game, 1));
        var other = TileOf(game, 2);
        game.Host.PointerDown(game.ScreenOf(other));
        game.Host.RunFrames(1);
        // A press on a tile that does not match leaves the selection for the release to decide.
        Assert.False(other.IsSelected);
        game.Host.PointerUp(game.ScreenOf(other));
        game.Host.RunFrames(1);
        Assert.Same(other, game.Controller.currentMahjong);
        Assert.True(other.IsSelected && other.mahjongEffect is { ShowsSelect: true });
    }

    [Fact]
    public void SecondFingerOnThePartnerOfAHeldTileMatchesThePair()
    {
        using var game = Start();
        var a = TileOf(game, 2);
        var b = TileOf(game, 2, 1);
        game.Host.PointerDown(game.ScreenOf(a), finger: 0);
        game.Host.RunFrames(1);
        // The first finger is still down and nothing has been selected by a release, so the held
        // tile itself must count as the first half of the pair.
        game.Host.PointerDown(game.ScreenOf(b), finger: 1);
        game.Host.RunFrames(1);
        Assert.True(a.isRemoved && b.isRemoved);
        // The stack counts tiles, not pairs.
        Assert.Equal(2, game.Controller.removeStack.Count);
    }

    [Fact]
    public void DroppingATileOnItsFreePartnerMatchesThem()
    {
        using var game = Start();
        var a = TileOf(game, 1);
        var b = TileOf(game, 1, 1);
        game.Host.Drag(game.ScreenOf(a), game.ScreenOf(b), steps: 12);
        game.Host.RunFrames(1);
        Assert.True(a.isRemoved && b.isRemoved);
        var platform = (PlatformSeam)GameSeams.Instance.Platform;
        // A match made by dragging is also reported to the platform as a pull event.
        Assert.Contains(platform.events, e => e.name == "game" && e.value == "pull");
    }

    [Fact]
    public void RefusedDropSlidesBackOverHalfASecondAndStaysSelected()
    {
        using var game = Start();
        var a = TileOf(game, 1);
        var blocked = TileOf(game, 4);
        var from = game.ScreenOf(a);
        // Keeps x and goes half the way to the blocked tile's row, so the drop lands away from the
        // partner and is refused.
        var to = from + new Vector2(0f, (game.ScreenOf(blocked).Y - from.Y) / 2f);
        game.Host.Drag(from, to, steps: 12);
        game.Host.RunFrames(1);
        Assert.False(a.isRemoved);
        Assert.NotEqual(a.Pos, a.node.AnchoredPosition);
        game.Host.RunFor(0.3);
        // Still sliding after 0.3 s and home after 0.55 s, which brackets the half second.
        Assert.NotEqual(a.Pos, a.node.AnchoredPosition);
        game.Host.RunFor(0.25);
        Assert.Equal(a.Pos, a.node.AnchoredPosition);
        Assert.False(a.IsDrag);
        Assert.True(a.IsSelected);
    }

    [Fact]
    public void LeavingTheWindowMidDragPutsTheTileBackAndFreesThePanels()
    {
        using var game = Start();
        var a = TileOf(game, 1);
        var from = game.ScreenOf(a);
        game.Host.PointerDown(from);
        // Six moves of 30 without a release leave the drag open when focus is lost.
        for (var i = 1; i <= 6; i++) game.Host.PointerMove(from + new Vector2(0f, 30f * i));
        game.Host.RunFrames(1);
        Assert.True(game.Board.isDrag);
        var panel = game.Screen.bottomPanelController.Buttons.First().Node.GetComponentInParent<Tessel.Engine.UI.CanvasGroup>()!;
        // While a tile is dragged, the bottom panel lets touches through; it must block them again
        // afterwards or its buttons stay dead.
        Assert.False(panel.BlocksRaycasts);
        game.Host.SetFocus(false);
        // Longer than the half second slide back, so the tile is home when checked.
        game.Host.RunFor(0.6);
        game.Host.SetFocus(true);
        Assert.False(game.Board.isDrag);
        Assert.Null(game.Board.pressedMahjong);
        Assert.False(a.IsDrag);
        Assert.Equal(a.Pos, a.node.AnchoredPosition);
        Assert.True(panel.BlocksRaycasts);
    }

    [Fact]
    public void ShortDragIsATap()
    {
        using var game = Start();
        var a = TileOf(game, 1);
        var from = game.ScreenOf(a);
        // 15 pixels is too short for a drag: the tile is selected and does not move.
        game.Host.Drag(from, from + new Vector2(15f, 0f), steps: 4);
        game.Host.RunFrames(1);
        Assert.Same(a, game.Controller.currentMahjong);
        Assert.Equal(a.Pos, a.node.AnchoredPosition);
    }

    /// <summary>
    /// The tip shows on level 0 but not on level 25, where the toast lookup yields null and matches
    /// the null tip.
    /// </summary>
    [Theory]
    [InlineData(0, "Blocked both sides")]
    [InlineData(25, null)]
    public void TappingABlockedTileShakesItAndBreaksTheCombo(int normalLevel, string? tip)
    {
        using var game = DrawnGame.Start(setup: () =>
        {
            // The board is stored under the level that normal_last then selects; the two must
            // agree, and both must be set before the game starts.
            FixedLevels.Use(new() { [normalLevel] = Boards[0] });
            GameContext.Current.Services.Store.SetInt("normal_last", normalLevel);
        });
        game.WaitPlayable();
        // Raises the combo to 1 first, so the reset to 0 can be seen.
        game.MatchOnePair();
        Assert.Equal(1, game.Controller.GameData.comboCnt);
        var blocked = TileOf(game, 4);
        game.Tap(blocked);
        Assert.Null(game.Controller.currentMahjong);
        Assert.Equal(0, game.Controller.GameData.comboCnt);
        Assert.Contains("mahjong_shake", ((AudioSeam)GameSeams.Instance.Audio).played);
        var toast = game.Screen.effectContent.FindDescendant("MessageToast");
        Assert.Equal(tip, toast?.FindDescendant("label")?.GetComponent<Tessel.Engine.UI.Label>()?.Text);
        game.Host.RunFor(0.35);
        Assert.Equal(blocked.Pos, blocked.node.AnchoredPosition);
    }

    [Fact]
    public void TouchesWaitForThePlayInAndTheShuffle()
    {
        using var game = DrawnGame.Start(setup: () => FixedLevels.Use(Boards));
        game.Host.RunFrames(2);
        var a = TileOf(game, 1);
        Assert.False(game.Screen.InputGateOpen);
        game.Tap(a);
        Assert.Null(game.Controller.currentMahjong);
        game.WaitPlayable();
        MahjongGameManager.Instance.UseItem(Constants.ItemType.Shuffle);
        Assert.False(game.Screen.InputGateOpen);
        game.Host.RunFor(1.5);
        // The shuffle holds the gate shut for more than 1.5 s and opens it by 1.65 s.
        Assert.False(game.Screen.InputGateOpen);
        game.Host.RunFor(0.15);
        Assert.True(game.Screen.InputGateOpen);
    }

    [Fact]
    public void TheNextPairCanBeTakenWhileAMatchAnimatesButNotAfterTheLast()
    {
        // Just two pairs, so the second match is the last one and wins the game.
        using var game = DrawnGame.Start(setup: () => FixedLevels.Use(new() { [0] = [.. FixedLevels.Row(0, 1, 1), .. FixedLevels.Row(2, 2, 2)] }));
        game.WaitPlayable();
        game.Tap(TileOf(game, 1));
        game.Tap(TileOf(game, 1, 1));
        // Checked with no waiting after the match, while its animation is still running.
        Assert.True(game.Screen.InputGateOpen);
        game.Tap(TileOf(game, 2));
        game.Tap(TileOf(game, 2, 1));
        Assert.Equal(Constants.GameStatus.Victory, game.Controller.GameStatus);
        Assert.False(game.Screen.InputGateOpen);
    }
}
