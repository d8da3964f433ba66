/*
 * Checks how a window placement is saved to and loaded from a JSON file. Load takes the minimum
 * width and height, and answers null when the file is missing or unusable; Save reports failure
 * through its result instead of throwing.
 */
using Tessel.Engine.Raylib.Window;

namespace Tessel.Engine.Raylib.Tests.Window;

public sealed class WindowPlacementFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("placement-").FullName;

    private string PathOf(string name) => Path.Combine(folder, name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SavedPlacementReadsBackAndLeavesNoTemporaryFile()
    {
        // The sub folder does not exist yet, so Save must create it. Listing it afterwards proves
        // that window.json is the one file left there.
        var file = new WindowPlacementFile(PathOf("sub/window.json"));

        Assert.True(file.Save(new WindowPlacement { X = 10, Y = 20, Width = 1024, Height = 700, FullScreen = true }));
        var back = file.Load(800, 600);

        Assert.NotNull(back);
        Assert.Equal((10, 20, 1024, 700, true), (back.X, back.Y, back.Width, back.Height, back.FullScreen));
        Assert.Equal(["window.json"], Directory.GetFiles(PathOf("sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void SizeBelowTheMinimumIsRaised()
    {
        var file = new WindowPlacementFile(PathOf("w.json"));
        file.Save(new WindowPlacement { Width = 300, Height = 200 });

        var back = file.Load(800, 600)!;

        // A small but positive size is raised to the minimum, unlike zero or negative sizes, which
        // make the whole placement unusable.
        Assert.Equal((800, 600), (back.Width, back.Height));
    }

    /// <summary>
    /// Some cases are valid JSON with unusable content: null, an array, a size that is too large or
    /// not a number. X at 2147483647 is the largest int, so adding the width of 900 to it would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json {")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Width\":0,\"Height\":600}")]
    [InlineData("{\"Width\":-5,\"Height\":600}")]
    [InlineData("{\"Width\":99999999,\"Height\":600}")]
    [InlineData("{\"X\":2147483647,\"Width\":900,\"Height\":600}")]
    [InlineData("{\"Width\":\"wide\",\"Height\":600}")]
    public void BrokenFilesReadAsNoPlacement(string content)
    {
        File.WriteAllText(PathOf("w.json"), content);

        Assert.Null(new WindowPlacementFile(PathOf("w.json")).Load(800, 600));
    }

    [Fact]
    public void MissingFileReadsAsNoPlacementAndUnwritableFolderReportsFailure()
    {
        Assert.Null(new WindowPlacementFile(PathOf("absent.json")).Load(800, 600));

        // A plain file takes the folder's name, so the folder can't be created and Save must
        // return false.
        File.WriteAllText(PathOf("blocker"), "a file where a folder should be");
        Assert.False(new WindowPlacementFile(PathOf("blocker/w.json")).Save(new WindowPlacement { Width = 900, Height = 700 }));
    }
}
