/*
 * Runs the desktop launcher from its arguments to its exit code and checks what it leaves behind.
 * DesktopLauncher.Run takes the arguments and a factory for the app, which must not be called when
 * the arguments are bad. The last test starts the game on a headless host instead, and so needs no
 * display.
 */
using Managers;
using Tessel.Desktop.Game;
using Tessel.Desktop.Showcase;
using Tessel.Desktop.Startup;
using Tessel.Engine.Hosting;
using Tessel.Engine.Raylib.Tests.Support;

namespace Tessel.Engine.Raylib.Tests.Startup;

[Collection(WindowCollection.Name)]
public sealed class DesktopLauncherTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("launcher-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowedFact]
    public void ScreenshotRunWritesTheLastFrameRemembersTheWindowAndExits()
    {
        // Neither the shots folder nor the data folder exists yet, so the run has to create both.
        var shot = Path.Combine(folder, "shots", "showcase.png");
        var data = Path.Combine(folder, "data");

        var code = DesktopLauncher.Run(["--data-dir", data, "--size", "1024x640", "--screenshot", shot, "--frames", "3"],
            () => new ShowcaseApp());

        Assert.Equal(0, code);
        using var png = new Png(shot);
        Assert.Equal((1024, 640), (png.Width, png.Height));
        // The showcase's paper background, away from its title, buttons and tile.
        Assert.True(Png.Near(png.At(10, 630), new Raylib_cs.Color(0xF4, 0xEB, 0xD9, 255)), $"background: {png.At(10, 630)}");
        Assert.True(File.Exists(Path.Combine(data, DesktopLauncher.WindowFile)));
    }

    [Theory]
    [InlineData("--size", "huge")]
    [InlineData("--bogus")]
    public void BadArgumentsExitWithUsageBeforeAnyWindowOpens(params string[] args)
    {
        // Set inside the factory, so it shows whether the launcher got as far as building an app.
        var started = false;
        var code = DesktopLauncher.Run(args, () =>
        {
            started = true;
            return new ShowcaseApp();
        });

        Assert.Equal(2, code);
        Assert.False(started);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/tesselmahjong/")]
    [InlineData(null)]
    public void TheContentAddressOfTheCommandLineReachesTheGame(string? contentUrl)
    {
        using var host = new HeadlessHost(1280, 800);
        using var app = new GameApp(contentUrl);

        app.Start(host.Runtime, host);

        // Without an address on the command line the game falls back to DefaultAddress, which is
        // what the null case compares with.
        Assert.Equal(contentUrl ?? ContentSettings.DefaultAddress(), ContentSettings.Instance.BaseAddress);
    }
}
