using Data;
using Mahjong.UI;
using Resource;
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

    /// <summary>
    /// Puts the shell's managers behind a run whose screens another flow drives (the drawn game
    /// before the home screen exists): the platform bridge with its desktop stand-ins (and crash
    /// reports of the faults the engine catches), sounds and music through the audio manager, the
    /// start-up loading and the content check. The screens,
    /// popups and Back stay with that flow. Call it after the flow has attached.
    /// </summary>
    public static void AttachServices(EngineRuntime runtime)
    {
        if (!UIRuntime.Instance.IsAttached) UIRuntime.Instance.Runtime = runtime;
        GameSceneManager.Instance.AttachFrameOnly(runtime);
        PlatformWiring.Instance.BreakScreen ??= new BreakScreen();
        Platform.Instance?.InitAds(Constants.VersionName);
        ShellSeams.InstallPlatform();
        CaughtErrorReporter.Instance.Attach(runtime);
        ShellSeams.InstallAudio();
        var resources = ResourcesManager.Instance;
        resources.Start();
        DownloadManager.CheckUpdateRes();
        var scenes = GameSceneManager.Instance;
        void StartMusic()
        {
            // The clips arrive over the first frames; the music waits for them rather than starting silent.
            if (!resources.IsLoaded) return;
            scenes.onUpdateEvent -= StartMusic;
            AudioManager.instance.PlayMusic(resources.game_bgm);
            AudioManager.instance.MusicFadeIn();
        }
        scenes.onUpdateEvent += StartMusic;
    }
}
