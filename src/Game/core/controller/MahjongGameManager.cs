using System.Globalization;
using Data;
using Features.Message;
using Managers;

namespace Mahjong;

/// <summary>
/// The root of the game screen: it owns the one game controller and is the entry point for
/// starting a game and for the item buttons.
/// </summary>
public sealed class MahjongGameManager
{
    /// <summary>A reward screen is due after the victory.</summary>
    public bool needShowReward;

    /// <summary>A game screen with a board that completes its animations at once.</summary>
    public MahjongGameManager() : this(new InstantBoardController())
    {
    }

    /// <summary>A game screen driving <paramref name="board"/>.</summary>
    public MahjongGameManager(MahjongBoardController board)
    {
        GameController = new MahjongGameController(board);
        MessageManager.Add(MessageDefine.MessageType.UpdateItem, () => GameSeams.Instance.BottomPanel.UpdateInfo());
    }

    public static MahjongGameManager Instance => GameContext.Current.Get<MahjongGameManager>();

    public MahjongGameController GameController { get; }

    public Constants.GameType GameType => GameController.GameType;

    public int Level => GameController.Level;

    private static GameSeams Seams => GameSeams.Instance;

    /// <summary>Starts a game of a type and level (the level is counted from 0).</summary>
    public void NewGame(Constants.GameType gameType, int level)
    {
        var data = DataManager.Instance;
        if (gameType != data.LastPlayGameType)
        {
            Seams.Missions.CheckMissionProgress(3, -1);
            data.LastPlayGameType = gameType;
        }
        GuideManager.GetGuideType(gameType, level);
        GameController.SetLevel(gameType, level);
        Seams.TopPanel.ShowLevel(gameType, level);
    }

    /// <summary>Shows the game screen and its board.</summary>
    public void Show(bool active = true, bool isAnim = true) => GameController.ShowMahjong();

    /// <summary>Hides the game screen; a game in play is saved.</summary>
    public void Hide() => GameController.Exit();

    /// <summary>
    /// The per-frame call for the scene manager's frame event: the hint shine always, the
    /// play-minute counter when the controller counts it.
    /// </summary>
    public void OnUpdate()
    {
        GameController.UpdateShinyTime();
        GameController.UpdateGameTime();
    }

    /// <summary>Starts the level again.</summary>
    public void Restart()
    {
        Seams.Platform.InterFrom = 2;
        GameController.Restart();
    }

    /// <summary>Uses a Hint or a Shuffle from the bottom panel.</summary>
    public void UseItem(Constants.ItemType itemType)
    {
        switch (itemType)
        {
            case Constants.ItemType.Hint:
                if (!GameController.Hint()) return;
                Seams.Missions.CheckMissionProgress(5, 0);
                LogItemUse(EventDefine.EventJourneyHint, EventDefine.EventGameHint, "hint");
                break;
            case Constants.ItemType.Shuffle:
                if (!GameController.Shuffle()) return;
                Seams.Missions.CheckMissionProgress(4, 0);
                LogItemUse(EventDefine.EventJourneyShuffle, EventDefine.EventGameShuffle, "shuffle");
                break;
            default:
                return;
        }
        Seams.Audio.PlaySound(itemType == Constants.ItemType.Hint ? "hint" : "shuffle");
        DataManager.Instance.AddItemCnt(itemType, -1);
    }

    /// <summary>Undo from the bottom panel.</summary>
    public void UseUndo()
    {
        LogItemUse(EventDefine.EventJourneyUndo, EventDefine.EventGameUndo, "undo");
        GameController.Undo();
    }

    /// <summary>The item event: by Journey level in a Journey game, by level in the first hundred normal levels.</summary>
    private void LogItemUse(string journeyEvent, string normalEvent, string key)
    {
        var platform = Seams.Platform;
        if (GameType == Constants.GameType.Journey)
            platform.FbLogEvent(journeyEvent, key + "_" + Num(Seams.Journey.GetCurrentLevel() + 1));
        else if (GameType == Constants.GameType.Normal && Level < 100)
            platform.FbLogEvent(normalEvent, key, key + "_" + Num(Level + 1));
    }

    /// <summary>The free shuffle after a lost game, once its rewarded video was watched.</summary>
    public void ReviveShuffle()
    {
        if (!GameController.Shuffle()) return;
        if (GameType == Constants.GameType.Normal && Level < 100)
            Seams.Platform.FbLogEvent(EventDefine.EventFailShuffle, "fail_shuffle", "shuffle_" + Num(Level + 1));
        Seams.Audio.PlaySound("shuffle");
        Seams.Missions.CheckMissionProgress(4, 0);
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
