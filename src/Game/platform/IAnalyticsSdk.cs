namespace Managers;

/// <summary>
/// The analytics, remote-configuration and crash-report service. Its start-up answer may arrive
/// on any thread; every other answer arrives on the main thread.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>Starts the dependency check; <paramref name="answer"/> gets whether it is usable and a status text.</summary>
    void CheckDependencies(Action<bool, string> answer);

    /// <summary>From now on uncaught exceptions become fatal crash reports.</summary>
    void EnableCrashReports();

    void SetCollectionEnabled(bool enabled);

    /// <summary>One event with one string parameter.</summary>
    void LogEvent(string eventName, string key, string value);

    void SetUserProperty(string name, string value);

    /// <summary>Remote values used until a fetch succeeds.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values and activates them; <paramref name="done"/> tells whether it succeeded.</summary>
    void FetchAndActivate(Action<bool> done);

    /// <summary>A remote value as an integer; false when it cannot be read as one.</summary>
    bool TryGetLong(string key, out long value);

    /// <summary>A log line kept with the next crash report.</summary>
    void CrashLog(string line);

    /// <summary>Reports an error.</summary>
    void CrashReport(Exception error, bool fatal);
}
