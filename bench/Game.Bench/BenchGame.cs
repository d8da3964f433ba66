using Data;
using Level;
using Managers;
using Mahjong;
using Mahjong.Data;
using Tessel.Engine.Services;

namespace Tessel.Game.Bench;

/// <summary>A headless game run on a fixed layout, with its files in a fresh temporary folder.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly GameContext context;
    private readonly string folder;

    private readonly SqliteKeyValueStore store;

    public BenchGame(string layout, int seed, string? root = null)
    {
        folder = Path.Combine(root ?? Path.GetTempPath(), "tessel-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var dispatcher = new QueueDispatcher();
        var clock = new ManualClock();
        var log = new ListLog();
        // The settings store the desktop game uses, so the level counters written during a game cost what they cost there.
        store = new SqliteKeyValueStore(Path.Combine(folder, "settings.db"), log, clock);
        context = GameContext.Begin(EngineServices.InMemory(folder, dispatcher, clock, log, seed: seed, store: store));
        GameSeams.Instance.LevelLibrary = new FixedLayout(layout);
        DataManager.Instance.NeedGuide = false;
        DataManager.Instance.autoSetting.Set(false);
    }

    public MahjongGameManager Manager => MahjongGameManager.Instance;

    public MahjongGameController Controller => Manager.GameController;

    public void Start(int level)
    {
        Manager.NewGame(Constants.GameType.Normal, level);
        Manager.Show();
        InstantBoardController.Settle();
    }

    /// <summary>Restarts while playing, which deals new faces, and returns the deal's pairs in order.</summary>
    public List<(MahjongStoneController a, MahjongStoneController b)> Redeal()
    {
        Manager.Restart();
        InstantBoardController.Settle();
        var dealt = Controller.mahjongShuffleUtils.registeredList;
        return Enumerable.Range(0, dealt.Count / 2).Select(i => (dealt[2 * i], dealt[2 * i + 1])).ToList();
    }

    public void Dispose()
    {
        context.Dispose();
        store.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A 144-tile heap on five layers, each centred on the one below, and a row of six beneath it.</summary>
    public static string Heap144()
    {
        var tiles = new List<MahjongStoneData>();
        (int w, int h)[] layers = [(12, 6), (10, 4), (8, 2), (6, 1), (4, 1)];
        for (var l = 0; l < layers.Length; l++)
        {
            var (w, h) = layers[l];
            for (var r = 0; r < h; r++)
                for (var c = 0; c < w; c++)
                    tiles.Add(new MahjongStoneData(12 - w + 2 * c, 6 - h + 2 * r, l, tiles.Count / 2 % 34));
        }
        foreach (var x in new[] { 0, 2, 4, 18, 20, 22 }) tiles.Add(new MahjongStoneData(x, 14, 0, 33));
        return LayoutText.Write(tiles);
    }

    private sealed class FixedLayout(string layout) : ILevelLibrarySeam
    {
        private readonly LevelLibraryLink fallback = new();

        public LevelStructure GetLevelData(Constants.GameType gametype, int level) => new(null, layout, 0, 0);

        public LevelInfo GetDynamicLevelInfo() => fallback.GetDynamicLevelInfo();

        public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => fallback.CreateFirstGuideLevel(guideLevel);

        public void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles)
        {
        }

        public void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
        {
        }

        public void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
        {
        }
    }
}
