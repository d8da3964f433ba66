/*
 * Stands in for the analytics service by storing the callbacks it is given and recording what it
 * is sent. CheckDependencies and FetchAndActivate only keep their callback; nothing completes
 * until a test invokes answer or fetchDone. The remote table holds both the defaults and the
 * values a test puts in, and TryGetLong reads from it.
 */
using Managers;

namespace Tessel.Game.Tests.Platforms;

/// <summary>An analytics service whose start-up answer and fetch results the test gives.</summary>
internal sealed class ScriptedSdk : IAnalyticsSdk
{
    public readonly List<(string name, string key, string value)> sent = [];
    public readonly List<(string name, string value)> userProperties = [];
    public readonly Dictionary<string, long> remote = [];
    public Action<bool, string>? answer;
    public Action<bool>? fetchDone;
    public bool crashReportsOn;
    public readonly List<Exception> reports = [];

    public void CheckDependencies(Action<bool, string> answer) => this.answer = answer;

    public void EnableCrashReports() => crashReportsOn = true;

    public void SetCollectionEnabled(bool enabled)
    {
    }

    public void LogEvent(string eventName, string key, string value)
    {
        // The lock keeps concurrent LogEvent calls from corrupting the list.
        lock (sent) sent.Add((eventName, key, value));
    }

    public void SetUserProperty(string name, string value) => userProperties.Add((name, value));

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        // TryAdd lets a value the test has already set win over the default. Defaults arrive as
        // objects and are converted to long, the type TryGetLong returns.
        foreach (var (k, v) in defaults) remote.TryAdd(k, Convert.ToInt64(v));
    }

    public void FetchAndActivate(Action<bool> done) => fetchDone = done;

    public bool TryGetLong(string key, out long value) => remote.TryGetValue(key, out value);

    public void CrashLog(string line)
    {
    }

    public void CrashReport(Exception error, bool fatal) => reports.Add(error);
}
