using Tessel.Engine.Hosting;

namespace Managers;

/// <summary>
/// Hands the faults that the engine caught and survived (a frame callback, a component, a tween or
/// a routine that threw) to the crash reporter as non-fatal reports. Each distinct fault is
/// reported once per run and at most <see cref="MaxReports"/> in all, so a fault that repeats every
/// frame cannot fill the crash folder.
/// </summary>
public sealed class CaughtErrorReporter
{
    /// <summary>Most reports one run sends.</summary>
    public const int MaxReports = 20;

    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private EngineRuntime? attached;

    public static CaughtErrorReporter Instance => GameContext.Current.Get<CaughtErrorReporter>();

    /// <summary>Reports what <paramref name="runtime"/> catches from now on (once per runtime).</summary>
    public void Attach(EngineRuntime runtime)
    {
        if (ReferenceEquals(attached, runtime)) return;
        attached = runtime;
        runtime.ErrorCaught += Report;
    }

    /// <summary>Sends one caught fault unless the same one was sent already or the run's allowance is spent.</summary>
    public void Report(Exception error)
    {
        if (seen.Count >= MaxReports || !seen.Add(Signature(error))) return;
        Platform.Instance?.CrashReport(error);
    }

    // The kind, the message and the innermost frame: the same fault thrown again from the same
    // place every frame has one signature.
    private static string Signature(Exception error)
    {
        var trace = error.StackTrace ?? "";
        var end = trace.IndexOf('\n');
        return error.GetType().FullName + "|" + error.Message + "|" + (end < 0 ? trace : trace[..end]).Trim();
    }
}
