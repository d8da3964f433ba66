/*
 * Forwards the controller's calls to the screen's top panel, looking the panel up on each call.
 */
using Data;
using Managers;

namespace Mahjong.UI;

/// <summary>The game controller's view of the top panel, answered by the drawn panel.</summary>
public sealed class ScreenTopPanelSeam(MahjongGameScreen screen) : ITopPanelSeam
{
    public void ShowLevel(Constants.GameType gameType, int level) => screen.topPanelController.UpdateUI(gameType, level);

    public void ShowInfo(int matchablePairs, int combo, int score, bool updateScore)
    {
        var top = screen.topPanelController;
        // The integer arguments change order here, and the compiler would not notice a swap.
        // Without updateScore, a running score count goes on undisturbed.
        if (updateScore) top.UpdateInfo(score, matchablePairs, combo);
        else top.UpdatePairs(matchablePairs, combo);
    }

    public void SetNavigationVisible(bool visible) => screen.topPanelController.ShowNavigation(visible);
}
