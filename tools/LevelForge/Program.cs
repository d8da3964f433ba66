/*
 * Picks a command by the first command-line word and makes its result the process exit code. Main
 * passes the remaining words to the solve or pools command, or prints the pyramid layout itself.
 * Unknown commands and the caught exceptions end in Fail.
 */
using Tessel.LevelForge.Commands;

namespace Tessel.LevelForge;

internal static class Program
{
    private const string USAGE = """
        LevelForge: builds and checks the game's level pools.
          solve --layout FILE [--deals N --seed S]   solve a layout's deal, or N random deals on its places
                [--slowest K] [--only I]             list the K slowest deals; solve deal I of the run alone
          pools [--seed S] [--out DIR]               regenerate every shipped level pool
          pyramid                                    print the 144-tile, 5-layer benchmark layout
        """;

    private static int Main(string[] args)
    {
        // A bare call counts as a request for help, so it returns 0 instead of going through Fail.
        if (args.Length == 0)
        {
            Console.WriteLine(USAGE);
            return 0;
        }
        try
        {
            var rest = new Args(args.Skip(1));
            // Matching is case-sensitive: "Solve" reaches the last arm and returns 2.
            return args[0] switch
            {
                "solve" => SolveCommand.Run(rest, Console.Out),
                "pools" => PoolsCommand.Run(rest, Console.Out),
                "pyramid" => PrintPyramid(),
                _ => Fail($"unknown command \"{args[0]}\""),
            };
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IOException or UnauthorizedAccessException)
        {
            return Fail(e.Message);
        }
    }

    private static int PrintPyramid()
    {
        Console.WriteLine(Layouts.LayoutText.Write(Layouts.Pyramid.Build()));
        return 0;
    }

    /// <summary>
    /// Writes to standard error, so redirected command output stays free of messages, and returns 2
    /// for Main to pass on.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine($"LevelForge: {message}");
        Console.Error.WriteLine(USAGE);
        return 2;
    }
}
