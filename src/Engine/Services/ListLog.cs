namespace Tessel.Engine.Services;

/// <summary>A log that keeps its lines (tests) and optionally echoes them to a writer.</summary>
public sealed class ListLog : ILog
{
    private readonly TextWriter? echo;

    /// <summary>A log that keeps its lines and, when given <paramref name="echo"/>, also writes them there.</summary>
    public ListLog(TextWriter? echo = null)
    {
        this.echo = echo;
    }

    /// <summary>Every line so far, "level: message", oldest first.</summary>
    public List<string> Lines { get; } = [];

    /// <inheritdoc/>
    public void Info(string message) => Add("info", message);

    /// <inheritdoc/>
    public void Warn(string message) => Add("warn", message);

    /// <inheritdoc/>
    public void Error(string message) => Add("error", message);

    private void Add(string level, string message)
    {
        var line = level + ": " + message;
        lock (Lines) Lines.Add(line);
        echo?.WriteLine(line);
    }
}
