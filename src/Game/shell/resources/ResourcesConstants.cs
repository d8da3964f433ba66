/*
 * Gathers the path strings by which templates, atlases, pictures and sounds are looked up, so
 * loaders share one spelling. PoolManager.Init pairs many of the template paths with pool keys,
 * PopupManager finds a popup's template through PrefabPopupDict, and ResourcesManager opens
 * atlases by the Atlas constants. Some values are prefixes that need an index appended before they
 * name an asset. The sound table is built once, when the class is initialised, and its order is
 * the load order.
 */
using Data;

namespace Resource;

/// <summary>The built-in asset paths the game loads by name: templates, atlases and sounds.</summary>
public static class ResourcesConstants
{
    public const string PrefabLoadingUI = "Prefabs/Loading/LoadingUI";
    public const string PrefabHomeUI = "Prefabs/Home/HomeUI";
    public const string PrefabMahjongGameUI = "Prefabs/Game/MahjongGameUI";
    public const string PrefabDailyUI = "Prefabs/Daily/DailyUI";
    public const string PrefabJourneyUI = "Prefabs/Journey/JourneyUI";
    public const string PrefabRankUI = "Prefabs/Rank/RankUI";
    /// <summary>
    /// PopupManager.ShowRewardPanel loads this path directly on each call; it has no entry in
    /// PrefabPopupDict, so the popup cache does not hold the panel.
    /// </summary>
    public const string PrefabRewardPanel = "Prefabs/PopUp/RewardPanel";
    /// <summary>
    /// A prefix, not a full path: BackgroundTemplates appends an index from 0 to BuiltInBackgrounds
    /// - 1, so index 2 gives "Prefabs/Background/Background_2". TextureBackground takes the same
    /// index, which keeps template and picture paired.
    /// </summary>
    public const string PrefabBackground = "Prefabs/Background/Background_";

    public const string PrefabMahjongStone = "Prefabs/Game/MahjongStone";
    public const string PrefabMahjongShadow = "Prefabs/Game/MahjongShadow";
    public const string PrefabMahjongEffect = "Prefabs/Game/MahjongEffect";
    public const string PrefabRemovePair = "Prefabs/Game/RemovePair";
    public const string PrefabPopScore = "Prefabs/Game/PopScore";
    public const string PrefabComboText = "Prefabs/Game/ComboTextAnim";
    public const string PrefabAutoMergeEffect = "Prefabs/Game/AutoMergeEffect";
    /// <summary>
    /// This path and the next two are not in PoolManager.Init's table, unlike their neighbours, so
    /// no pool creates these objects by default.
    /// </summary>
    public const string PrefabAutoWin = "Prefabs/Game/AutoWinAnim";
    public const string PrefabBeatTarget = "Prefabs/Game/BeatScoreTarget";
    public const string PrefabThumbUp = "Prefabs/Game/ThumbUp";
    public const string PrefabMergeParticle = "Prefabs/Effect/Eff_Merge";
    public const string PrefabMergeParticle1 = "Prefabs/Effect/Eff_Merge1";
    /// <summary>
    /// The number in the path does not follow the constant's name: the ink variant is Eff_Merge3,
    /// while MergeParticle1 is Eff_Merge1.
    /// </summary>
    public const string PrefabMergeParticleInk = "Prefabs/Effect/Eff_Merge3";
    public const string PrefabInkTrail = "Prefabs/Effect/Eff_InkTrail";
    public const string PrefabRankMergeParticle = "Prefabs/Effect/Eff_RankMerge";
    public const string PrefabJourneySphere = "Prefabs/Effect/Eff_Sphere";
    public const string PrefabShuffleEffect = "Prefabs/Effect/Eff_Shuffle";
    public const string PrefabScoreEffect = "Prefabs/Effect/Eff_Score";
    public const string PrefabMessageToast = "Prefabs/Toast/MessageToast";

    public const string AtlasFront = "Atlas/Front";
    public const string AtlasGame = "Atlas/Game";
    public const string AtlasProfile = "Atlas/Profile";
    public const string AtlasVictory = "Atlas/Victory";
    public const string AtlasRank = "Atlas/Rank";
    public const string AtlasDaily = "Atlas/Daily";
    /// <summary>
    /// Lantern and Lantern1 are read with the same sprite names, "Trophy_0" to "Trophy_11" and
    /// their shadows, and fill two separate sets of arrays in ResourcesManager.LoadDailyAsset.
    /// </summary>
    public const string AtlasLantern = "Atlas/Lantern";
    public const string AtlasLantern1 = "Atlas/Lantern1";
    public const string AtlasJourney = "Atlas/Journey";

    /// <summary>The built-in background pictures, by background index.</summary>
    public const string TextureBackground = "Textures/bg_";

