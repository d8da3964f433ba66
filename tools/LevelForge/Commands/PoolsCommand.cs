/*
 * Builds each pool in the catalogue, writes it as a JSON file and prints a row of averages for it.
 * Run takes the recipes one after another: Build gathers the entries, FirstGood repeats
 * Forge.Entry until a result is acceptable, and WritePool turns the list into text for
 * WriteAtomically. Only the first forging pass inside Build is parallel. The finished pools are
 * also kept in memory, because the closing threshold report needs them together.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tessel.LevelForge.Layouts;
using Tessel.LevelForge.Pools;

namespace Tessel.LevelForge.Commands;

/// <summary>
/// "pools [--seed S] [--out DIR]": regenerates every level pool into the game's resources, deterministically from the seed, and prints a difficulty table.
/// </summary>
internal static class PoolsCommand
{
    public const ulong DEFAULT_SEED = 20261223;

    /// <summary>
    /// IncludeFields is required because PoolRecord has fields and no properties; without it each
    /// record would be written as an empty object. The relaxed encoder leaves characters such as +
    /// and &amp; unescaped.
    /// </summary>
    private static readonly JsonSerializerOptions json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, IncludeFields = true };

    public static int Run(Args args, TextWriter output)
    {
        var seed = (ulong)args.Number("seed", (long)DEFAULT_SEED);
        var root = args.Text("out") ?? FindResources();
        var watch = Stopwatch.StartNew();
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"seed {seed}, writing into {root}");
        output.WriteLine("pool       entries tiles(min-mean-max) layers  random-win  random-cleared  free-pairs  model-s  unlock");
        var tables = new Dictionary<string, List<PoolEntry>>();
        foreach (var recipe in PoolCatalog.All())
        {
            var entries = Build(recipe, seed);
            tables[recipe.Name] = entries;
            WritePool(Path.Combine(root, "Data", "LevelStructure", recipe.Name + ".json"), entries);
            output.WriteLine(string.Create(c,
                $"{recipe.Name,-10} {entries.Count,7} {entries.Min(e => e.Tiles),5}-{entries.Average(e => e.Tiles),5:0.0}-{entries.Max(e => e.Tiles),3} {entries.Average(e => e.Layers),6:0.00} {entries.Average(e => e.RandomWinShare),11:0.000} {entries.Average(e => e.RandomClearedShare),15:0.000} {entries.Average(e => e.MeanFreePairs),11:0.00} {entries.Average(e => e.ModelSeconds),8:0} {entries.Count(e => e.AdmitsUnlockTargets),7}"));
        }
        StrategyThresholds.Print(tables, output);
        output.WriteLine($"done in {watch.Elapsed.TotalSeconds.ToString("0.0", c)} s");
        return 0;
    }

    /// <summary>
    /// Forges the entries in parallel, each from its own seeded generator, then keeps them in
    /// index order, forging again (next attempt) any entry whose places repeat an earlier one.
    /// </summary>
    internal static List<PoolEntry> Build(PoolRecipe recipe, ulong seed)
    {
        var forged = new PoolEntry?[recipe.Entries];
        // Each index writes only its own slot, so no lock is needed and the order in which threads
        // finish does not affect the list.
        Parallel.For(0, recipe.Entries, i => forged[i] = FirstGood(recipe, i, seed, 0));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<PoolEntry>(recipe.Entries);
        for (var i = 0; i < recipe.Entries; i++)
        {
            var entry = forged[i];
            // Retries count from 100, apart from the low numbers where the first pass starts, so
            // they do not simply begin by forging the same entry again.
            var attempt = 100;
            // Add both tests and records the positions. As this loop runs in index order, the
            // lower index keeps a repeated layout and the higher one is forged again.
            while (entry == null || !seen.Add(LayoutText.PositionPart(entry.Layout)))
                entry = FirstGood(recipe, i, seed, attempt++);
            entries.Add(entry);
        }
        return entries;
    }

    private static PoolEntry FirstGood(PoolRecipe recipe, int index, ulong seed, int attempt)
    {
        for (var a = attempt; ; a++)
        {
            var entry = Forge.Entry(recipe, index, seed, a);
            // A null result is retried without limit. When unlock targets are wanted, the first 12
            // attempts must admit them, and from the 13th on any entry is taken: starting at 0,
            // attempts 0 to 11 are strict and 12 is not.
            if (entry != null && (!recipe.NeedsUnlockTargets || entry.AdmitsUnlockTargets || a >= attempt + 12)) return entry;
        }
    }

    private static void WritePool(string path, List<PoolEntry> entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = new StringBuilder("[\n");
        for (var i = 0; i < entries.Count; i++)
        {
            var record = new PoolRecord { id = i.ToString(CultureInfo.InvariantCulture), data = entries[i].Layout };
            text.Append(JsonSerializer.Serialize(record, json));
            // Puts one record on each line, with a comma after all but the last, as JSON allows no
            // trailing comma.
            text.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
        text.Append("]\n");
        WriteAtomically(path, text.ToString());
    }

    /// <summary>Writes beside the target and renames, so an interrupted run leaves the old file whole.</summary>
    internal static void WriteAtomically(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The temporary file lies in the target's own folder, so the move is a rename within one
        // volume and not a copy.
        var temp = path + ".tmp";
        // Passing false leaves out the byte order mark.
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The game's resources folder, found upwards from the working folder.</summary>
    private static string FindResources()
    {
        // Tries the working folder itself first, then each parent; Parent is null at the root,
        // which ends the search and leads to the exception.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Game", "Resources");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new IOException("cannot find src/Game/Resources above the working folder: pass --out DIR");
    }

    /// <summary>A pool file entry: the level record's fields in their order.</summary>
    private sealed class PoolRecord
    {
        /// <summary>
        /// Field names go into the JSON as they stand, so renaming one changes the key in the pool
        /// files.
        /// </summary>
        public string id = "";
        public string data = "";
        public int isHard = 0;
        public int isDynamic = 0;
    }
}
