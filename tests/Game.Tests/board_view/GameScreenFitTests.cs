/*
 * Starts drawn games at several window sizes, resizes them while running and compares world
 * rectangles of tiles, panels and the tutorial cover. AssertFits checks that each remaining tile
 * lies inside the board panel and clear of its neighbours, and AssertCovers checks the size and
 * draw order of the dark cover. Both read the live scene, so frames must be run after a resize
 * before they are called. WorldRect supplies the common coordinates that make nodes under
 * different parents comparable.
 */
using System.Numerics;
using Mahjong;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Game.Tests.screens;

namespace Tessel.Game.Tests.board_view;

/// <summary>Every tile is drawn inside the board's panel, clear of the side panels and the tutorial text, and stays so across a live resize.</summary>
public class GameScreenFitTests
{
    [Theory]
    [InlineData(1280, 800, 720, 1280, false)]
    [InlineData(1280, 800, 720, 1280, true)]
    [InlineData(1080, 1920, 1920, 1080, false)]
    [InlineData(1080, 1920, 1920, 1080, true)]
    [InlineData(800, 600, 600, 1000, true)]
    public void TilesFitBetweenThePanelsBeforeAndAfterTurning(int width, int height, int turnedWidth, int turnedHeight, bool tutorial)
    {
        using var game = DrawnGame.Start(width, height, setup: () =>
        {
            // The stored flag is written during setup, before the first level opens, and it
            // suppresses the new-player tutorial text.
            if (!tutorial) GameContext.Current.Services.Store.SetInt("isshowhtp", 1);
        });
        game.WaitPlayable();
        AssertFits(game, tutorial);
        game.MatchOnePair();
        game.Host.Resize(turnedWidth, turnedHeight);
        game.Host.RunFrames(2);
        Assert.Equal(turnedWidth > turnedHeight, game.Screen.IsLandscape);
        AssertFits(game, tutorial);
    }

    [Fact]
    public void TurningWhileThePanelsSlideInIsCaughtUpWhenTheyArrive()
    {
        using var game = DrawnGame.Start(1280, 800, setup: () => GameContext.Current.Services.Store.SetInt("isshowhtp", 1));
        game.Host.RunFrames(1);
        // Only one frame has run, so the size changes while the panels are still moving in.
        game.Host.Resize(720, 1280);
        game.WaitPlayable();
        // The screen is 1920 units high for 1280 pixels, or 1.5 units per pixel, so a width of 720
        // pixels must give a top panel of 1080 units.
        Assert.Equal(720f * 1920f / 1280f, game.Screen.topContent.Size.X, 1);
        AssertFits(game, tutorial: false);
    }

    [Fact]
    public void MatchTutorialCoverDarkensTheWholeScreenUnderItsFourTilesAndAfterTurning()
    {
        using var game = DrawnGame.Start(1280, 800, setup: () =>
        {
            GameContext.Current.Services.Store.SetInt("isshowhtp", 1);
            // Stored level index 3 is the one that opens with the match tutorial.
            GameContext.Current.Services.Store.SetInt("normal_last", 3);
        });
        game.WaitPlayable();
        Assert.Equal(4, game.Board.matchGuideList.Count);
        AssertCovers(game);
        game.Host.Resize(720, 1280);
        game.Host.RunFrames(1);
        AssertCovers(game);
    }

    private static void AssertCovers(DrawnGame game)
    {
        var cover = game.Screen.cover;
        Assert.True(cover.ActiveInHierarchy);
        Assert.Same(game.Board.node, cover.Parent);
        var screen = WorldRect(game.Screen.root);
        var covered = WorldRect(cover);
        // Each edge may differ by less than one unit, which absorbs rounding in the scaled layout.
        Assert.Equal((screen.XMin, screen.YMin, screen.XMax, screen.YMax), (covered.XMin, covered.YMin, covered.XMax, covered.YMax),
            (a, b) => Math.Abs(a.Item1 - b.Item1) < 1 && Math.Abs(a.Item2 - b.Item2) < 1 && Math.Abs(a.Item3 - b.Item3) < 1 && Math.Abs(a.Item4 - b.Item4) < 1);
        // Siblings are drawn in index order, so a higher index than the cover's puts a tile on top
        // of it.
        var at = cover.GetSiblingIndex();
        foreach (var tile in game.Tiles)
        {
            var above = game.Board.matchGuideList.Contains(tile);
            // The greater-than binds tighter than the equality, so this reads as above == (index >
            // at): guide tiles must be over the cover and all others under it.
            Assert.True(above == tile.node.GetSiblingIndex() > at, $"tile {tile.node.Name} is on the wrong side of the cover");
        }
    }

    private static void AssertFits(DrawnGame game, bool tutorial)
    {
        var screen = game.Screen;
        var panel = WorldRect(screen.mahjongPanelRect);
        var others = new List<(string name, Rect rect)> { ("top panel", WorldRect(screen.topContent)), ("bottom panel", WorldRect(screen.bottomContent)) };
        if (tutorial)
        {
            Assert.NotNull(game.Board.guideGroup);
            others.Add(("tutorial text", WorldRect(game.Board.guideGroup.labelContent)));
        }
        var tiles = game.Tiles.Where(t => !t.isRemoved).ToList();
        // Without this, an empty board would pass the loop below unchecked.
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var r = WorldRect(tile.mahjong.Bg.Node);
            Assert.True(r.XMin >= panel.XMin - 0.5f && r.XMax <= panel.XMax + 0.5f && r.YMin >= panel.YMin - 0.5f && r.YMax <= panel.YMax + 0.5f,
                $"tile {tile.node.Name} at {r} leaves the board panel {panel}");
            foreach (var (name, other) in others)
                Assert.False(Overlap(r, other), $"tile {tile.node.Name} at {r} lies under the {name} at {other}");
        }
    }

    /// <summary>
    /// Rectangles must intrude by more than half a unit on both axes to count. If one ends at 100.4
    /// and the next starts at 100, they are treated as merely touching.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    /// <summary>
    /// Takes the smallest and largest coordinates of the four corners, so the result does not
    /// depend on corner order and still encloses a rotated node.
    /// </summary>
    private static Rect WorldRect(Node node)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        node.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
