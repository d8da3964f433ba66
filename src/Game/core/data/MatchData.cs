using System.Numerics;
using Data;
using Features.Journey;


namespace Mahjong.Data;

/// <summary>The outcome of one match, handed from the game controller to the board's animations.</summary>
public sealed class MatchData
{
    public int score;
    public int combo;
    public int comboTextCnt;
    public Constants.GameStatus gameStatus;
    public List<MahjongStoneController> mergeList = [];
    public List<MahjongStoneController>? autoList;
    public List<MahjongStoneController>? unlockList;
    public Vector3 midPos;
    public MahjongDefine.AutoWinType autoWinType;
    public MahjongDefine.FeedbackType feedbackType;
    public MahjongDefine.MergeType mergeType;
    public string particleKey = "mergeParticle";

    /// <summary>Stores the pair and derives its middle point, kind of match and particle effect.</summary>
    public void SetMergeList(List<MahjongStoneController> list)
    {
        mergeList = list;
        midPos = list.Count == 0 ? Vector3.Zero : list.Aggregate(Vector3.Zero, (sum, t) => sum + t.WorldPosition) / list.Count;
        mergeType = MahjongDefine.MergeType.None;
        autoWinType = MahjongDefine.AutoWinType.None;
        if (DataManager.Instance.autoMatchSetting.Enabled && gameStatus == Constants.GameStatus.Playing && list.Any(t => t.IsSpam))
            mergeType = MahjongDefine.MergeType.Spam;
        if (list.Any(t => t.IsRankTarget)) mergeType = MahjongDefine.MergeType.Rank;
        if (list.Any(t => t.JourneyTargetType != JourneyDefine.JourneyTargetType.None)) mergeType = MahjongDefine.MergeType.Journey;
        particleKey = mergeType == MahjongDefine.MergeType.Rank ? "rankMergeParticle"
            : combo > 2 ? "mergeParticle1"
            : "mergeParticle";
    }

    /// <summary>True when the match no longer stands: every tile removed, or every tile back in its pool.</summary>
    public bool IsRemovedOrInPool() =>
        mergeList.All(t => t.isRemoved) || mergeList.All(t => t.isInPool);
}
