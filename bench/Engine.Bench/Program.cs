namespace Tessel.Engine.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Engine.Bench: not built yet");
        return 0;
    }
}
