namespace Tessel.LevelForge;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("LevelForge: not built yet");
        return 0;
    }
}
