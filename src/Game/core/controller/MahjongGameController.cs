using Data;
using Features.Message;
using Managers;
using Mahjong.Data;
using Mahjong.Utils;

namespace Mahjong;

/// <summary>
/// Runs one game on the game screen: the tiles on the board, the free tiles and the removed
/// tiles, the rules of selection and matching, the status, the aids and the saved game.
/// </summary>
public sealed partial class MahjongGameController
{
    public readonly List<MahjongStoneController> mahjongList = [];
    public readonly List<MahjongStoneController> activeList = [];
    public readonly Stack<MahjongStoneController> removeStack = new();
    public readonly Stack<int> scoreStack = new();
    public readonly List<MahjongStoneController> hintList = [];
    public readonly List<MahjongStoneController> autoList = [];
    public readonly MahjongShuffleUtils mahjongShuffleUtils = new();
    public readonly MahjongBoardController mahjongBoardController;

    public int matchablePairs;
    public int restoreTime;
    public int startTs;
    public bool isRank;
    public float shinyInterval = 20f;
    public float gameInterval = 60f;
    public float lastMergeTs;
    public float lastThumbUpTs;
    public int guideLevel;
    public MahjongStoneController? currentMahjong;

    /// <summary>Whether the play-minute counter runs (decided when the controller is created).</summary>
    public readonly bool countsGameTime;

    public MahjongGameController(MahjongBoardController board)
    {
        mahjongBoardController = board;
        board.Init(this);
        var seams = GameSeams.Instance;
        countsGameTime = seams.Player.installDays <= 13 && seams.Platform.GetAndroidSDKCode() > 22;
        GameData = DataManager.Instance.normalGameData;
        MessageManager.Add(MessageDefine.MessageType.UpdateFront, UpdateFront);
    }

    public Constants.GameType GameType { get; private set; }
    public int Level { get; private set; }
    public MahjongGameData GameData { get; private set; }
    public Constants.GameStatus GameStatus { get; private set; }
    public List<MahjongStoneController> MahjongList => mahjongList;
    public Stack<MahjongStoneController> RemoveStack => removeStack;
    public MahjongStoneController? CurrentMahjong => currentMahjong;
    public bool IsRank => isRank;

    private static GameSeams Seams => GameSeams.Instance;

    /// <summary>Engine time in seconds.</summary>
    private static float Now => (float)Managers.GameContext.Current.Services.Clock.RealtimeSinceStartup;

    /// <summary>Engine time in whole seconds.</summary>
    private static int NowSeconds => (int)Managers.GameContext.Current.Services.Clock.RealtimeSinceStartup;

    /// <summary>The tile faces changed: every tile on the board and on the undo stack redraws.</summary>
    public void UpdateFront()
    {
        foreach (var tile in mahjongList) tile.UpdateSprite();
        foreach (var tile in removeStack) tile.UpdateSprite();
        if (GameType == Constants.GameType.Journey) Seams.TopPanel.UpdateJourneyFront();
    }

    /// <summary>Forwards to the bottom panel.</summary>
    public void SetItemBtnActive(Constants.ItemType type, bool active) => Seams.BottomPanel.SetBtnActive(type, active);

    private void ResetShiny()
    {
        shinyInterval = 20f;
        Seams.BottomPanel.SetBtnShiny(Constants.ItemType.Hint, false);
    }
}
