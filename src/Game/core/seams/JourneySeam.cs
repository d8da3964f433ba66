using Features.Journey;
using Mahjong.Data;

namespace Managers;

/// <summary>
/// Stands in for the Journey event: every level asks for match targets, and the targets are all
/// tiles of the first tile's matching value (so a Journey board can be played and won).
/// </summary>
public sealed class JourneySeam : IJourneySeam
{
    private JourneyDefine.JourneyTargetType targetType = JourneyDefine.JourneyTargetType.MatchTarget;

    public int currentLevel;
    public int finished;

    public bool needJourneyBack { get; set; }

    public int GetCurrentLevel() => currentLevel;

    public int RewardLevel() => -1;

    public void OnGameFinish() => finished++;

    public void RandomJouneyTarget()
    {
    }

    public JourneyDefine.JourneyTargetType GetJourneyTargetType() => targetType;

    public void SetJourneyTargetType(JourneyDefine.JourneyTargetType type) => targetType = type;

    public void GetJourneyList(List<MahjongStoneData> tiles, JourneyDefine.JourneyTargetType type, JourneyGameData gameData)
    {
        gameData.journeyList = [];
        gameData.journeyMahjongList = [];
        if (type == JourneyDefine.JourneyTargetType.None || tiles.Count == 0) return;
        if (type == JourneyDefine.JourneyTargetType.UnlockTarget) return;
        var value = tiles[0].GetRealSuit();
        foreach (var tile in tiles.Where(t => t.GetRealSuit() == value))
        {
            tile.journeyTargetType = type;
            gameData.journeyList.Add(tile.suit);
            gameData.journeyMahjongList.Add(tile.GetPosition());
        }
    }
}
