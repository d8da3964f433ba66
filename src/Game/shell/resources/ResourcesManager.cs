using Data;
using Features.Message;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Scene;

namespace Resource;

/// <summary>
/// The shared pictures, sounds and templates of the game, loaded once at start-up (the sounds and
/// two atlases one request per frame so the loading screen keeps moving), the tile-face theme and
/// background switches, the theme bundle, and the assets of the Daily, Journey and Rank screens.
/// </summary>
public sealed partial class ResourcesManager
{
    public bool isLoaded;
    public bool IsThemeDownloaded;
    public AssetBundle? themeBundle;
    public SpriteAtlas? frontAtlas;

    public readonly Sprite?[] mahjongSuit = new Sprite?[42];
    public Sprite? mahjongBackSuit;
    public Sprite? mahjongSpamSuit;
    public Sprite? mahjongSpamSuitTest;
    public Sprite? mahjongBgSuit;
    public Sprite? mahjongFlowerBgSuit;
    public Sprite? mahjongMaskBgSuit;
    public Sprite? mjLight;
    public Sprite? mjShadow;
    public readonly Sprite?[] mahjongJourneySuits = new Sprite?[3];

    public readonly Dictionary<Constants.ItemType, Sprite?> itemSpriteDict = new()
    {
        [Constants.ItemType.Hint] = null,
        [Constants.ItemType.Shuffle] = null,
    };
    public Sprite? undoSprite;
    public Sprite? undoSprite_grey;
    public Sprite?[] iconSprites = [];
    public readonly Sprite?[] vicTitles = new Sprite?[5];
    public Sprite? mediumToastBg;
    public Sprite? smallToastBg;
    public readonly Sprite?[] rankNumSprites = new Sprite?[10];

    /// <summary>Sounds by field name ("home_bgm", "combo_0", …); a missing file leaves its entry empty.</summary>
    public readonly Dictionary<string, SoundClip?> sounds = new(StringComparer.Ordinal);

    private bool started;

    public static ResourcesManager instance => GameContext.Current.Get<ResourcesManager>();

    public static ResourcesManager Instance => instance;

    public bool IsLoaded => isLoaded;

    public SoundClip? home_bgm => Sound("home_bgm");

    public SoundClip? game_bgm => Sound("game_bgm");

    public SoundClip? door_open_new => Sound("door_open_new");

    public SoundClip? button_click => Sound("button_click");

    /// <summary>A loaded sound by field name, or none.</summary>
    public SoundClip? Sound(string field) => sounds.GetValueOrDefault(field);

    private static AssetStore Assets => Mahjong.UI.UIRuntime.Assets;

    /// <summary>
    /// Starts the start-up loading: the synchronous part at once, then one asynchronous request
    /// at a time; <see cref="IsLoaded"/> turns true when the last one has finished.
    /// </summary>
    public void Start()
    {
        if (started) return;
        started = true;
        MessageManager.Add(MessageDefine.MessageType.DownloadRes, DownloadRes);
        DownloadRes();
        UpdateBackground();
        UpdateFront();
        LoadMahjongGameAsset();
        LoadRankAsset();
        var steps = new Queue<Action<Action>>();
        steps.Enqueue(next => Assets.LoadAtlasAsync(ResourcesConstants.AtlasProfile, atlas =>
        {
            if (atlas != null) iconSprites = LoadIcons(atlas);
            next();
        }));
        steps.Enqueue(next => Assets.LoadAtlasAsync(ResourcesConstants.AtlasGame, atlas =>
        {
            if (atlas != null) TakeGameSprites(atlas);
            next();
        }));
        foreach (var (field, path) in ResourcesConstants.Sounds)
        {
            steps.Enqueue(next => Assets.LoadSoundAsync(path, clip =>
            {
                sounds[field] = clip;
                next();
            }));
        }
        RunSteps(steps);
    }

    private void RunSteps(Queue<Action<Action>> steps)
    {
        if (steps.Count == 0)
        {
            isLoaded = true;
            return;
        }
        steps.Dequeue()(() => RunSteps(steps));
    }

    private static Sprite?[] LoadIcons(SpriteAtlas atlas)
    {
        var icons = new List<Sprite?>();
        while (atlas.TryGetSprite("icon_" + icons.Count, out var sprite)) icons.Add(sprite);
        return [.. icons];
    }

    private void TakeGameSprites(SpriteAtlas atlas)
    {
        itemSpriteDict[Constants.ItemType.Hint] = atlas.GetSprite("btn_hint");
        itemSpriteDict[Constants.ItemType.Shuffle] = atlas.GetSprite("btn_shuffle");
        undoSprite = atlas.GetSprite("btn_undo");
        undoSprite_grey = atlas.GetSprite("btn_undo_grey");
        for (var i = 0; i < rankNumSprites.Length; i++) rankNumSprites[i] = atlas.GetSprite("pic_rnum" + i);
        mediumToastBg = atlas.GetSprite("pic_shadow_bg");
        smallToastBg = atlas.GetSprite("tips_bg");
        mjLight = atlas.GetSprite("mahjong_light");
        mjShadow = atlas.GetSprite("mahjong_shadow");
        mahjongSpamSuit = atlas.GetSprite("front_spam");
        mahjongSpamSuitTest = atlas.GetSprite("front_spam_test");
    }

    /// <summary>Makes a copy of the template at <paramref name="path"/> under <paramref name="parent"/> and returns its <typeparamref name="T"/>.</summary>
    public T? LoadAsset<T>(string path, Node? parent) where T : class => Assets.Instantiate<T>(path, parent);

    /// <summary>The victory titles and the game's one-off templates.</summary>
    public void LoadMahjongGameAsset()
    {
        var atlas = Assets.LoadAtlas(ResourcesConstants.AtlasVictory);
        for (var i = 0; i < vicTitles.Length; i++) vicTitles[i] = atlas?.GetSprite("pic_v" + (i + 1));
    }
}
