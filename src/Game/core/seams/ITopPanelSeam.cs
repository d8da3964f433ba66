using Data;
using Mahjong.Data;

namespace Managers;

/// <summary>The game screen's top panel as the game controller drives it.</summary>
public interface ITopPanelSeam
{
    void ShowLevel(Constants.GameType gameType, int level);

    /// <summary>Shows the pairs left to match, the combo, and the score when <paramref name="updateScore"/> is set.</summary>
    void ShowInfo(int matchablePairs, int combo, int score, bool updateScore);

    /// <summary>Shows or hides the navigation (hidden during the first-game tutorial).</summary>
    void SetNavigationVisible(bool visible);

    // The Journey target bar of the top panel. The Journey screens build it; until then a panel
    // without the bar has nothing to show, so these do nothing unless a panel answers them.

    /// <summary>Shows the Journey target bar for the targets of <paramref name="gameData"/>.</summary>
    void UpdateJourneyUI(MahjongGameData gameData)
    {
    }

    /// <summary>Shows the progress recorded in <paramref name="gameData"/> again, without animation (after an Undo).</summary>
    void SetJourneyProgress(MahjongGameData gameData)
    {
    }

    /// <summary>Redraws the target pictures after the tile faces changed.</summary>
    void UpdateJourneyFront()
    {
    }

    /// <summary>Hides the Journey target bar.</summary>
    void HideJourneyUI()
    {
    }
}
