using Data;
using Mahjong;

namespace Managers;

/// <summary>
/// Stands in for the end-of-game bookkeeping with only what keeps games flowing: a tutorial
/// board leads to the next, a won level moves its counter on, a lost or won daily game is no
/// longer the one in progress. No analytics and no feature updates.
/// </summary>
public sealed class GameEndSeam : IGameEndSeam
{
    public void OnLoss(MahjongGameController controller)
    {
        if (controller.GameType == Constants.GameType.Daily) DataManager.Instance.DailyLevel = -1;
    }

    public void OnWin(MahjongGameController controller)
    {
        if (GuideManager.FirstGuide)
        {
            controller.guideLevel += 1;
            return;
        }
        var data = DataManager.Instance;
        data.AddCompleteLevels(controller.GameType);
        switch (controller.GameType)
        {
            case Constants.GameType.Daily:
                data.DailyLevel = -1;
                GameSeams.Instance.Daily.SetDailyComplete(controller.Level);
                break;
            case Constants.GameType.Journey:
                data.JourneyLevel += 1;
                GameSeams.Instance.Journey.OnGameFinish();
                break;
            default:
                data.GameTime = controller.GameData.Time;
                data.IsDynamic = controller.GameData.IsDynamic == 1;
                data.NormalLevel = controller.Level + 1;
                GameSeams.Instance.Strategy.OnGameFinish();
                break;
        }
    }
}
