/*
 * Prints both groups of figures, returning 0 even over budget.
 */
namespace Tessel.Game.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        CoreBenchmarks.Run(args);
        LevelLibraryBenchmarks.Run();
        return 0;
    }
}
