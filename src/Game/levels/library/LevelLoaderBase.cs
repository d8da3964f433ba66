using System.Text.Json;
using Data;
using Managers;

namespace Level;

/// <summary>
/// Reads one level pool and keeps a window of up to <see cref="levelCount"/> of its layouts in
/// memory: a random sample without repeats, or a run of entries in file order that wraps around.
/// Entries whose layout does not read as a board are never handed out, and an unusable pool
/// yields nothing rather than a division by zero or a read outside the window.
/// </summary>
public abstract class LevelLoaderBase
{
    /// <summary>The window: the layouts currently in memory.</summary>
    public readonly List<LevelStructure> levelStructures = [];

    /// <summary>Asset path of the pool, without extension.</summary>
    public readonly string path;

    /// <summary>Window size; lowered to the pool size on the first load of a smaller pool.</summary>
    public int levelCount;

    /// <summary>Usable entries of the pool file at the last load.</summary>
    public int configLevelCount;

    /// <summary>Random samples (true) or file order (false).</summary>
    public bool isRandom;

    /// <summary>The level index that window entry 0 stands for.</summary>
    public int startIndex;

    protected LevelLoaderBase(string path, int levelCount, bool isRandom)
    {
        this.path = path;
        this.levelCount = levelCount;
        this.isRandom = isRandom;
    }

    /// <summary>The index of the level wanted now.</summary>
    public abstract int GetLevelIndex();

    /// <summary>Told the next index after a layout is handed out.</summary>
    public abstract void SetLevelIndex(int index);

    /// <summary>Fills the window at once, as if the current index had left it.</summary>
    public void Load()
    {
        var index = GetLevelIndex();
        LoadQuestionList(ref index, isRandom);
    }

    /// <summary>
    /// The layout for the current index: refills the window when the index is outside it, moves
    /// the index on, and hands out a copy of the window entry. Null when the pool has no usable entry.
    /// </summary>
    public LevelStructure? GetStructure()
    {
        var i = GetLevelIndex();
        if (i < startIndex || i > startIndex + levelStructures.Count - 1) LoadQuestionList(ref i, isRandom);
        SetLevelIndex(i + 1);
        if (levelStructures.Count == 0) return null;
        var entry = levelStructures[Math.Clamp(i - startIndex, 0, levelStructures.Count - 1)];
        // A copy, so that marking a handed-out layout never changes the window or a remembered layout.
        return new LevelStructure(entry.id, entry.data, entry.isHard, entry.isDynamic);
    }

    /// <summary>
    /// Refills the window from the pool file. Random: a sample of <see cref="levelCount"/>
    /// different entries and <paramref name="index"/> = 0. File order: entries from
    /// <paramref name="index"/> mod n on, wrapping to the start, with <paramref name="index"/>
    /// rewritten to that entry.
    /// </summary>
    public virtual void LoadQuestionList(ref int index, bool isRandomIndex)
    {
        var pool = ReadPool(isRandomIndex);
        var n = pool.Count;
        configLevelCount = n;
        levelStructures.Clear();
        if (n == 0)
        {
            startIndex = index;
            return;
        }
        levelCount = Math.Max(1, Math.Min(levelCount, n));
        if (isRandomIndex)
        {
            index = 0;
            var random = GameContext.Current.Services.Random;
            for (var k = 0; k < levelCount; k++)
            {
                var r = random.Range(0, pool.Count);
                levelStructures.Add(pool[r]);
                pool.RemoveAt(r);
            }
        }
        else
        {
            index = (int)(((long)index % n + n) % n);
            for (var k = 0; k < levelCount; k++) levelStructures.Add(pool[(index + k) % n]);
        }
        startIndex = index;
    }

    /// <summary>
    /// The pool's usable entries. A missing or unreadable file counts as empty; an entry that
    /// does not read as a board of whole pairs is dropped from a random pool and, in a
    /// file-order pool, takes the next usable entry's layout so that every later index keeps its
    /// entry. Each fault is reported once.
    /// </summary>
    private List<LevelStructure> ReadPool(bool random)
    {
        var faults = ContentFaults.Instance;
        var text = GameContext.Current.Services.TextAssets.LoadText(path);
        if (text == null)
        {
            faults.Report("level pool " + path + " is missing");
            return [];
        }
        var read = ReadEntries(text);
        if (read == null)
        {
            faults.Report("level pool " + path + " does not read");
            return [];
        }
        var usable = read.Select(e => e != null && IsUsable(e.data)).ToList();
        var good = usable.Count(u => u);
        if (good == 0)
        {
            faults.Report("level pool " + path + " has no usable entry");
            return [];
        }
        if (good < read.Count) faults.Report("level pool " + path + ": " + (read.Count - good) + " entries do not read as a board");
        if (random) return read.Where((_, i) => usable[i]).Select(e => e!).ToList();
        var list = new List<LevelStructure>(read.Count);
        for (var i = 0; i < read.Count; i++)
        {
            var j = i;
            while (!usable[j]) j = (j + 1) % read.Count;
            list.Add(read[j]!);
        }
        return list;
    }

    /// <summary>
    /// The entries of a JSON array of level records. Only each entry's layout text is used, so an
    /// entry's other members may have any form; null when the text is not a JSON array.
    /// </summary>
    private static List<LevelStructure?>? ReadEntries(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Array) return null;
            var entries = new List<LevelStructure?>(document.RootElement.GetArrayLength());
            foreach (var element in document.RootElement.EnumerateArray())
            {
                entries.Add(element.ValueKind == JsonValueKind.Object
                    && element.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.String
                        ? new LevelStructure(null, data.GetString(), 0, 0)
                        : null);
            }
            return entries;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsUsable(string? layout) =>
        LayoutText.TryParse(layout, out var tiles, out _) && tiles.Count >= 2 && tiles.Count % 2 == 0;
}
