/*
 * Passes the command line to the launcher and chooses between showcase and game from the parsed
 * options.
 */
using Tessel.Desktop.Game;
using Tessel.Desktop.Showcase;
using Tessel.Desktop.Startup;

namespace Tessel.Desktop;

internal static class Program
{
    private static int Main(string[] args) =>
        DesktopLauncher.Run(args, options => options.Showcase ? new ShowcaseApp() : new GameApp(options.ContentUrl));
}
