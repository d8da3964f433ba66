using Tessel.Desktop.Showcase;
using Tessel.Desktop.Startup;

namespace Tessel.Desktop;

internal static class Program
{
    private static int Main(string[] args) => DesktopLauncher.Run(args, () => new ShowcaseApp());
}