    /// <summary>The theme bundle's file name in the download folder.</summary>
    public const string ThemeBundle = "theme.ab";

    /// <summary>Built-in backgrounds have indices below this; the others come from the theme bundle.</summary>
    public const int BuiltInBackgrounds = 4;

    /// <summary>Popup kind → template. <c>Att</c> has no entry: it is never shown through this table.</summary>
    public static readonly IReadOnlyDictionary<Constants.PopUpType, string> PrefabPopupDict = new Dictionary<Constants.PopUpType, string>
    {
        [Constants.PopUpType.Setting] = "Prefabs/PopUp/SettingPanel",
        [Constants.PopUpType.Htp] = "Prefabs/PopUp/HtpPanel",
        [Constants.PopUpType.FreeHint] = "Prefabs/PopUp/FreeItemPanel",
        [Constants.PopUpType.FreeShuffle] = "Prefabs/PopUp/FreeItemPanel",
        [Constants.PopUpType.Victory] = "Prefabs/PopUp/VictoryPanel",
        [Constants.PopUpType.Die] = "Prefabs/PopUp/DeadPanel",
        [Constants.PopUpType.Rate] = "Prefabs/PopUp/RatePanel",
        [Constants.PopUpType.Theme] = "Prefabs/PopUp/ThemePanel",
        [Constants.PopUpType.Mission] = "Prefabs/Mission/missionPanel",
        [Constants.PopUpType.PlayerInfo] = "Prefabs/Rank/PlayerInfoPanel",
        [Constants.PopUpType.RankExplain] = "Prefabs/Rank/RankExplain",
        [Constants.PopUpType.RankGuide] = "Prefabs/Rank/RankGuide",
        [Constants.PopUpType.RankRewardGuide] = "Prefabs/Rank/RankRewardGuide",
        [Constants.PopUpType.JourneyGuide] = "Prefabs/Journey/JourneyGuide",
        [Constants.PopUpType.Exit] = "Prefabs/PopUp/ExitPanel",
    };

    /// <summary>The start-up sounds in load order: field name → path.</summary>
    public static readonly IReadOnlyList<(string field, string path)> Sounds = BuildSounds();

    /// <summary>
    /// Builds the list in three steps, fixed names, numbered runs, then more fixed names, because
    /// the order of the Add calls becomes the load order. Inserting an entry shifts the ones after
    /// it.
    /// </summary>
    private static List<(string, string)> BuildSounds()
    {
        // Field name and path are independent: "shift_in" loads "Audio/shiftin" and
        // "door_open_new" loads "Audio/door_open". Neither can be derived from the other, so
        // renaming one side must leave the other as it is.
        var list = new List<(string, string)>
        {
            ("door_open_new", "Audio/door_open"),
            ("rank_result_item_hit", "Audio/rank_resul_titem_hit"),
            ("home_bgm", "Audio/home_bgm"),
            ("game_bgm", "Audio/game_bgm"),
            ("shift_in", "Audio/shiftin"),
            ("button_click", "Audio/button_click"),
            ("game_finish", "Audio/game_finish"),
            ("game_fail", "Audio/game_fail"),
            ("hint", "Audio/hint"),
        };
        // Fields count from 0 but the audio paths count from 1: combo_0 loads "Audio/combo_1" and
        // combo_7 loads "Audio/combo_8".
        for (var i = 0; i < 8; i++) list.Add(("combo_" + i, "Audio/combo_" + (i + 1)));
        // Here field and path share the same number, 0 to 4, without the shift used for the combo
        // sounds.
        for (var i = 0; i < 5; i++) list.Add(("comboText_" + i, "Audio/comboText_" + i));
        list.AddRange(
        [
            ("mahjong_click", "Audio/mahjong_click_0"),
            ("mahjong_click2", "Audio/mahjong_click_1"),
            ("pop_up", "Audio/pop_up"),
            ("mahjong_shake", "Audio/shake_3"),
            ("shuffle", "Audio/shuffle"),
            ("journeyFly", "Audio/journeyFly"),
            ("journeyLight", "Audio/journeyLight"),
            ("journeyMerge", "Audio/journeyMerge"),
            ("fullCombo", "Audio/fullcombo"),
            ("undo", "Audio/undo"),
            ("openBox", "Audio/openBox"),
            ("openBox1", "Audio/BoxOpen"),
            ("popBox", "Audio/BoxPop"),
            ("rankResult", "Audio/rankResult"),
            ("journeyUnlock", "Audio/journeyUnlock"),
            ("autoMerge", "Audio/autoMerge"),
        ]);
        // The result holds 38 entries: 9 fixed, 8 combo, 5 combo text and 16 more.
        return list;
    }
}
