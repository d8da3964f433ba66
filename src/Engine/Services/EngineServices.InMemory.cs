namespace Tessel.Engine.Services;

public sealed partial class EngineServices
{
    /// <summary>
    /// Services for headless runs, tests and benchmarks: a manual clock, a seeded random source, an
    /// in-memory store, no network and no built-in texts, each replaced by the part given instead.
    /// </summary>
    /// <param name="dataFolder">The data folder's path (created on first use).</param>
    /// <param name="dispatcher">The main-thread queue; the offline web requests report through it too.</param>
    /// <param name="clock">Time as the run sees it; a manual clock at its default start when absent.</param>
    /// <param name="log">Where problems go; a list log when absent.</param>
    /// <param name="textAssets">Built-in texts; an empty map when absent.</param>
    /// <param name="seed">Seed of the random source when <paramref name="random"/> is absent.</param>
    /// <param name="random">The random source.</param>
    /// <param name="store">The key/value store; an in-memory one when absent.</param>
    /// <param name="web">Web requests; offline ones when absent.</param>
    public static EngineServices InMemory(string dataFolder, IMainThreadDispatcher dispatcher, IClock? clock = null,
        ILog? log = null, ITextAssets? textAssets = null, int seed = 1, IRandomSource? random = null,
        IKeyValueStore? store = null, IWebRequests? web = null) => new()
    {
        Clock = clock ?? new ManualClock(),
        Random = random ?? new SeededRandom(seed),
        Store = store ?? new MemoryKeyValueStore(),
        DataFolder = new DataFolder(dataFolder),
        Dispatcher = dispatcher,
        Web = web ?? new OfflineWebRequests(dispatcher),
        TextAssets = textAssets ?? new MapTextAssets(),
        Log = log ?? new ListLog(),
    };
}
