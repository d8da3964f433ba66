using Data;
using Mahjong.Data;

namespace Managers;

/// <summary>Stands in for the top panel: keeps what it was last asked to show.</summary>
public sealed class TopPanelSeam : ITopPanelSeam
{
    public Constants.GameType gameType;
    public int level;
    public int matchablePairs;
    public int combo;
    public int score;
    public bool navigationVisible = true;

    public void ShowLevel(Constants.GameType type, int value)
    {
        gameType = type;
        level = value;
    }

    public void ShowInfo(int pairs, int comboValue, int scoreValue, bool updateScore)
    {
        matchablePairs = pairs;
        combo = comboValue;
        if (updateScore) score = scoreValue;
    }

    public void SetNavigationVisible(bool visible) => navigationVisible = visible;

    /// <summary>What the Journey target bar was asked, in order: "ui", "progress", "front", "hide".</summary>
    public readonly List<string> journeyCalls = [];

    public void UpdateJourneyUI(MahjongGameData gameData) => journeyCalls.Add("ui");

    public void SetJourneyProgress(MahjongGameData gameData) => journeyCalls.Add("progress");

    public void UpdateJourneyFront() => journeyCalls.Add("front");

    public void HideJourneyUI() => journeyCalls.Add("hide");
}
