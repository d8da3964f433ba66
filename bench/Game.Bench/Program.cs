namespace Tessel.Game.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Game.Bench: not built yet");
        return 0;
    }
}
