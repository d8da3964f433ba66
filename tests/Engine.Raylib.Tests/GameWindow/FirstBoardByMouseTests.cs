/*
 * Plays the first tutorial board through the operating system's mouse, so the window's own input
 * path is tested and not just the engine's. Each round asks the host for a free pair, starts one
 * xdotool process that clicks both tiles, and keeps running game frames until the match is
 * counted. It ends once guideLevel has moved to 1 and the new board takes input with its tiles
 * unremoved.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tessel.Engine.Raylib.Tests.Support;

namespace Tessel.Engine.Raylib.Tests.GameWindow;

/// <summary>The first tutorial board played with real mouse clicks in a real window.</summary>
[Collection(WindowCollection.Name)]
public class FirstBoardByMouseTests
{
    private const string Title = "tessel-game-test";

    [WindowedFact]
    public void ClickingEveryPairOfTheFirstBoardBringsTheSecondBoard()
    {
        // Without xdotool the test returns early and counts as passed.
        if (!Tool.Exists("xdotool")) return;
        // Fits a 1280x800 virtual screen whole, so no click lands outside it.
        using var game = new GameWindowHost(450, 780, Title);
        Assert.True(game.RunUntil(() => game.Playable), "the first board never became playable");
        Assert.Equal(0, game.Controller.guideLevel);
        var first = game.Tiles.Count;
        // A round removes two tiles, so half the starting count is enough to clear the board and
        // bounds the loop.
        for (var round = 0; game.Controller.guideLevel == 0 && round < first / 2; round++)
        {
            var pair = game.FreePair();
            Assert.NotNull(pair);
            var removed = game.Controller.removeStack.Count;
            using (var xdotool = Tool.Start("xdotool", "search --name " + Title + Click(game.PixelOf(pair.Value.a)) + " sleep 0.3" + Click(game.PixelOf(pair.Value.b))))
            {
                var watch = Stopwatch.StartNew();
                // The tool sleeps in real time while the game advances by fixed steps, so the
                // limit is wall-clock time. Frames must keep running meanwhile, or the clicks
                // would never be read.
                while (watch.Elapsed < TimeSpan.FromSeconds(10) && !(xdotool.HasExited && game.Controller.removeStack.Count > removed))
                    game.Host.RunFrame();
                Assert.True(game.Controller.removeStack.Count == removed + 2,
                    $"the clicks at {game.PixelOf(pair.Value.a)} and {game.PixelOf(pair.Value.b)} matched nothing ({xdotool.StandardError.ReadToEnd()})");
            }
            Assert.True(game.RunUntil(() => game.Controller.guideLevel > 0 || game.Playable), "the board never took input again");
        }
        Assert.True(game.RunUntil(() => game.Controller.guideLevel == 1 && game.Playable), "the second board never became playable");
        Assert.NotEmpty(game.Tiles);
        Assert.All(game.Tiles, t => Assert.False(t.isRemoved));
    }

    // Raylib sees only what lasts across a frame, so the button is held a little, as a hand would.
    private static string Click(Vector2 pixel) =>
        string.Create(CultureInfo.InvariantCulture, $" mousemove --window %1 {(int)pixel.X} {(int)pixel.Y} sleep 0.2 mousedown 1 sleep 0.15 mouseup 1");
}
