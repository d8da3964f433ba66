using System.Text;
using System.Text.Json;
using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// The desktop's analytics sink: every event of the three channels becomes one JSON line appended
/// to "analytics.jsonl" in the data folder. A line that cannot be written is dropped; play goes on.
/// </summary>
public sealed class AnalyticsJournal
{
    /// <summary>The journal's file name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly EngineServices services;

    public AnalyticsJournal(EngineServices services) => this.services = services;

    public string Path => System.IO.Path.Combine(services.DataFolder.Path, FileName);

    /// <summary>Appends one record: its channel and its fields in the given order.</summary>
    public void Write(string channel, params (string name, object? value)[] fields)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", services.Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("channel", channel);
            foreach (var (name, value) in fields)
            {
                switch (value)
                {
                    case int i:
                        json.WriteNumber(name, i);
                        break;
                    case null:
                        json.WriteNull(name);
                        break;
                    default:
                        json.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Log.Warn("analytics line dropped: " + e.Message);
        }
    }

    /// <summary>Every line written so far (tests and tools).</summary>
    public string[] ReadLines()
    {
        try
        {
            return File.Exists(Path) ? File.ReadAllLines(Path, Encoding.UTF8) : [];
        }
        catch (IOException)
        {
            return [];
        }
    }
}
