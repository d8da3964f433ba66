using Managers;

namespace Data;

/// <summary>
/// Reports faults in the shipped content (a missing or damaged pool or table) to the crash
/// reporter once per run each, however often the game falls back because of them.
/// </summary>
public sealed class ContentFaults
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static ContentFaults Instance => GameContext.Current.Get<ContentFaults>();

    /// <summary>Faults reported so far in this run.</summary>
    public IReadOnlyCollection<string> Reported => reported;

    /// <summary>Reports <paramref name="message"/> unless the same message was reported before.</summary>
    public void Report(string message)
    {
        if (!reported.Add(message)) return;
        GameSeams.Instance.Platform.CrashReport(new InvalidDataException(message));
    }
}
