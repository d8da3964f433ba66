/*
 * Loads texts with the first readable extension winning, and caches misses as null; bundles share
 * the decoding step.
 */
using System.Text;

namespace Tessel.Engine.Assets;

public sealed partial class AssetStore
{
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);

    /// <summary>The text of Resources/&lt;path&gt;.txt or .json (first found); null and one log line when missing.</summary>
    public string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var cached)) return cached;
        string? text = null;
        foreach (var ext in TextExtensions)
        {
            var bytes = source.Read(path + ext);
            if (bytes == null) continue;
            text = Decode(bytes);
            break;
        }
        // An empty file gives "" rather than null, so it counts as found and is not reported.
        if (text == null) ReportOnce("text:" + path, $"no text asset '{path}'");
        texts[path] = text;
        return text;
    }

    private static readonly string[] TextExtensions = [".txt", ".json"];

    internal static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep a byte order mark as U+FEFF at the start of the text. Bytes EF BB
        // BF 68 69 give "hi".
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
