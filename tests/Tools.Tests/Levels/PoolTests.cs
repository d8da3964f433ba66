/*
 * Tests level pools from both ends: freshly forged from a small recipe, and as the JSON files
 * shipped in the game's resources. Two parsers are in play: plain LayoutText is the forge's,
 * global::Level.LayoutText is the game's, and shipped entries go through the game's.
 * AssertPlayable is the shared check, turning a layout into solver tiles, solving it and replaying
 * the order found.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Level.Solver;
using Tessel.LevelForge.Commands;
using Tessel.LevelForge.Layouts;
using Tessel.LevelForge.Pools;
using Tessel.Tools.Tests.Assets;

namespace Tessel.Tools.Tests.Levels;

public partial class PoolTests
{
    /// <summary>
    /// Small enough to forge three times in one test. The first range runs from 20 to 28 at index 0
    /// and from 48 to 56 at index 7.
    /// </summary>
    private static readonly PoolRecipe small = new("sample", 8, i => (20 + 4 * i, 28 + 4 * i), _ => (1, 3), i => i % 5, Candidates: 3);

    [Fact]
    public void ForgingIsDeterministicAndEveryEntryIsAValidWinnableBoard()
    {
        var first = PoolsCommand.Build(small, 7);
        var again = PoolsCommand.Build(small, 7);
        var other = PoolsCommand.Build(small, 8);
        Assert.Equal(first.Select(e => e.Layout), again.Select(e => e.Layout));
        Assert.NotEqual(first.Select(e => e.Layout), other.Select(e => e.Layout));
        // Compares places without faces, so the same shape dealt with other faces counts as a
        // repeat.
        Assert.Equal(first.Count, first.Select(e => LayoutText.PositionPart(e.Layout)).Distinct().Count());
        foreach (var entry in first) AssertPlayable(entry.Layout, "sample");
    }

    [Fact]
    public void EveryPoolTheGameLoadsIsShippedUnderASafeName()
    {
        var names = PoolCatalog.All().Select(p => p.Name).ToList();
        var expected = new List<string> { "hard", "daily", "journey" };
        for (var t = 1; t <= 5; t++)
            for (var w = 0; w <= 4; w++) expected.Add($"game{t}_{w}");
        // Three named pools and 5 × 5 game pools make 28. Both sides are sorted, so catalog order
        // is free, but a missing, extra or doubled name fails.
        Assert.Equal(expected.Order(), names.Order());
        foreach (var name in names)
        {
            Assert.Matches(SafeName(), name);
            Assert.True(File.Exists(PoolFile(name)), $"{name} is not shipped");
        }
    }

    public static TheoryData<string> ShippedPools() => [.. PoolCatalog.All().Select(p => p.Name)];

    /// <summary>
    /// What the game relies on in a shipped pool: enough entries, each a layout it reads, no
    /// layout twice, and a dealt board that can be cleared. Winnability is proven afresh on a
    /// sample of every pool (every entry of the small pools).
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedPools))]
    public void ShippedPoolEntriesParseAndAreWinnable(string name)
    {
        var entries = Read(name);
        var least = name switch { "daily" => 1000, "journey" => 120, _ => 100 };
        Assert.True(entries.Count >= least, $"{name} has {entries.Count} entries");
        // Only the text before the first '*' is compared; an entry without one makes the range
        // invalid and throws here, before it is parsed.
        Assert.Equal(entries.Count, entries.Select(e => e[..e.IndexOf('*')]).Distinct().Count());
        // A pool of 1000 entries has 100 of them solved, one of 120 has them all; parsing still
        // covers every entry.
        var step = entries.Count > 200 ? 10 : 1;
        for (var i = 0; i < entries.Count; i++)
        {
            Assert.True(global::Level.LayoutText.TryParse(entries[i], out var tiles, out var error), $"{name}[{i}]: {error}");
            Assert.True(tiles.Count > 0 && tiles.Count % 2 == 0, $"{name}[{i}] has {tiles.Count} tiles");
            if (i % step == 0) AssertPlayable(entries[i], $"{name}[{i}]");
        }
    }

    /// <summary>Judged by the game's own side tests: some ordinary face has every tile shut in on both sides.</summary>
    [Fact]
    public void MostJourneyBoardsOfferAnUnlockGoal()
    {
        var entries = Read("journey");
        var admitting = entries.Count(AdmitsUnlockGoal);
        // In whole numbers: 120 entries need at least 108.
        Assert.True(admitting >= entries.Count * 9 / 10, $"{admitting} of {entries.Count}");
        // The forge's UnlockTargets.Admits must give the same answer as the game's grid for each
        // entry, not just the same total.
        Assert.All(entries, e => Assert.Equal(AdmitsUnlockGoal(e), UnlockTargets.Admits(ToSolverTiles(e))));
    }

    private static bool AdmitsUnlockGoal(string layout)
    {
        Assert.True(global::Level.LayoutText.TryParse(layout, out var tiles, out var error), error);
        var grid = new global::Mahjong.MahjongGridInfo<int>();
        // The grid has to be complete before IsBetween is asked, or neighbours not yet added would
        // be missed.
        foreach (var t in tiles) grid.Add(global::Mahjong.MahjongGridInfo<int>.GetKey(t.x, t.y, t.layer), t.suit);
        // One open tile rules its face out: face 5 with two tiles shut in is a goal, but with
        // either of them open it is not. Faces above 33 are left out on both lines.
        var open = tiles.Where(t => t.suit <= 33 && !grid.IsBetween(t.x, t.y, t.layer)).Select(t => t.suit).ToHashSet();
        return tiles.Any(t => t.suit <= 33 && !open.Contains(t.suit));
    }

    /// <summary>The game's own parser reads the layout, the places make a valid board, and the dealt faces can be cleared.</summary>
    private static void AssertPlayable(string layout, string where)
    {
        var tiles = ToSolverTiles(layout);
        Assert.Null(LayoutRules.Problem(tiles));
        var result = BoardSolver.SolveTiles(tiles);
        Assert.True(result.Winnable, $"{where} cannot be cleared");
        // The solver's word is not enough: its pairs are replayed on the same tile list, whose
        // indexes the order refers to.
        SolverTests.AssertWinningOrder(tiles, result.Order);
    }

    private static List<SolverTile> ToSolverTiles(string layout)
    {
        Assert.True(global::Level.LayoutText.TryParse(layout, out var tiles, out var error), error);
        return [.. tiles.Select(t => new SolverTile(t.x, t.y, t.layer, t.suit))];
    }

    private static List<string> Read(string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(PoolFile(name)));
        // The list is filled before the document is disposed, as the elements cannot be read
        // afterwards. An entry without "data" throws.
        return [.. doc.RootElement.EnumerateArray().Select(e => e.GetProperty("data").GetString()!)];
    }

    private static string PoolFile(string name) => Path.Combine(Repo.Resources, "Data", "LevelStructure", name + ".json");

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex SafeName();
}
