namespace Tessel.Engine.Services;

/// <summary>A log that keeps its lines (tests) and optionally echoes them to a writer.</summary>
public sealed class ListLog : ILog
{
    private readonly TextWriter? echo;

    public ListLog(TextWriter? echo = null)
    {
        this.echo = echo;
    }

    public List<string> Lines { get; } = [];

    public void Info(string message) => Add("info", message);

    public void Warn(string message) => Add("warn", message);

    public void Error(string message) => Add("error", message);

    private void Add(string level, string message)
    {
        var line = level + ": " + message;
        lock (Lines) Lines.Add(line);
        echo?.WriteLine(line);
    }
}
