/*
 * Reads each benchmark layout from the LevelForge tool's folder, parses it and checks it against
 * the layout rules.
 */
using Tessel.LevelForge.Layouts;
using Tessel.Tools.Tests.Assets;

namespace Tessel.Tools.Tests.Levels;

public class BenchmarkLayoutTests
{
    /// <summary>The layouts the solver's figures are measured on are valid 144-tile, 5-layer boards.</summary>
    [Theory]
    [InlineData("pyramid144.txt")]
    [InlineData("turtle144.txt")]
    public void BenchmarkLayoutIsAValidFullBoard(string file)
    {
        var text = File.ReadAllText(Path.Combine(Repo.Root, "tools", "LevelForge", "layouts", file)).Trim();
        var tiles = LayoutText.Parse(text);
        // Problem returns null when it finds nothing wrong.
        Assert.Null(LayoutRules.Problem(tiles));
        Assert.Equal(144, tiles.Count);
        // Counts the layers in use, so an empty layer between two others would not be counted.
        Assert.Equal(5, tiles.Select(t => t.Layer).Distinct().Count());
    }
}
