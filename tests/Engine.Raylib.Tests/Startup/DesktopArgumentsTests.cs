/*
 * Checks how the desktop command line is turned into options. Parse hands back either an options
 * object with a null error, or null with a message for the user. The tests cover a full command
 * line, the defaults when options are left out, and a list of inputs that must be refused without
 * throwing.
 */
using Tessel.Desktop.Startup;

namespace Tessel.Engine.Raylib.Tests.Startup;

public class DesktopArgumentsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var options = DesktopArguments.Parse(
            ["--data-dir", "/tmp/d", "--size", "1920x1080", "--screenshot", "out.png", "--frames", "5",
             "--content-url", "http://127.0.0.1:8080/tesselmahjong/", "--showcase"], out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal((1920, 1080), (options.Width, options.Height));
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.Equal(5, options.Frames);
        Assert.Equal("http://127.0.0.1:8080/tesselmahjong/", options.ContentUrl);
        Assert.True(options.Showcase);
    }

    [Fact]
    public void NoArgumentsRunsUntilClosedAndAScreenshotAloneHasDefaultFrames()
    {
        var plain = DesktopArguments.Parse([], out _)!;
        // Options that were not given stay null instead of taking a number, so callers can tell
        // "not asked for" from a real value.
        Assert.Null(plain.Frames);
        Assert.Null(plain.Width);
        Assert.Null(plain.ContentUrl);
        Assert.False(plain.Showcase);

        var shot = DesktopArguments.Parse(["--screenshot", "a.png"], out _)!;
        Assert.Equal(DesktopArguments.DefaultScreenshotFrames, shot.Frames);
    }

    /// <summary>
    /// Covers missing values, an option name where a value belongs, zero, negative and oversized
    /// numbers, and an unknown option. A content address must be absolute, and that alone is not
    /// enough: the javascript and ftp forms are refused too.
    /// </summary>
    [Theory]
    [InlineData("--size", "800")]
    [InlineData("--size", "0x600")]
    [InlineData("--size", "-800x600")]
    [InlineData("--size", "800x600x2")]
    [InlineData("--size", "99999x600")]
    [InlineData("--size", "--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-3")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir", " ")]
    [InlineData("--content-url")]
    [InlineData("--content-url", "content/")]
    [InlineData("--content-url", "javascript:alert(1)")]
    [InlineData("--content-url", "ftp://host/tesselmahjong/")]
    [InlineData("--fullscreen")]
    public void BadArgumentsGiveAMessageNotAnException(params string[] args)
    {
        var options = DesktopArguments.Parse(args, out var error);

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
