/*
 * Implements the analytics interface with local files and one web request. Events and user
 * properties reach the journal only while collection is on, and it stays off until
 * SetCollectionEnabled(true). TryGetLong looks at the fetched values first and the defaults
 * second, so a lookup before FetchAndActivate has finished answers from the defaults. Crash
 * reports join the exception with the lines last given to CrashLog, and they are written whether
 * or not collection is on.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tessel.Engine.Services;
using Utils;

namespace Managers;

/// <summary>
/// The desktop's analytics, remote-configuration and crash-report service. Events go to the
/// analytics journal; remote values are read from "remote_config.json" at the content source;
/// crash reports are text files in "crash/" of the data folder. Its start-up answer comes from a
/// worker thread, as a real service's does.
/// </summary>
public sealed class DesktopAnalyticsSdk : IAnalyticsSdk
{
    /// <summary>The remote configuration file at the content source.</summary>
    public const string RemoteConfigFile = "remote_config.json";

    /// <summary>The crash report folder in the data folder.</summary>
    public const string CrashFolder = "crash";

    private const int KeptLogLines = 50;

    private readonly EngineServices services;
    private readonly AnalyticsJournal journal;
    private readonly string remoteAddress;
    private readonly Dictionary<string, object> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only whole numbers, filtered when fetched; the defaults keep whatever object they were
    /// given and are converted at lookup.
    /// </summary>
    private readonly Dictionary<string, long> remote = new(StringComparer.Ordinal);
    /// <summary>
    /// Lock this queue for every access: an unhandled exception is reported on the thread that
    /// threw it, which may not be the one adding lines.
    /// </summary>
    private readonly Queue<string> logLines = new();
    private bool collecting;
    private bool crashHandlerOn;
    private int reports;

    public DesktopAnalyticsSdk(EngineServices services)
    {
        this.services = services;
        journal = new AnalyticsJournal(services);
        remoteAddress = ContentSettings.Instance.RemoteAddress(RemoteConfigFile);
    }

    public string CrashPath => Path.Combine(services.DataFolder.Path, CrashFolder);

    /// <summary>
    /// The answer runs on a thread pool thread, so the callback must itself move to the game's
    /// thread before touching anything bound to it.
    /// </summary>
    public void CheckDependencies(Action<bool, string> answer) =>
        Task.Run(() => answer(true, "Available"));

    public void EnableCrashReports()
    {
        // A second subscription would write two reports for one crash, so repeated calls stop
        // here.
        if (crashHandlerOn) return;
        crashHandlerOn = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) CrashReport(error, fatal: true);
        };
    }

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void LogEvent(string eventName, string key, string value)
    {
        if (collecting) journal.Write("analytics", ("event", eventName), ("key", key), ("value", value));
    }

    public void SetUserProperty(string name, string value)
    {
        if (collecting) journal.Write("user_property", ("name", name), ("value", value));
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        // Merges into the earlier defaults: a repeated key takes the new value, other keys stay.
        foreach (var (key, value) in values) defaults[key] = value;
    }

    /// <summary>
    /// A failed response skips Activate, so done(true) means that the request succeeded and its
    /// body was a JSON object.
    /// </summary>
    public void FetchAndActivate(Action<bool> done) =>
        services.Web.Get(remoteAddress, TimeSpan.FromSeconds(10), response => done(response.Success && Activate(response)));

    public bool TryGetLong(string key, out long value)
    {
        if (remote.TryGetValue(key, out value)) return true;
        if (defaults.TryGetValue(key, out var d))
        {
            try
            {
                // Conversion accepts more than integers: "12" gives 12, true gives 1, and 2.5
                // rounds to the even neighbour 2. Text such as "abc" ends in the catch and counts
                // as not found.
                value = Convert.ToInt64(d, CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                value = 0;
                return false;
            }
        }
        value = 0;
        return false;
    }

    public void CrashLog(string line)
    {
        lock (logLines)
        {
            logLines.Enqueue(line);
            while (logLines.Count > KeptLogLines) logLines.Dequeue();
        }
    }

    public void CrashReport(Exception error, bool fatal)
    {
        var text = new StringBuilder();
        text.Append(fatal ? "fatal" : "non-fatal").Append(' ')
            .Append(services.Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)).Append('\n')
            .Append(error).Append('\n');
        // The lock covers only the copying of the lines; the slower file work runs after it is
        // released.
        lock (logLines)
        {
            foreach (var line in logLines) text.Append("log: ").Append(line).Append('\n');
        }
        try
        {
            Directory.CreateDirectory(CrashPath);
            // The counter keeps names apart when two reports fall in the same millisecond, and the
            // interlocked step gives each thread its own number.
            var n = Interlocked.Increment(ref reports);
            var name = "crash-" + services.Clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)
                + "-" + n.ToString(CultureInfo.InvariantCulture) + ".txt";
            SafeFile.TryWriteAllText(Path.Combine(CrashPath, name), text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Log.Error("crash report lost: " + e.Message);
        }
    }

    /// <summary>Takes the integer members of the fetched JSON object; false when it is not one.</summary>
    private bool Activate(WebResponse response)
    {
        try
        {
            using var doc = JsonDocument.Parse(response.Text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                // Takes 3 but skips 2.5, "3" and numbers beyond the range of long. A skipped or
                // absent member keeps the value of an earlier fetch.
                if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out var v)) remote[member.Name] = v;
            }
            return true;
        }
        catch (JsonException)
        {
            // Parsing ends before the first value is stored, so malformed text leaves the earlier
            // values as they were.
            return false;
        }
    }
}
