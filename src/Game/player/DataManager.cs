using Managers;
using Mahjong.Data;
using Tessel.Engine.Services;

namespace Data;

/// <summary>
/// The owner of the player's small persistent values: settings, item counts, level counters,
/// ad and play-time counters, and the three saved games in play. Every setter writes through to
/// the key/value store at once.
/// </summary>
public sealed partial class DataManager
{
    public int hintCnt;
    public int shuffleCnt;
    public int gainHintCnt;
    public int gainShuffleCnt;
    public int totalHintUseTimes;
    public int totalShuffleUseTimes;
    public int completeLevels_N;
    public int completeLevels_D;
    public int gameTime;
    public float adsRevenue;

    // Written directly only where a value must change in memory and not in the store.
    public int normalLevel;
    public int dailyLevel = -1;
    public int journeyLevel;
    private int currentFrontIndex;
    private int currentBackIndex;
    private int lastPlayGameType;
    private bool isShowRate;
    private bool isShowPlayerInfo;
    private bool needGuide = true;
    private bool isMatchGuide = true;
    private bool isMatchGuide2 = true;
    private int videoTimes;
    private int interTimes;
    private float lastBeatRate = 99.99f;

    public ToggleSettings musicSetting = null!;
    public ToggleSettings soundSetting = null!;
    public ToggleSettings voiceSetting = null!;
    public ToggleSettings highlightSetting = null!;
    public ToggleSettings vibrationSetting = null!;
    public ToggleSettings effectSetting = null!;
    public ToggleSettings autoSetting = null!;
    public ToggleSettings autoMatchSetting = null!;

    public NormalGameData normalGameData = new();
    public DailyGameData dailyGameData = new();
    public JourneyGameData journeyGameData = new();

    /// <summary>Whether the last won normal level came from a strategy pool.</summary>
    public bool IsDynamic;

    /// <summary>Seconds of the last won normal game.</summary>
    public int GameTime;

    /// <summary>The level the game screen opens next.</summary>
    public int CurrentPlayLevel;

    /// <summary>The game type the game screen opens next.</summary>
    public Constants.GameType CurrentGameType;

    /// <summary>The last lifetime ad value seen.</summary>
    public int lastLtv;

    public readonly int[] durations3d = [50, 60, 70, 80, 90, 100];
    public readonly int[] durations5d = [50, 60, 70, 80, 90, 100, 110, 120, 140, 150];
    public readonly int[] durations7d = [50, 60, 70, 80, 90, 100, 110, 120, 140, 150, 160, 180, 200];

    private bool initialized;

    /// <summary>The run's player store; it reads its values on first use.</summary>
    public static DataManager Instance
    {
        get
        {
            var manager = GameContext.Current.Get<DataManager>();
            if (!manager.initialized) manager.Init();
            return manager;
        }
    }

    private static IKeyValueStore Store => GameContext.Current.Services.Store;

    /// <summary>Reads every value and the three saved games; later calls do nothing.</summary>
    public void Init()
    {
        if (initialized) return;
        initialized = true;
        var store = Store;
        hintCnt = store.GetInt("hint", 3);
        shuffleCnt = store.GetInt("shuffle", 3);
        gainHintCnt = store.GetInt("gainhintCnt", 0);
        gainShuffleCnt = store.GetInt("gainshuffleCnt", 0);
        totalHintUseTimes = store.GetInt("totalhintuse", 0);
        totalShuffleUseTimes = store.GetInt("totalshuffleuse", 0);
        isShowRate = store.GetInt("isShowRate", 0) > 0;
        isShowPlayerInfo = store.GetInt("isShowPlayerInfo", 0) > 0;
        currentFrontIndex = store.GetInt("front", 0);
        currentBackIndex = store.GetInt("background", 0);
        lastPlayGameType = store.GetInt("lastGameType", 0);
        normalLevel = store.GetInt("normal_last", 0);
        dailyLevel = store.GetInt("daily_last", -1);
        journeyLevel = store.HasKey("journey_last")
            ? store.GetInt("journey_last", 0)
            : GameContext.Current.Services.Random.Range(0, 101);
        needGuide = store.GetInt("isshowhtp", 0) == 0;
        isMatchGuide = store.GetInt("ismatchguide", 0) == 0;
        isMatchGuide2 = store.GetInt("ismatchguide2", 0) == 0;
        videoTimes = store.GetInt("videoTimes", 0);
        interTimes = store.GetInt("interTimes", 0);
        adsRevenue = store.GetFloat("adsRevenue", 0f);
        lastBeatRate = store.GetFloat("lastBeatRate", 99.99f);
        completeLevels_N = store.GetInt("completelevels_n", 0);
        completeLevels_D = store.GetInt("completelevels_d", 0);
        gameTime = store.GetInt("gametime", 0);

        musicSetting = new ToggleSettings("music", GameSeams.Instance.Player.installVersionCode < 28 ? 1 : 0);
        soundSetting = new ToggleSettings("sound", 1);
        voiceSetting = new ToggleSettings("voice", 1);
        highlightSetting = new ToggleSettings("highlight", 1);
        vibrationSetting = new ToggleSettings("vibrate", 1);
        effectSetting = new ToggleSettings("effect", 1);
        autoSetting = new ToggleSettings("autoComplete", 1);
        autoMatchSetting = new ToggleSettings("autoMatch", 1);

        lastLtv = GameSeams.Instance.Platform.GetUserLtv();
        LoadGameData(Constants.GameType.Normal);
        LoadGameData(Constants.GameType.Daily);
        LoadGameData(Constants.GameType.Journey);
    }

    private static void WriteInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    private static void WriteFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        Store.Save();
    }
}
