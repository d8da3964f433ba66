using Data;
using Level;
using Managers;
using Mahjong;
using Mahjong.Data;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Core;

/// <summary>One headless game run on a fixed layout.</summary>
internal sealed class Play : IDisposable
{
    public readonly GameContext game;
    public readonly FixedLevelLibrary library;

    private Play(GameContext game, string layout)
    {
        this.game = game;
        library = new FixedLevelLibrary(layout);
        GameSeams.Instance.LevelLibrary = library;
    }

    public static Play Begin(string layout, string? dataDir = null, IKeyValueStore? store = null, int seed = 1234) =>
        new(TestGame.Begin(seed, store: store, dataDir: dataDir ?? NewDir()), layout);

    public static string NewDir() => Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N"));

    public MahjongGameManager Manager => MahjongGameManager.Instance;
    public MahjongGameController Controller => Manager.GameController;
    public InstantBoardController Board => (InstantBoardController)Controller.mahjongBoardController;
    public ManualClock Clock => (ManualClock)game.Services.Clock;
    public PlatformSeam Platform => (PlatformSeam)GameSeams.Instance.Platform;
    public SceneSeam Scene => (SceneSeam)GameSeams.Instance.Scene;
    public ToastSeam Toasts => (ToastSeam)GameSeams.Instance.Toasts;
    public List<MahjongStoneController> Tiles => Controller.mahjongList;

    /// <summary>Starts a game and shows it, with every completion run.</summary>
    public Play Start(Constants.GameType type = Constants.GameType.Normal, int level = 20)
    {
        DataManager.Instance.NeedGuide = false;
        Manager.NewGame(type, level);
        Manager.Show();
        Settle();
        return this;
    }

    public static void Settle() => InstantBoardController.Settle();

    /// <summary>The tile standing at (x, y, layer) on the board.</summary>
    public MahjongStoneController At(int x, int y, int layer = 0) =>
        Tiles.Single(t => t.X == x && t.Y == y && t.Layer == layer);

    /// <summary>Selects two tiles one after the other and runs the completions.</summary>
    public void Match(MahjongStoneController a, MahjongStoneController b)
    {
        Controller.SelectMahjong(a);
        Controller.SelectMahjong(b);
        Settle();
    }

    /// <summary>The first free pair in board order, or none.</summary>
    public (MahjongStoneController, MahjongStoneController)? FreePair()
    {
        var free = Tiles.Where(t => t.Active).ToList();
        for (var i = 0; i < free.Count; i++)
            for (var j = i + 1; j < free.Count; j++)
                if (free[i].GetRealSuit() == free[j].GetRealSuit()) return (free[i], free[j]);
        return null;
    }

    /// <summary>Re-deals by a restart while playing and returns the deal's pairs in order.</summary>
    public List<(MahjongStoneController, MahjongStoneController)> RedealAndGetOrder()
    {
        Assert.Equal(Constants.GameStatus.Playing, Controller.GameStatus);
        Manager.Restart();
        Settle();
        var dealt = Controller.mahjongShuffleUtils.registeredList;
        Assert.Equal(Tiles.Count, dealt.Count);
        return Enumerable.Range(0, dealt.Count / 2).Select(i => (dealt[2 * i], dealt[2 * i + 1])).ToList();
    }

    public void Dispose() => game.Dispose();
}
