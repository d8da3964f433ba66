/*
 * Starts a test game, puts the scripted doubles into PlatformWiring and points the PlatformGame
 * hooks at this object. Tests set the inputs (Wins, InstallDays, BeatTest), drive Platform, and
 * read the effects from Items, Closed and Sdk. The doubles are wired before Platform.Instance is
 * read, and the service is made ready last unless the test asks to do that itself. Disposing the
 * run disposes the game context.
 */
using Managers;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Platforms;

/// <summary>A game run with a scripted native layer and analytics service behind the bridge.</summary>
internal sealed class PlatformRun : IDisposable
{
    private readonly GameContext context;

    public PlatformRun(bool withNative = true, bool ready = true)
    {
        context = TestGame.Begin();
        Native = withNative ? new ScriptedNativeLayer() : null;
        var wiring = PlatformWiring.Instance;
        wiring.Native = Native;
        wiring.Sdk = Sdk;
        Adaptation.DeviceMemory.Instance.SystemMemoryMB = 8000;
        Game = PlatformGame.Instance;
        // These hooks read the properties when called, not now. An object initialiser such as new
        // PlatformRun { InstallDays = 2 } runs after this constructor and still takes effect.
        Game.TotalCompleteLevels = () => Wins;
        Game.InstallDays = () => InstallDays;
        Game.BeatTest = () => BeatTest;
        Game.AddItemCnt = (type, n) => Items[type] = Items.GetValueOrDefault(type) + n;
        // Popups, the reward panel and the revive share one list, so tests can check the order in
        // which they happened.
        Game.ClosePopup = type => Closed.Add(type.ToString());
        Game.CloseRewardPanel = () => Closed.Add("RewardPanel");
        Game.ReviveShuffle = () => Closed.Add("Revive");
        Platform = Managers.Platform.Instance!;
        if (ready) MakeReady();
    }

    public ScriptedNativeLayer? Native { get; }

    public ScriptedSdk Sdk { get; } = new();

    public PlatformGame Game { get; }

    public Platform Platform { get; }

    public int Wins { get; set; } = 10;

    public int InstallDays { get; set; }

    public int BeatTest { get; set; } = -1;

    public Dictionary<Data.Constants.ItemType, int> Items { get; } = [];

    public List<string> Closed { get; } = [];

    /// <summary>
    /// The cast holds as long as TestGame supplies a ManualClock; another clock would throw here.
    /// </summary>
    public ManualClock Clock => (ManualClock)context.Services.Clock;

    public QueueDispatcher Dispatcher => (QueueDispatcher)context.Services.Dispatcher;

    public IKeyValueStore Store => context.Services.Store;

    public GameContext Context => context;

    /// <summary>Answers the service's start-up check and hands it to the main thread.</summary>
    public void MakeReady()
    {
        // Needs CheckDependencies to have been called already, since that is what fills in the
        // answer callback.
        Sdk.answer!(true, "Available");
        Dispatcher.RunPending();
    }

    /// <summary>The analytics events sent with the given name, as their values.</summary>
    public string[] Sent(string name) => Sdk.sent.Where(e => e.name == name).Select(e => e.value).ToArray();

    public void Dispose() => context.Dispose();
}
