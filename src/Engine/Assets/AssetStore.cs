using Tessel.Engine.Services;

namespace Tessel.Engine.Assets;

/// <summary>
/// Built-in assets by path (no extension, '/' separators, case-sensitive) over a resources source:
/// texts, atlases, single sprites, sounds, object templates and asset bundles. Loads are cached;
/// a missing asset gives null (or the empty sprite) and one log line per path. Nothing here throws
/// on bad files.
/// </summary>
public sealed partial class AssetStore : ITextAssets
{
    private readonly IResourceSource source;
    private readonly ILog log;
    private readonly IMainThreadDispatcher dispatcher;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private int nextTextureId;

    /// <summary>A store reading from <paramref name="source"/>; asynchronous loads complete through <paramref name="dispatcher"/>.</summary>
    public AssetStore(IResourceSource source, ILog log, IMainThreadDispatcher dispatcher)
    {
        this.source = source;
        this.log = log;
        this.dispatcher = dispatcher;
    }

    /// <summary>A store over a resources folder.</summary>
    public static AssetStore ForFolder(string folder, ILog log, IMainThreadDispatcher dispatcher) =>
        new(new FolderResourceSource(folder), log, dispatcher);

    /// <summary>The default resources folder: Resources beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The files the store reads.</summary>
    public IResourceSource Source => source;

    internal ILog Log => log;

    internal int NextTextureId() => Interlocked.Increment(ref nextTextureId);

    /// <summary>Logs a problem once per key.</summary>
    internal void ReportOnce(string key, string message)
    {
        bool first;
        lock (reported) first = reported.Add(key);
        if (first) log.Warn(message);
    }
}
