using Mahjong;

namespace Managers;

/// <summary>The bookkeeping of a finished game (counters, features, analytics), run by the controller's UpdateGameData.</summary>
public interface IGameEndSeam
{
    /// <summary>A match left the game Fail or Dead; the controller saves afterwards.</summary>
    void OnLoss(MahjongGameController controller);

    /// <summary>A match won the game; the controller clears the saved game afterwards.</summary>
    void OnWin(MahjongGameController controller);
}
