/*
 * Drives the game to chosen states in a real window and saves a picture of each. Taps go in
 * through GameWindowHost, and waits are counted in frames of 1/60 second, so animations reach the
 * same point on each run. The panel tests swap in a small fixed board through the host's setup
 * callback, which makes a dead end or a win reachable in a few matches. The assertions check that
 * the state was reached, not how the picture looks.
 */
using Data;
using Tessel.Engine.Raylib.Tests.Support;
using UI;

namespace Tessel.Engine.Raylib.Tests.GameWindow;

/// <summary>
/// Pictures of the game screen (docs/screens with TESSEL_WRITE_SCREENS=1): a level in landscape
/// turned live to portrait, the dead-end panel and the victory panel.
/// </summary>
[Collection(WindowCollection.Name)]
public class GameScreenshotTests
{
    [WindowedFact]
    public void LevelInLandscapeThenTurnedToPortrait()
    {
        using var game = new GameWindowHost(1280, 800, "tessel-shot-game", skipTutorial: true);
        Assert.True(game.RunUntil(() => game.Playable));
        // Up to three matches, fewer if no free pair is left; 70 frames give each a little over a
        // second to play out.
        for (var i = 0; i < 3 && game.FreePair() is { } pair; i++)
        {
            game.Tap(pair.a);
            game.Tap(pair.b);
            game.Frames(70);
        }
        // A single tap with no partner, so the picture is taken with one tile picked.
        var pick = game.Tiles.FirstOrDefault(t => t.Active && !t.isRemoved);
        if (pick != null) game.Tap(pick);
        game.Frames(120);
        var folder = GameWindowHost.ScreensFolder();
        game.Capture(Path.Combine(folder, "game-landscape.png"));

        // Resizes the running game, so the same level has to lay itself out again before the
        // second picture.
        RL.SetWindowSize(450, 800);
        game.Frames(10);
        Assert.False(game.Flow.Screen.IsLandscape);
        game.Capture(Path.Combine(folder, "game-portrait.png"));
    }

    [WindowedFact]
    public void DeadEndPanel()
    {
        // One free pair; behind it rows whose free ends never match: stuck after the first match.
        var board = FixedBoards.Rows([1, 1], [2, 3, 2, 3], [4, 5, 4, 5], [6, 7, 6, 7]);
        using var game = new GameWindowHost(1280, 800, "tessel-shot-dead", skipTutorial: true, setup: () => FixedBoards.Use(board));
        Assert.True(game.RunUntil(() => game.Playable));
        var pair = game.FreePair();
        Assert.NotNull(pair);
        game.Tap(pair.Value.a);
        game.Tap(pair.Value.b);
        // Popups open some time after the last match; 600 frames allow ten game seconds.
        Assert.True(game.RunUntil(() => game.Flow.Popups.Find<DeadPanel>() != null, 600), "no dead-end panel");
        game.Frames(90);
        game.Capture(Path.Combine(GameWindowHost.ScreensFolder(), "dead-end-panel.png"));
    }

    [WindowedFact]
    public void VictoryPanel()
    {
        // Each row mirrors itself, so its two ends match and uncover another matching pair: 1-1,
        // then 2-2. The 12 tiles clear in six matches in whatever order the rows are taken.
        var board = FixedBoards.Rows([1, 2, 2, 1], [3, 4, 4, 3], [5, 6, 6, 5]);
        using var game = new GameWindowHost(1280, 800, "tessel-shot-win", skipTutorial: true, setup: () => FixedBoards.Use(board));
        Assert.True(game.RunUntil(() => game.Playable));
        while (game.FreePair() is { } pair && game.Controller.GameStatus == Constants.GameStatus.Playing)
        {
            game.Tap(pair.a);
            game.Tap(pair.b);
            game.Frames(10);
        }
        Assert.True(game.RunUntil(() => game.Flow.Popups.Find<VictoryPanelController>() != null, 900), $"no victory panel: {game.Controller.GameStatus} tiles={game.Tiles.Count(t => !t.isRemoved)} popups={string.Join(",", game.Flow.Popups.opened)}");
        game.Frames(150);
        game.Capture(Path.Combine(GameWindowHost.ScreensFolder(), "victory-panel.png"));
    }
}
