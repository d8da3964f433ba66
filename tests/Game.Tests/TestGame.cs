/*
 * Wires a queue dispatcher and in-memory services into a new GameContext; arguments left null fall
 * back to defaults.
 */
using Managers;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests;

/// <summary>Builds a fresh game run with manual and in-memory engine services.</summary>
internal static class TestGame
{
    public static GameContext Begin(int seed = 1234, ITextAssets? texts = null, IKeyValueStore? store = null, string? dataDir = null, IRandomSource? random = null)
    {
        var dispatcher = new QueueDispatcher();
        // A new GUID folder per run keeps tests from seeing each other's files.
        var services = EngineServices.InMemory(
            dataDir ?? Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N")),
            dispatcher, textAssets: texts, seed: seed, random: random, store: store);
        return GameContext.Begin(services);
    }
}
