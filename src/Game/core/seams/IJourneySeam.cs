using Features.Journey;
using Mahjong.Data;

namespace Managers;

/// <summary>The Journey event and its board targets as the game core calls them.</summary>
public interface IJourneySeam
{
    /// <summary>The Journey level shown to the player, counted from 0.</summary>
    int GetCurrentLevel();

    /// <summary>The reward index of the level just won, −1 for none.</summary>
    int RewardLevel();

    /// <summary>A Journey game was won.</summary>
    void OnGameFinish();

    /// <summary>The player is to be taken back to see the Journey entrance.</summary>
    bool needJourneyBack { get; set; }

    /// <summary>Draws the target kind of the next new Journey level.</summary>
    void RandomJouneyTarget();

    JourneyDefine.JourneyTargetType GetJourneyTargetType();

    void SetJourneyTargetType(JourneyDefine.JourneyTargetType type);

    /// <summary>
    /// Chooses the targets of <paramref name="type"/> on the tile records, marks them and fills
    /// the record's <c>journeyList</c> and <c>journeyMahjongList</c>.
    /// </summary>
    void GetJourneyList(List<MahjongStoneData> tiles, JourneyDefine.JourneyTargetType type, JourneyGameData gameData);
}
