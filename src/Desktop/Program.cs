namespace Tessel.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Tessel Mahjong: the window is not built yet.");
        return 0;
    }
}
