using Data;

namespace Managers;

/// <summary>The game screen's top panel as the game controller drives it.</summary>
public interface ITopPanelSeam
{
    void ShowLevel(Constants.GameType gameType, int level);

    /// <summary>Shows the pairs left to match, the combo, and the score when <paramref name="updateScore"/> is set.</summary>
    void ShowInfo(int matchablePairs, int combo, int score, bool updateScore);

    /// <summary>Shows or hides the navigation (hidden during the first-game tutorial).</summary>
    void SetNavigationVisible(bool visible);
}
