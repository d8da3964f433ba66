using System.Globalization;
using Data;
using Features.Strategy;
using Managers;

namespace Level;

/// <summary>
/// The level library: which pool each level's layout comes from, and the loaders that keep a
/// window of each pool in memory. A pool that has nothing to give is reported once and the level
/// plays a built-in layout instead.
/// </summary>
public sealed partial class LevelDataManager
{
    /// <summary>Loaders by key: "Hard", "Daily", "Journey", "Dynamic" + time level + "_" + win level.</summary>
    public Dictionary<string, LevelLoaderBase>? levelLoaderDict;

    /// <summary>Remembered layouts, then the loaders; once at start-up.</summary>
    public void Init()
    {
        LoadLevelStructure();
        InitAllLoader();
    }

    /// <summary>A fresh loader map with the hard pool's first sample drawn at once.</summary>
    public void InitAllLoader()
    {
        var loaders = new Dictionary<string, LevelLoaderBase>(StringComparer.Ordinal);
        loaders[nameof(Constants.LevelType.Hard)] = CreateHardLoader();
        levelLoaderDict = loaders;
    }

    /// <summary>A new layout for <paramref name="level"/> of <paramref name="gametype"/>, marked with the pool it came from.</summary>
    public LevelStructure GetLevelData(Constants.GameType gametype, int level)
    {
        switch (gametype)
        {
            case Constants.GameType.Daily:
                return Mark(Loader(nameof(Constants.LevelType.Daily), () => new DailyLevelLoader(levelPath + "daily", levelCount)).GetStructure(), level, 0, 0);
            case Constants.GameType.Journey:
                return Mark(Loader(nameof(Constants.LevelType.Journey), () => new JourneyLevelLoader(levelPath + "journey", levelCount)).GetStructure(), level, 0, 0);
            case Constants.GameType.Normal when StrategyManager.Instance.IsDynamic(level):
            {
                var info = GetDynamicLevelInfo();
                if (info.isHard) return Mark(Loader(nameof(Constants.LevelType.Hard), CreateHardLoader).GetStructure(), level, 1, 0);
                var pool = info.timeIdx.ToString(CultureInfo.InvariantCulture) + "_" + info.winIdx.ToString(CultureInfo.InvariantCulture);
                GameSeams.Instance.Platform.FbLogEvent("activity2_level", pool);
                var loader = Loader(nameof(Constants.LevelType.Dynamic) + pool, () =>
                {
                    var created = new DynamicLevelLoader(levelPath + "game" + pool, levelCount);
                    created.Load();
                    return created;
                });
                return Mark(loader.GetStructure(), level, 0, 1);
            }
            default:
                return new LevelStructure(Id(level), level == 5 ? levelMask : levelFlower, 0, 0);
        }
    }

    /// <summary>Whether the current normal level is hard (every tenth), and the strategy's current levels.</summary>
    public LevelInfo GetDynamicLevelInfo()
    {
        var strategy = StrategyManager.Instance;
        return new LevelInfo
        {
            isHard = (DataManager.Instance.normalLevel + 1) % 10 == 0,
            winIdx = strategy.GetWinLevel(),
            timeIdx = strategy.GetTimeLevel(),
        };
    }

    private static LevelLoaderBase CreateHardLoader()
    {
        var hard = new HardLevelLoader(levelPath + "hard", levelCount);
        hard.Load();
        return hard;
    }

    private LevelLoaderBase Loader(string key, Func<LevelLoaderBase> create)
    {
        var loaders = Loaders();
        if (!loaders.TryGetValue(key, out var loader))
        {
            loader = create();
            loaders[key] = loader;
        }
        return loader;
    }

    /// <summary>The loader map; a caller before start-up gets it built first.</summary>
    private Dictionary<string, LevelLoaderBase> Loaders()
    {
        if (levelLoaderDict == null) InitAllLoader();
        return levelLoaderDict!;
    }

    /// <summary>
    /// The handed-out layout marked with its pool; when the pool gave nothing (its fault is
    /// already reported) one of the built-in layouts, marked as neither hard nor dynamic so the
    /// strategy does not learn from it.
    /// </summary>
    private static LevelStructure Mark(LevelStructure? structure, int level, int isHard, int isDynamic)
    {
        if (structure == null) return new LevelStructure(Id(level), level % 2 == 1 ? levelFlower : levelMask, 0, 0);
        structure.id = Id(level);
        structure.isHard = isHard;
        structure.isDynamic = isDynamic;
        return structure;
    }

    private static string Id(int level) => level.ToString(CultureInfo.InvariantCulture);
}
