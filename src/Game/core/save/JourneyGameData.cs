using Data;

namespace Mahjong.Data;

/// <summary>The Journey game in progress, with its targets and their progress.</summary>
public sealed class JourneyGameData : MahjongGameData
{
    public int journeyTargetType;
    public List<int>? journeyList;
    public List<int>? journeyMahjongList;
    public List<int>? progressList;
    public int journeyProgress;

    public JourneyGameData() : base(Constants.GameType.Journey, Constants.SAVEFILE_JOURNEY)
    {
    }

    public override void Clear()
    {
        base.Clear();
        Level = -1;
    }
}
