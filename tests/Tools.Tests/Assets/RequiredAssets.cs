/*
 * Holds the expected asset names as static tables, built once from short lists and numbered runs
 * when the class is first used. Atlases and Bundles map a container to the sprite names inside it,
 * while Textures and Sounds are flat lists of paths without an extension. Sounds also supplies the
 * cases of BakedSoundTests, so a path added there becomes a test of its own. Static fields are
 * filled from top to bottom, so a list must stand above the table that reads it.
 */
namespace Tessel.Tools.Tests.Assets;

/// <summary>
/// Every atlas, sprite name, sound path and bundle the game looks up by name. The one table the
/// completeness tests read: add a name here when a screen starts to use it.
/// </summary>
internal static class RequiredAssets
{
    /// <summary>
    /// Counts from zero and leaves the end out: Numbered("suit_", 17, "_Test") gives suit_0_Test to
    /// suit_16_Test. Runs that start at 1, such as pic_v1 to pic_v5, have to use Enumerable.Range
    /// directly.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int count, string suffix = "") =>
        Enumerable.Range(0, count).Select(i => prefix + i + suffix);

    /// <summary>
    /// Each theme needs the same 47 sprites: suit_0 to suit_41, the back, the background and
    /// suit_j_0 to suit_j_2. Theme 0 alone needs two more, which makes 49.
    /// </summary>
    private static string[] FrontSprites(int theme) =>
    [
        .. Numbered("suit_", 42), "suit_back", "suit_bg", .. Numbered("suit_j_", 3),
        .. theme == 0 ? new[] { "suit_bg_f", "suit_bg_m" } : [],
    ];

    /// <summary>The praise words shown (and spoken) for a rising combo, in order.</summary>
    private static readonly string[] ComboWords = ["cool", "good", "great", "amazing", "excellent"];

    /// <summary>Shared icons, each in dark wood and in a cream "_light" form for dark plates.</summary>
    private static readonly string[] Icons =
    [
        "hint", "shuffle", "undo", "setting", "home", "back", "close", "sound", "music", "vibrate", "restart", "star", "trophy",
        "calendar", "map", "lock", "play", "check", "help", "gift", "theme", "mission", "video", "rate", "plus",
    ];

    /// <summary>
    /// Reads ComboWords and Icons while it is being filled, so both must stay declared above it;
    /// moved below, they would still be null here and Select would throw. Each of the 25 icons
    /// gives two names, "hint" becoming icon_hint and icon_hint_light, but the three _off icons are
    /// listed by hand because they have no _light form.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Atlases = new Dictionary<string, string[]>
    {
        ["Atlas/Front0"] = FrontSprites(0),
        ["Atlas/Front1"] = FrontSprites(1),
        ["Atlas/Front2"] = FrontSprites(2),
        ["Atlas/Front3"] = FrontSprites(3),
        ["Atlas/Front4"] = FrontSprites(4),
        ["Atlas/Front5"] = FrontSprites(5),
        ["Atlas/Front6"] = FrontSprites(6),
        ["Atlas/Profile"] = [.. Numbered("icon_", 9)],
        ["Atlas/Game"] =
        [
            "btn_hint", "btn_shuffle", "btn_undo", "btn_undo_grey", .. Numbered("pic_rnum", 10), "pic_shadow_bg", "tips_bg",
            "mahjong_light", "mahjong_shadow", "front_spam", "front_spam_test", "mahjong_select", "mahjong_hint",
            "mahjong_auto", "guide_hand", "pic_top_bg", "pic_bottom_bg", .. ComboWords.Select(w => "combo_" + w),
        ],
        ["Atlas/Victory"] = [.. Enumerable.Range(1, 5).Select(i => "pic_v" + i)],
        ["Atlas/Rank"] =
        [
            .. Numbered("pic_item_bg_", 5), .. Numbered("suit_", 17, "_Test"), .. Numbered("pic_gift_", 4),
            .. Numbered("pic_rank_bg_", 4), "suit_bg", "suit_No",
        ],
        ["Atlas/Daily"] = ["pic_day_bg_0", "pic_day_bg_1", "pic_day_bg_2", "pic_day_complete", "pic_day_complete_1", "mid_bg_land", "mid_bg"],
        ["Atlas/Lantern"] = [.. Numbered("Trophy_", 12), .. Numbered("Trophy_", 12, "_shadow")],
        ["Atlas/Lantern1"] = [.. Numbered("Trophy_", 12), .. Numbered("Trophy_", 12, "_shadow")],
        ["Atlas/Journey"] = ["btn_level0", "btn_level1", "btn_level2", "pic_gift", "suit_bg"],
        ["Atlas/Theme"] = ["btn_theme", "btn_theme_down", .. Numbered("pic_front_", 7), .. Numbered("pic_back_", 7)],
        ["Atlas/Setting"] = [.. Numbered("pic_rate_", 5), "pic_star", "pic_star_bg"],
        ["Atlas/UI"] =
        [
            "btn_gold", "btn_green", "btn_blue", "btn_red", "btn_grey", "panel_bg", "panel_inner", "panel_title", "btn_close",
            "btn_round_gold", "btn_round_cream", "toggle_on", "toggle_off", "progress_bg", "progress_fill", "pic_check", "pic_shine",
            "pic_dim", "pic_white", "logo", .. Icons.SelectMany(i => new[] { "icon_" + i, "icon_" + i + "_light" }),
            "icon_sound_off", "icon_music_off", "icon_vibrate_off",
        ],
    };

