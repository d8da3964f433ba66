namespace Tessel.Engine.Services;

/// <summary>
/// The services one game run draws on. Built once by a host (window or headless) and handed to
/// the game's composition root; tests build one with manual and in-memory parts.
/// </summary>
public sealed partial class EngineServices
{
    /// <summary>Time as the game sees it.</summary>
    public required IClock Clock { get; init; }

    /// <summary>The random source.</summary>
    public required IRandomSource Random { get; init; }

    /// <summary>The key/value store of settings and counters.</summary>
    public required IKeyValueStore Store { get; init; }

    /// <summary>The persistent data folder.</summary>
    public required IDataFolder DataFolder { get; init; }

    /// <summary>Runs work handed over from other threads on the main thread.</summary>
    public required IMainThreadDispatcher Dispatcher { get; init; }

    /// <summary>Web requests whose completions run on the main thread.</summary>
    public required IWebRequests Web { get; init; }

    /// <summary>Built-in text and configuration assets.</summary>
    public required ITextAssets TextAssets { get; init; }

    /// <summary>Where problems are reported.</summary>
    public required ILog Log { get; init; }
}
