using Data;

namespace UI;

/// <summary>The reward panel: created anew each time it opens.</summary>
public interface IRewardPanel
{
    void Init(Constants.RewardType rewardType, Action? closeCallback);

    void ShowPanel();

    void ClosePanel();
}
