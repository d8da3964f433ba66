namespace Tessel.Game.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        CoreBenchmarks.Run(args);
        return 0;
    }
}
