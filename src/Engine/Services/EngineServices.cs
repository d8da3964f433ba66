namespace Tessel.Engine.Services;

/// <summary>
/// The services one game run draws on. Built once by a host (window or headless) and handed to
/// the game's composition root; tests build one with manual and in-memory parts.
/// </summary>
public sealed class EngineServices
{
    public required IClock Clock { get; init; }
    public required IRandomSource Random { get; init; }
    public required IKeyValueStore Store { get; init; }
    public required IDataFolder DataFolder { get; init; }
    public required IMainThreadDispatcher Dispatcher { get; init; }
    public required IWebRequests Web { get; init; }
    public required ITextAssets TextAssets { get; init; }
    public required ILog Log { get; init; }
}
