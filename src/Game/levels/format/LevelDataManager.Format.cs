using System.Globalization;
using Data;
using Managers;
using Mahjong.Data;

using Utils;

namespace Level;

/// <summary>
/// The level data owner. This part reads and writes the layout texts and remembers the layout
/// last handed out per game type (the "Sturcture" file); the level library adds the pools.
/// </summary>
public sealed partial class LevelDataManager
{
    /// <summary>The remembered-layouts file in the data folder (its name is kept as shipped).</summary>
    public const string StructureFile = "Sturcture";

    /// <summary>Window size of the level loaders.</summary>
    public const int levelCount = 100;

    /// <summary>Folder of the built-in level pools.</summary>
    public const string levelPath = "Data/LevelStructure/";

    /// <summary>The built-in layout of the fourth normal level: it shows the four flower faces.</summary>
    public const string levelFlower =
        "001.3.5.7.9,20.2.4.6.8.:,40.2.4.6.8.:,60.2.4.6.8.:,80.2.4.6.8.:,:1.3.5.7.9+111.3.5.7.9,31.3.5.7.9,51.3.5.7.9,71.3.5.7.9,91.3.5.7.9+221.3.7.9,41.3.5.7.9,61.3.5.7.9,81.3.7.9+331.3.7.9,52.5.8,71.3.7.9+471.3.7.9*K5FJAK:5>6E@OJJOG029@F:;G02983>585JEO19@DM9IA;P16H403MB?IPO8L<DQ@04BFQH?K7KLNG<G=7N8=:F:YXWV";

    /// <summary>The built-in layout of the sixth normal level: it shows the four mask faces.</summary>
    public const string levelMask =
        "000.2.4.6.8.:,20.2.4.6.8.:,40.2.4.6.8.:,60.2.4.6.8.:,80.2.4.6.8.:,:0.2.4.6.8.:+101.3.5.7.9,21.3.5.7.9,41.3.5.7.9,61.3.5.7.9,81.3.5.7.9,:1.3.5.7.9+222.4.6.8,42.4.6.8,62.4.6.8,91.3.7.9+333.7,53.7,91.3.7.9+491.3.7.9*1>5I5N@G3>17JD3?QH2L?GD@1QNLIF80<BIB5BPHN1<4GDQL:P:3B8IF=720J54=LGO>A;6Q3A>69C;DNOC??KMK9MUTSR";

    /// <summary>The layout last handed out, by game-type name.</summary>
    public Dictionary<string, LevelStructure> levelDictionary = new(StringComparer.Ordinal);

    private bool structuresLoaded;

    public static LevelDataManager Instance => GameContext.Current.Get<LevelDataManager>();

    /// <summary>
    /// Reads a layout text (<paramref name="isContine"/> false) or a tile-list text (true).
    /// Null, empty and malformed texts give an empty list; <see cref="TryParseStructure"/> tells why.
    /// </summary>
    public List<MahjongStoneData> ParseStructure(string? data, bool isContine) =>
        TryParseStructure(data, isContine, out var tiles, out _) ? tiles : [];

    /// <summary>Reads either text form; false with a reason when the text is malformed.</summary>
    public static bool TryParseStructure(string? data, bool isContine, out List<MahjongStoneData> tiles, out string error) =>
        isContine ? TileListText.TryParse(data, out tiles, out error) : LayoutText.TryParse(data, out tiles, out error);

    /// <summary>Reads the remembered layouts; any failure leaves an empty map.</summary>
    public void LoadLevelStructure()
    {
        structuresLoaded = true;
        levelDictionary = new Dictionary<string, LevelStructure>(StringComparer.Ordinal);
        var text = SafeFile.TryReadAllText(StructurePath());
        var read = JsonUtils.FromJson<Dictionary<string, LevelStructure?>>(text);
        if (read == null) return;
        foreach (var (key, value) in read)
        {
            if (value != null) levelDictionary[key] = value;
        }
    }

    /// <summary>Remembers <paramref name="data"/> as the layout of <paramref name="gametype"/> and rewrites the file.</summary>
    public void SaveLevelStructure(Constants.GameType gametype, LevelStructure data)
    {
        EnsureStructuresLoaded();
        levelDictionary[gametype.ToString()] = data;
        // A failed write keeps the entry in memory; the next save writes the whole map again.
        SafeFile.TryWriteAllText(StructurePath(), JsonUtils.ToJson(levelDictionary));
    }

    /// <summary>
    /// The layout to play: the remembered one while it belongs to this level, else a new one from
    /// the library. A layout that does not read as a board is never handed out: a damaged
    /// remembered entry is passed over, and a bad one from the library is reported and replaced by
    /// a built-in layout, so a game never starts on an empty board.
    /// </summary>
    public LevelStructure GetLevelStructure(Constants.GameType gametype, int Level)
    {
        EnsureStructuresLoaded();
        var levelText = Level.ToString(CultureInfo.InvariantCulture);
        if (levelDictionary.TryGetValue(gametype.ToString(), out var remembered)
            && remembered?.id != null
            && int.TryParse(remembered.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && id == Level
            && IsPlayable(remembered.data))
        {
            remembered.id = levelText;
            return remembered;
        }
        var structure = GetPlayableLevelData(gametype, Level);
        structure.id = levelText;
        return structure;
    }

    /// <summary>A new layout from the library; one that does not read as a board is reported and replaced by a built-in layout.</summary>
    public LevelStructure GetPlayableLevelData(Constants.GameType gametype, int level)
    {
        var structure = GameSeams.Instance.LevelLibrary.GetLevelData(gametype, level);
        if (IsPlayable(structure.data)) return structure;
        GameSeams.Instance.Platform.CrashReport(new InvalidDataException(
            "Unplayable layout for " + gametype + " level " + level.ToString(CultureInfo.InvariantCulture) + ": " + (structure.data ?? "null")));
        return new LevelStructure(null, level % 2 == 1 ? levelFlower : levelMask, 0, 0);
    }

    /// <summary>A layout text that reads as a board of at least one pair.</summary>
    public static bool IsPlayable(string? layout) =>
        LayoutText.TryParse(layout, out var tiles, out _) && tiles.Count >= 2;

    private void EnsureStructuresLoaded()
    {
        if (!structuresLoaded) LoadLevelStructure();
    }

    private static string StructurePath() => Path.Combine(GameContext.Current.Services.DataFolder.Path, StructureFile);
}
