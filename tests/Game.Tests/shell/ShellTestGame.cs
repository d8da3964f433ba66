using Managers;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Shell;

/// <summary>A game run whose web requests reach the real network, with a pump for their completions.</summary>
internal sealed class ShellTestGame : IDisposable
{
    private readonly GameContext context;
    private readonly HttpWebRequests web;

    private ShellTestGame(string contentUrl)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N"));
        Dispatcher = new QueueDispatcher();
        web = new HttpWebRequests(Dispatcher);
        var services = EngineServices.InMemory(DataDir, Dispatcher, seed: 7, web: web);
        context = GameContext.Begin(services);
        context.Set(new ContentSettings { BaseAddress = contentUrl });
    }

    public string DataDir { get; }

    public QueueDispatcher Dispatcher { get; }

    public GameContext Context => context;

    public string DownloadDir => Path.Combine(DataDir, DownloadManager.DownloadFolderName);

    public static ShellTestGame Begin(string contentUrl) => new(contentUrl);

    /// <summary>Runs main-thread work until <paramref name="done"/> holds; false when it never did.</summary>
    public bool PumpUntil(Func<bool> done, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Dispatcher.RunPending();
            if (done()) return true;
            Thread.Sleep(2);
        }
        Dispatcher.RunPending();
        return done();
    }

    /// <summary>Puts a file in the download folder as if fetched earlier.</summary>
    public void Cache(string name, string text)
    {
        Directory.CreateDirectory(DownloadDir);
        File.WriteAllText(Path.Combine(DownloadDir, name), text);
    }

    public bool IsCached(string name) => File.Exists(Path.Combine(DownloadDir, name));

    /// <summary>Every file name in the download folder, sorted.</summary>
    public string[] CachedNames() =>
        Directory.Exists(DownloadDir)
            ? Directory.GetFiles(DownloadDir).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray()
            : [];

    public void Dispose()
    {
        context.Dispose();
        web.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
