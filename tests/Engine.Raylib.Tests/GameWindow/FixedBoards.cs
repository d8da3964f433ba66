using Data;
using Level;
using Mahjong.Data;
using Managers;

namespace Tessel.Engine.Raylib.Tests.GameWindow;

/// <summary>The level library with one chosen board for normal level 0; everything else goes to the usual one.</summary>
internal sealed class FixedBoards(ILevelLibrarySeam inner, List<MahjongStoneData> board) : ILevelLibrarySeam
{
    public static void Use(List<MahjongStoneData> board) =>
        GameSeams.Instance.LevelLibrary = new FixedBoards(GameSeams.Instance.LevelLibrary, board);

    /// <summary>Rows at layer 0, one list of faces per row, tiles side by side.</summary>
    public static List<MahjongStoneData> Rows(params int[][] rows) =>
        [.. rows.SelectMany((suits, y) => suits.Select((s, i) => new MahjongStoneData(i * 2, y * 2, 0, s)))];

    public LevelStructure GetLevelData(Constants.GameType gametype, int level) =>
        level == 0 ? new LevelStructure("fixed", LayoutText.Write(board), 0, 0) : inner.GetLevelData(gametype, level);

    public LevelInfo GetDynamicLevelInfo() => inner.GetDynamicLevelInfo();

    public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => inner.CreateFirstGuideLevel(guideLevel);

    public void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles)
    {
    }

    public void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
    }

    public void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
    }
}
