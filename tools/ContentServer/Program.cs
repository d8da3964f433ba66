namespace Tessel.ContentServer;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("ContentServer: not built yet");
        return 0;
    }
}
