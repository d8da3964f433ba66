namespace Tessel.AssetBaker;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("AssetBaker: not built yet");
        return 0;
    }
}
