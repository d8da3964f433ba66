/*
 * Gives a test its own content server: the constructor creates a uniquely named folder and starts
 * serving it, Put adds files and can be chained, and Dispose takes both away.
 */
using Tessel.ContentServer;

namespace Tessel.Game.Tests.Shell;

/// <summary>The real content server on a loopback port, serving a fresh temporary folder.</summary>
internal sealed class LoopbackContent : IDisposable
{
    private LoopbackContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "tessel-content", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Server = new ContentServerHost(ContentServerHost.FreePort(), Root);
        Server.Start();
    }

    public string Root { get; }

    public ContentServerHost Server { get; }

    public static LoopbackContent Start() => new();

    public LoopbackContent Put(string name, string text)
    {
        File.WriteAllText(Path.Combine(Root, name), text);
        return this;
    }

    public void Dispose()
    {
        // The server stops first, so it no longer uses the folder being deleted. Files that are
        // still locked are left behind.
        Server.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
