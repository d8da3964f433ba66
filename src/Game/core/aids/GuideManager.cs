using Data;
using Managers;
using static Mahjong.Data.MahjongDefine;

namespace Mahjong;

/// <summary>Which tutorial is due for the game being started.</summary>
public static class GuideManager
{
    private sealed class State
    {
        public GuideType guideType;
    }

    private static State Current => GameContext.Current.Get<State>();

    public static GuideType guideType
    {
        get => Current.guideType;
        set => Current.guideType = value;
    }

    /// <summary>The first-game tutorial is running.</summary>
    public static bool FirstGuide => guideType == GuideType.NewPlayer;

    /// <summary>A match tutorial (flower or mask) is running.</summary>
    public static bool MatchGuide => guideType is GuideType.FlowerMatch or GuideType.MaskMatch;

    /// <summary>Decides the tutorial of a new game: only normal levels up to 9 can have one.</summary>
    public static void GetGuideType(Constants.GameType type, int level)
    {
        guideType = GuideType.None;
        if (type != Constants.GameType.Normal || level > 9) return;
        var data = DataManager.Instance;
        var record = data.normalGameData;
        var nothingRemoved = record.RemoveStructure == null || (record.RemoveStructure.Length == 0 && record.UndoUseTimes == 0);
        if (level == 0 && data.NeedGuide) guideType = GuideType.NewPlayer;
        else if (level == 3 && data.IsMatchGuide && nothingRemoved) guideType = GuideType.FlowerMatch;
        else if (level == 5 && data.IsMatchGuide_2 && nothingRemoved) guideType = GuideType.MaskMatch;
    }

    public static void ResetGuideType() => guideType = GuideType.None;
}
