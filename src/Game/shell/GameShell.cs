using Tessel.Engine.Hosting;
using UI;

namespace Managers;

/// <summary>
/// Starts the game in a host: composes the run over the engine (content source from the
/// arguments and the data folder, the break screen behind rewarded videos) and creates the
/// scene manager, which shows the loading screen; the rest of start-up runs on the first frame.
/// </summary>
public static class GameShell
{
    /// <summary>
    /// Begins a game run on <paramref name="runtime"/>; the exit popup's Quit asks
    /// <paramref name="host"/> to stop. Dispose the context when the host ends.
    /// </summary>
    public static GameContext Start(EngineRuntime runtime, IFrameHost? host, IReadOnlyList<string> args)
    {
        var context = Start(runtime, args);
        if (host != null) GameSceneManager.Instance.quitRequested += host.RequestQuit;
        return context;
    }

    /// <summary>Begins a game run on <paramref name="runtime"/>; dispose the context when the host ends.</summary>
    public static GameContext Start(EngineRuntime runtime, IReadOnlyList<string> args)
    {
        var context = GameContext.Begin(runtime.Services);
        context.Set(ContentSettings.FromArguments(args, runtime.Services.DataFolder));
        PlatformWiring.Instance.BreakScreen = new BreakScreen();
        GameSceneManager.Instance.Awake(runtime);
        return context;
    }
}
