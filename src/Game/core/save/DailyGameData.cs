using Data;

namespace Mahjong.Data;

/// <summary>The daily game in progress.</summary>
public sealed class DailyGameData : MahjongGameData
{
    public DailyGameData() : base(Constants.GameType.Daily, Constants.SAVEFILE_DAILY)
    {
    }
}
