/*
 * Keys the notification bus: MessageManager looks up callbacks by these values, so a sender and
 * its listeners meet only by naming the same member, and invoking one with no listeners does
 * nothing.
 */
namespace Features.Message;

/// <summary>Message types of the bus.</summary>
public static class MessageDefine
{
    /// <summary>The payload-free messages, in their fixed numbering.</summary>
    public enum MessageType
    {
        /// <summary>
        /// Zero is also the enum's default, so an unset MessageType field means this message.
        /// </summary>
        ShowNextPopUp = 0,
        UpdatePlayerInfo = 1,
        UpdateFront = 2,
        UpdateBack = 3,
        UpdateMissionDot = 4,
        RefreshMission = 5,
        ShowGameResult = 6,
        GameResultReward = 7,
        AfterJourneyResult = 8,
        SceneChange = 9,
        UpdateJourneyProgress = 10,
        UpdateJourneyData = 11,
        DownloadRes = 12,
        UpdateDcPlayBtn = 13,
        ShowMidLantern = 14,
        ToggleHighlight = 15,
        EnablePromptHand = 16,
        DisablePromptHand = 17,
        UpdateItem = 18,
        ShowLanternRoom = 19,
        UpdateRankData = 20,
        firstEnterRank = 21,
    }
}
