using Data;

namespace Mahjong.Data;

/// <summary>The normal game in progress, with its rank, spam and face-down bookkeeping.</summary>
public sealed class NormalGameData : MahjongGameData
{
    public int rankTarget = -1;
    public int rankCnt;
    public int rankProgress;
    public List<int>? spamList;
    public List<int>? backList;

    public NormalGameData() : base(Constants.GameType.Normal, Constants.SAVEFILE_NORMAL)
    {
    }
}
