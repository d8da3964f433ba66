namespace Data;

/// <summary>Program-wide constants. The enumerations are in the other part of this class.</summary>
public static partial class Constants
{
    public const bool DownloadRes = true;

    /// <summary>The content server's base address, a setting kept by the content settings (ends with "/").</summary>
    public static string UrlBase => Managers.ContentSettings.Instance.BaseAddress;

    public const float MAHJONG_WIDTH = 282.0f;
    public const float MAHJONG_HEIGHT = 345.0f;
    public const float OFFSET_X = 15.0f;
    public const float OFFSET_Y = 21.0f;
    public const float LAYER_OFFSET_X = 22.0f;
    public const float LAYER_OFFSET_Y = 29.0f;

    public const float MERGE_DURATION = 0.24f;
    public const float POP_DURATION = 0.7f;
    public const float UNDO_DURATION = 0.5f;
    public const float REMOVE_SCALE = 0.7f;

    public const string SLOGAN_FILE = "Data/slogan";
    public const string SAVEFILE_NORMAL = "GameDataN";
    public const string SAVEFILE_DAILY = "GameDataD";
    public const string SAVEFILE_JOURNEY = "GameDataJ";

    /// <summary>RGBA tint of a free tile.</summary>
    public static readonly (float r, float g, float b, float a) ActiveColor = (1f, 1f, 1f, 1f);

    /// <summary>RGBA tint of a locked tile.</summary>
    public static readonly (float r, float g, float b, float a) LockColor = (0.5f, 0.5f, 0.5f, 1f);

    public static readonly IReadOnlyList<string> monthNames =
        ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    public const int ShuffleRewardCnt = 2;
    public const int HintRewardCnt = 2;
    public const int ShuffleReturnCnt = 4;
    public const int HintReturnCnt = 4;

    /// <summary>Data version stamped into saved games and used as the install and play version code.</summary>
    public const int VERSION = 41;
    public const string VersionName = "5.3";
    public const string Versionkey = "user53";
}
