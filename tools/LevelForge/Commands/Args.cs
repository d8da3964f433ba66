/*
 * Turns option words into a table from name, without its dashes, to text. The constructor does all
 * the parsing, and the lookups only read the table.
 */
namespace Tessel.LevelForge.Commands;

/// <summary>"--name value" options after the command word.</summary>
internal sealed class Args
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public Args(IEnumerable<string> args)
    {
        string? name = null;
        foreach (var a in args)
        {
            if (a.StartsWith("--", StringComparison.Ordinal))
            {
                // A name followed by another name is stored with empty text: "--a --b 5" gives a =
                // "" and b = "5". A repeated name keeps its last value.
                if (name != null) values[name] = "";
                name = a[2..];
            }
            else if (name != null)
            {
                values[name] = a;
                name = null;
            }
            else throw new ArgumentException($"unexpected argument \"{a}\"");
        }
        if (name != null) values[name] = "";
    }

    public string? Text(string name) => values.TryGetValue(name, out var v) ? v : null;

    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>
    /// The fallback serves only a missing option; one given without a value holds empty text, which
    /// fails to parse and throws.
    /// </summary>
    public long Number(string name, long fallback)
    {
        var v = Text(name);
        if (v == null) return fallback;
        return long.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ArgumentException($"--{name} wants a whole number, not \"{v}\"");
    }
}
