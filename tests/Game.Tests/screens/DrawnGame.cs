using System.Numerics;
using Data;
using Mahjong;
using Mahjong.UI;
using Managers;
using Tessel.Tests.Shared;
using Tessel.Engine.Hosting;
using UI;

namespace Tessel.Game.Tests.screens;

/// <summary>The drawn game running headless: scripted taps and drags on tile positions.</summary>
internal sealed class DrawnGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly GameContext Context;

    private DrawnGame(HeadlessHost host, GameContext context)
    {
        Host = host;
        Context = context;
    }

    /// <summary>
    /// Builds the game in a headless host; <paramref name="setup"/> may change the store or seams
    /// before it starts. <paramref name="shell"/> puts the shell's managers behind it as the window
    /// does (the platform bridge with its break screen for rewarded videos, sounds, content).
    /// </summary>
    public static DrawnGame Start(int width = 1080, int height = 1920, Action? setup = null, bool launch = true, bool shell = false)
    {
        var host = new HeadlessHost(width, height);
        var context = GameContext.Begin(host.Runtime.Services);
        setup?.Invoke();
        var game = new DrawnGame(host, context);
        GameScreenFlow.Instance.Attach(host.Runtime);
        if (shell) GameShell.AttachServices(host.Runtime);
        if (launch) GameScreenFlow.Instance.Launch(withLoading: false);
        return game;
    }

    public GameScreenFlow Flow => GameScreenFlow.Instance;
    public MahjongBoardView Board => Flow.Board;
    public MahjongGameScreen Screen => Flow.Screen;
    public MahjongGameController Controller => MahjongGameManager.Instance.GameController;
    public List<MahjongStoneView> Tiles => Board.Tiles.ToList();

    /// <summary>Runs frames until the board takes touches (the play-in is over).</summary>
    public void WaitPlayable(double max = 10) => Assert.True(Host.RunUntil(() => Screen.InputGateOpen && !Host.Runtime.Tweens.IsTweening(Tiles.FirstOrDefault()?.node ?? Screen.root), max), "the board never became playable");

    public Vector2 ScreenOf(MahjongStoneView tile) => Host.ScreenCenterOf(tile.mahjong.Bg.Node);

    public void Tap(MahjongStoneView tile, int finger = 0)
    {
        Host.Tap(ScreenOf(tile), finger);
        Host.RunFrames(1);
    }

    /// <summary>Two free tiles of one matching value, if the board has any.</summary>
    public (MahjongStoneView a, MahjongStoneView b)? FreePair() => FreeViewPair.Find(Tiles);

    /// <summary>Matches one free pair by two taps.</summary>
    public void MatchOnePair()
    {
        var pair = FreePair();
        Assert.NotNull(pair);
        Tap(pair.Value.a);
        Tap(pair.Value.b);
    }

    /// <summary>Plays free pairs until <paramref name="done"/> holds, letting the animations run.</summary>
    public void PlayUntil(Func<bool> done, double max = 120)
    {
        var end = Host.Clock.RealtimeSinceStartup + max;
        while (!done())
        {
            Assert.True(Host.Clock.RealtimeSinceStartup < end, "the game did not get there in time");
            if (Screen.InputGateOpen && !Flow.Popups.AnyOpen && FreePair() is { } pair)
            {
                Tap(pair.a);
                Tap(pair.b);
            }
            Host.RunFrames(3);
        }
    }

    public void Dispose()
    {
        Context.Dispose();
        Host.Dispose();
    }
}
