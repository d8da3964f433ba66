namespace Managers;

/// <summary>
/// The desktop's rewarded "video": a calm break screen that runs for a few seconds. It reports
/// true when it ran out (the reward is due) and false when the player closed it early.
/// </summary>
public interface IBreakScreen
{
    void Show(Action<bool> finished);
}