    /// <summary>Single pictures loaded by path: the four built-in backgrounds.</summary>
    public static readonly string[] Textures = [.. Numbered("Textures/bg_", 4)];

    /// <summary>
    /// The two combo runs are numbered differently: combo_1 to combo_8 start at 1, comboText_0 to
    /// comboText_4 at 0. Names are listed exactly as the files are spelled, since case matters on
    /// some file systems.
    /// </summary>
    public static readonly string[] Sounds =
    [
        "Audio/door_open", "Audio/rank_resul_titem_hit", "Audio/home_bgm", "Audio/game_bgm", "Audio/shiftin", "Audio/button_click",
        "Audio/game_finish", "Audio/game_fail", "Audio/hint", .. Enumerable.Range(1, 8).Select(i => "Audio/combo_" + i),
        .. Numbered("Audio/comboText_", 5), "Audio/mahjong_click_0", "Audio/mahjong_click_1", "Audio/pop_up", "Audio/shake_3",
        "Audio/shuffle", "Audio/journeyFly", "Audio/journeyLight", "Audio/journeyMerge", "Audio/fullcombo", "Audio/undo",
        "Audio/openBox", "Audio/BoxOpen", "Audio/BoxPop", "Audio/rankResult", "Audio/journeyUnlock", "Audio/autoMerge",
    ];

    /// <summary>Shipped content bundles (file under content/) and the atlases and sprites inside each.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string[]>> Bundles =
        new Dictionary<string, IReadOnlyDictionary<string, string[]>>
        {
            ["theme.ab"] = new Dictionary<string, string[]>
            {
                ["Background_4"] = ["Background_4"], ["Background_5"] = ["Background_5"], ["Background_6"] = ["Background_6"],
            },
            ["journey_1.ab"] = JourneyBundle,
            ["journey_2.ab"] = JourneyBundle,
            ["journey_3.ab"] = JourneyBundle,
        };

    /// <summary>
    /// Being a property, this can stand below Bundles, which reads it during static initialization;
    /// a static field here would still be null at that point. Each read builds a new dictionary, so
    /// the three journey bundles have equal contents but share no object.
    /// </summary>
    private static IReadOnlyDictionary<string, string[]> JourneyBundle => new Dictionary<string, string[]>
    {
        ["journey"] =
        [
            .. Numbered("pic_content", 3), .. Numbered("pic_reward_", 3), .. Numbered("pic_reward_unlock_", 3),
            "unlock_front", "pic_bg_2", "pic_bg",
        ],
    };
}
