using Data;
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

    public Constants.GameType GameType { get; private set; }
    public int Level { get; private set; }
    public Constants.GameStatus GameStatus { get; private set; }
    public List<MahjongStoneController> MahjongList => mahjongList;
    public Stack<MahjongStoneController> RemoveStack => removeStack;
    public MahjongStoneController? CurrentMahjong => currentMahjong;
    public bool IsRank => isRank;
}
