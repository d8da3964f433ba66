/*
 * Stands in for the game's level library so that each level request returns the same layout text,
 * built once. Use wraps the library installed at that moment, and only guide levels are still
 * passed on to it. The hooks that could alter tiles do nothing.
 */
using Data;
using Level;
using Mahjong.Data;
using Managers;

namespace Tessel.Bench.GameWindow;

/// <summary>The level library with one 144-tile board for every normal level.</summary>
internal sealed class BigBoard(ILevelLibrarySeam inner) : ILevelLibrarySeam
{
    private static readonly string Layout = Build();

    public static void Use() => GameSeams.Instance.LevelLibrary = new BigBoard(GameSeams.Instance.LevelLibrary);

    /// <summary>Four layers: 14×6, 10×4, 6×2 and 4×2 tiles, each centred on the one below.</summary>
    private static string Build()
    {
        var tiles = new List<MahjongStoneData>();
        (int w, int h)[] layers = [(14, 6), (10, 4), (6, 2), (4, 2)];
        // Tiles are 2 units apart, so the bottom layer spans x 0 to 26 and the next 4 to 22. The
        // last argument changes every four tiles, so 0 to 35 each occur four times.
        for (var l = 0; l < layers.Length; l++)
        {
            var (w, h) = layers[l];
            for (var r = 0; r < h; r++)
                for (var c = 0; c < w; c++)
                    tiles.Add(new MahjongStoneData(14 - w + 2 * c, 6 - h + 2 * r, l, tiles.Count / 4 % 36));
        }
        return LayoutText.Write(tiles);
    }

    /// <summary>
    /// Repeats the layer sizes in Build; change both together.
    /// </summary>
    public static int TileCount => 14 * 6 + 10 * 4 + 6 * 2 + 4 * 2;

    public LevelStructure GetLevelData(Constants.GameType gametype, int level) => new("bench", Layout, 0, 0);

    public LevelInfo GetDynamicLevelInfo() => new();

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
