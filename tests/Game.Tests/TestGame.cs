using Managers;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests;

/// <summary>Builds a fresh game run with manual and in-memory engine services.</summary>
internal static class TestGame
{
    public static GameContext Begin(int seed = 1234, ITextAssets? texts = null, IKeyValueStore? store = null, string? dataDir = null, IRandomSource? random = null)
    {
        var dispatcher = new QueueDispatcher();
        var services = new EngineServices
        {
            Clock = new ManualClock(),
            Random = random ?? new SeededRandom(seed),
            Store = store ?? new MemoryKeyValueStore(),
            DataFolder = new DataFolder(dataDir ?? Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N"))),
            Dispatcher = dispatcher,
            Web = new OfflineWebRequests(dispatcher),
            TextAssets = texts ?? new MapTextAssets(),
            Log = new ListLog(),
        };
        return GameContext.Begin(services);
    }
}
