using Tessel.Desktop.Game;
using Tessel.Desktop.Showcase;
using Tessel.Desktop.Startup;

namespace Tessel.Desktop;

internal static class Program
{
    private static int Main(string[] args) =>
        args.Contains("--showcase")
            ? DesktopLauncher.Run(args.Where(a => a != "--showcase").ToArray(), () => new ShowcaseApp())
            : DesktopLauncher.Run(args, () => new GameApp());
}
