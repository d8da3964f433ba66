using System.Globalization;

namespace Managers;

public sealed partial class Platform
{
    /// <summary>The remote configuration key of the beat-target group.</summary>
    public const string RemoteBeatKey = "old_user2";

    private readonly List<(string eventName, string key, string value)> queuedEvents = [];
    private bool analyticsReady;
    private bool analyticsPresent;
    private bool needSetUserProperty;

    /// <summary>True once the analytics service finished starting on the main thread.</summary>
    public bool IsAnalyticsReady => analyticsReady;

    /// <summary>Events logged before the service was ready, in order.</summary>
    public IReadOnlyList<(string eventName, string key, string value)> QueuedEvents => queuedEvents;

    public bool IsCrashReporterReady => analyticsReady;

    private void StartAnalytics()
    {
        analyticsPresent = true;
        var dispatcher = services.Dispatcher;
        // The answer may come on any thread. Marking ready and draining the queue happen together on
        // the main thread, where every event is logged, so none is lost and none is sent twice.
        wiring.Sdk.CheckDependencies((available, status) => dispatcher.Post(() => OnDependencies(available, status)));
    }

    private void OnDependencies(bool available, string status)
    {
        if (isQuitting) return;
        if (!available)
        {
            services.Log.Error("analytics did not start: " + status);
            return;
        }
        var sdk = wiring.Sdk;
        sdk.EnableCrashReports();
        sdk.SetCollectionEnabled(true);
        analyticsReady = true;
        sdk.SetDefaults(new Dictionary<string, object> { [RemoteBeatKey] = -1 });
        FetchRemoteConfig();
        foreach (var (eventName, key, value) in queuedEvents) sdk.LogEvent(eventName, key, value);
        queuedEvents.Clear();
        if (needSetUserProperty)
        {
            needSetUserProperty = false;
            sdk.SetUserProperty(Versionkey, Game.VersionName());
        }
    }

    private void FetchRemoteConfig()
    {
        var sdk = wiring.Sdk;
        var store = services.Store;
        var dispatcher = services.Dispatcher;
        sdk.FetchAndActivate(ok => dispatcher.Post(() =>
        {
            if (!ok) return;
            var value = sdk.TryGetLong(RemoteBeatKey, out var v) && v is >= int.MinValue and <= int.MaxValue ? (int)v : -1;
            // Takes effect at the next launch, when the player lifecycle reads it.
            store.SetInt("beattest", value);
            store.Save();
        }));
    }

    /// <summary>An analytics event with the parameter "loc" = <paramref name="value"/>.</summary>
    public static void FbLogEvent(string eventName, string value) => FbLogEvent(eventName, "loc", value);

    /// <summary>An analytics event with the parameter "loc" = its own name.</summary>
    public static void FbLogEvent(string eventName) => FbLogEvent(eventName, "loc", eventName);

    /// <summary>An analytics event with one parameter; queued while the service starts.</summary>
    public static void FbLogEvent(string eventName, string key, string value) => Instance?.LogOrQueue(eventName, key, value);

    /// <summary>An analytics event whose parameter <paramref name="key"/> carries the event's name.</summary>
    public static void FbLogEventWithKey(string eventName, string key) => FbLogEvent(eventName, key, eventName);

    /// <summary>An analytics event with the parameter "mkt" = its own name.</summary>
    public static void AFbLogEvent(string eventName) => FbLogEvent(eventName, "mkt", eventName);

    /// <summary>An attribution event (eventName, "sub", 1).</summary>
    public static void AfLogEvent(string eventName) => Instance?.NativeCall("appsflyerLog", eventName, "sub", 1);

    /// <summary>An attribution event with one integer parameter.</summary>
    public static void AfLogEvent(string eventName, string key, int value) => Instance?.NativeCall("appsflyerLog", eventName, key, value);

    /// <summary>A warehouse record (type, JSON text).</summary>
    public static void BqLogEvent(int type, string data) => Instance?.NativeCall("bqLog", type, data);

    /// <summary>Sets the version user property, or remembers to once the service is ready.</summary>
    public static void SetUserPropertyString(string propertyName, string value)
    {
        var platform = Instance;
        if (platform == null) return;
        if (platform.analyticsReady) platform.wiring.Sdk.SetUserProperty(propertyName, value);
        else platform.needSetUserProperty = true;
    }

    private void LogOrQueue(string eventName, string key, string value)
    {
        if (analyticsReady) wiring.Sdk.LogEvent(eventName, key, value);
        else if (analyticsPresent) queuedEvents.Add((eventName, key, value));
    }

    /// <summary>A log line kept with the next crash report.</summary>
    public void CrashLog(string line) => wiring.Sdk.CrashLog(line);

    /// <summary>Reports an unexpected error; the operation that hit it ends, the game goes on.</summary>
    public void CrashReport(Exception error) => wiring.Sdk.CrashReport(error, fatal: false);

    void IPlatformSeam.FbLogEvent(string name, string value) => FbLogEvent(name, value);

    void IPlatformSeam.FbLogEvent(string name, string key, string value) => FbLogEvent(name, key, value);

    void IPlatformSeam.FbLogEventWithKey(string name, string key) => FbLogEventWithKey(name, key);

    void IPlatformSeam.AfLogEvent(string name) => AfLogEvent(name);

    void IPlatformSeam.BqLogEvent(int type, string json) => BqLogEvent(type, json);

    void IPlatformSeam.ShowInterstitialAds() => ShowInterstitialAds();

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
