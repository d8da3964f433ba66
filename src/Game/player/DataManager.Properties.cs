namespace Data;

public sealed partial class DataManager
{
    /// <summary>Next normal level index (0-based).</summary>
    public int NormalLevel { get => normalLevel; set { normalLevel = value; WriteInt("normal_last", value); } }

    /// <summary>Day index of the daily game in progress; −1 for none.</summary>
    public int DailyLevel { get => dailyLevel; set { dailyLevel = value; WriteInt("daily_last", value); } }

    /// <summary>Index into the Journey level pool.</summary>
    public int JourneyLevel { get => journeyLevel; set { journeyLevel = value; WriteInt("journey_last", value); } }

    public int CurrentFrontIndex { get => currentFrontIndex; set { currentFrontIndex = value; WriteInt("front", value); } }

    public int CurrentBackIndex { get => currentBackIndex; set { currentBackIndex = value; WriteInt("background", value); } }

    /// <summary>Game type of the last started game; the store keeps only Normal (0) or not (1).</summary>
    public Constants.GameType LastPlayGameType
    {
        get => (Constants.GameType)lastPlayGameType;
        set
        {
            lastPlayGameType = value == Constants.GameType.Normal ? 0 : 1;
            WriteInt("lastGameType", lastPlayGameType);
        }
    }

    public bool IsShowRate { get => isShowRate; set { isShowRate = value; WriteInt("isShowRate", value ? 1 : 0); } }

    public bool IsShowPlayerInfo { get => isShowPlayerInfo; set { isShowPlayerInfo = value; WriteInt("isShowPlayerInfo", value ? 1 : 0); } }

    /// <summary>The first-game tutorial is still to be shown (stored inverted).</summary>
    public bool NeedGuide { get => needGuide; set { needGuide = value; WriteInt("isshowhtp", value ? 0 : 1); } }

    /// <summary>The flower tutorial is still to be shown (stored inverted).</summary>
    public bool IsMatchGuide { get => isMatchGuide; set { isMatchGuide = value; WriteInt("ismatchguide", value ? 0 : 1); } }

    /// <summary>The mask tutorial is still to be shown (stored inverted).</summary>
    public bool IsMatchGuide_2 { get => isMatchGuide2; set { isMatchGuide2 = value; WriteInt("ismatchguide2", value ? 0 : 1); } }

    public int VideoTimes { get => videoTimes; set { videoTimes = value; WriteInt("videoTimes", value); } }

    public int InterTimes { get => interTimes; set { interTimes = value; WriteInt("interTimes", value); } }

    public float LastBeatRate { get => lastBeatRate; set { lastBeatRate = value; WriteFloat("lastBeatRate", value); } }

    public float AdsRevenue => adsRevenue;
}
