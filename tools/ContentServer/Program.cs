/*
 * Runs a ContentServerHost from the command line until Ctrl+C. Main reads the options, checks that
 * the folder exists, starts the host, which answers requests on other threads, and then only
 * waits. The exit code is 2 for a missing folder, 1 when the port cannot be opened and 0 after a
 * normal stop.
 */
namespace Tessel.ContentServer;

/// <summary>
/// <c>dotnet run --project tools/ContentServer -- --port N --root content</c>: serves the content
/// folder on http://127.0.0.1:N/tesselmahjong/ until Ctrl+C.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var port = 8080;
        var root = "content";
        // Stops one short of the end, so an option always has a following argument to read.
        for (var i = 0; i + 1 < args.Length; i++)
        {
            switch (args[i])
            {
                case "--port" when int.TryParse(args[i + 1], out var p) && p is > 0 and < 65536:
                    port = p;
                    i++;
                    break;
                case "--root":
                    root = args[++i];
                    break;
            }
        }
        if (!Directory.Exists(root))
        {
            Console.Error.WriteLine($"ContentServer: no folder '{root}'");
            return 2;
        }
        using var host = new ContentServerHost(port, root);
        try
        {
            host.Start();
        }
        catch (System.Net.HttpListenerException e)
        {
            Console.Error.WriteLine($"ContentServer: cannot listen on port {port}: {e.Message}");
            return 1;
        }
        Console.WriteLine($"ContentServer: serving {Path.GetFullPath(root)} at {host.BaseAddress} (Ctrl+C stops)");
        using var done = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the default action keeps the process alive, so Main can return and
            // dispose the host.
            e.Cancel = true;
            done.Set();
        };
        done.Wait();
        return 0;
    }
}
