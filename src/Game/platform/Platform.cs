using Data;
using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// The game's single doorway to the native layer and the analytics service: advertisements and
/// what a rewarded video grants, the analytics channels, remote configuration, device facts,
/// notification permission and crash reports. Game code never talks to those directly.
/// </summary>
public sealed partial class Platform : IPlatformSeam
{
    /// <summary>Seconds after an interstitial during which no other is shown.</summary>
    public const int ProtectTime = 60;

    /// <summary>The analytics user property that carries the version text.</summary>
    public const string Versionkey = "user53";

    private readonly EngineServices services;
    private readonly PlatformWiring wiring;
    private INativeLayer? activity;
    private Action<bool>? videoFinished;
    private Action? interstitialFinished;
    private bool isQuitting;

    /// <summary>Unix time in seconds (UTC) when the last interstitial was started.</summary>
    public long lastLookIdsTime;

    /// <summary>Purpose of the rewarded video in progress.</summary>
    public Constants.VideoType videoType;

    private Platform()
    {
        services = GameContext.Current.Services;
        wiring = PlatformWiring.Instance;
    }

    /// <summary>The one bridge of the run, started on first use; null once the app is quitting.</summary>
    public static Platform? Instance
    {
        get
        {
            var holder = GameContext.Current.Get<Holder>();
            if (holder.quitting) return null;
            if (holder.platform == null)
            {
                holder.platform = new Platform();
                holder.platform.Init();
            }
            return holder.platform;
        }
    }

    /// <summary>Where the next interstitial is asked from: 0 entered from another screen, 1 next game, 2 restart.</summary>
    public int InterFrom { get; set; }

    /// <summary>The frame rate the host should aim for.</summary>
    public int TargetFrameRate { get; private set; }

    /// <summary>The graphics quality level the host should use (0 = the lowest).</summary>
    public int GraphicsQualityLevel { get; private set; } = 1;

    /// <summary>True when there is a native layer.</summary>
    public bool HasActivity => activity != null;

    private PlatformGame Game => PlatformGame.Instance;

    private long NowSeconds => new DateTimeOffset(services.Clock.UtcNow).ToUnixTimeSeconds();

    private void Init()
    {
        TargetFrameRate = 120;
        if (activity == null)
        {
            activity = wiring.Native;
            activity?.Attach(this);
        }
        StartAnalytics();
        SetOldAbTest();
        SetQuality();
    }

    /// <summary>The app quits: the bridge is gone and <see cref="Instance"/> answers null from now on.</summary>
    public void OnApplicationQuit()
    {
        isQuitting = true;
        var holder = GameContext.Current.Get<Holder>();
        holder.platform = null;
        holder.quitting = true;
    }

    /// <summary>Sends the beat-test group to the native layer.</summary>
    public void SetOldAbTest() => NativeCall("SetOldAb", Game.BeatTest());

    /// <summary>Weak devices run at 60 frames and the lowest graphics level.</summary>
    public void SetQuality()
    {
        var phoneQuality = NativeAnswer("getPhoneQuality", 0, out var answered);
        var deviceQuality = Adaptation.QualityManager.CurrentQuality;
        if ((answered && phoneQuality < 300) || deviceQuality != Adaptation.Quality.High)
        {
            TargetFrameRate = 60;
            GraphicsQualityLevel = 0;
        }
    }

    private sealed class Holder
    {
        public Platform? platform;
        public bool quitting;
    }
}
