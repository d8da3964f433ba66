/*
 * Turns marked-up text into a flat list of runs in one left-to-right scan. Parse gathers literal
 * characters in a buffer held by ParseState, while TryTag checks each '<' and, for a tag it
 * accepts, flushes the buffer under the old style before it changes the stack of open tags. Line
 * breaks become runs of their own, and a last flush emits what is left. StripTags reuses Parse and
 * keeps only the text; Plain splits on newlines alone and uses none of the tag state.
 */
using System.Globalization;
using System.Text;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Text;

/// <summary>
/// Splits text with rich-text tags into styled runs. Understood tags: <c>&lt;color=#rrggbb&gt;</c>
/// (also #rrggbbaa, quoted, or a few colour names), <c>&lt;size=N&gt;</c> (also N%),
/// <c>&lt;font="Name"&gt;</c>, <c>&lt;b&gt;</c>, and their closing tags. A line break is a newline
/// character or the two characters backslash and n. Anything that is not one of these tags stays
/// as literal text; a closing tag with nothing open is dropped, tags left open end with the text.
/// </summary>
public static class RichText
{
    /// <summary>Parses <paramref name="text"/> into runs starting from <paramref name="baseStyle"/>.</summary>
    public static List<TextRun> Parse(string? text, in TextStyle baseStyle, List<TextRun>? results = null)
    {
        // Runs are appended to the caller's list when one is given; null or empty text leaves that
        // list as it was.
        results ??= [];
        if (string.IsNullOrEmpty(text)) return results;
        var state = new ParseState(baseStyle, results);
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            // A rejected tag leaves the state untouched, so its '<' falls through to the buffer
            // and the scan goes on with the next character.
            if (ch == '<' && TryTag(text, i, ref state, out var end))
            {
                i = end;
                continue;
            }
            if (ch == '\n')
            {
                state.Break();
                i++;
                continue;
            }
            // Carriage returns are dropped, so "\r\n" gives one break, not two.
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (ch == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                state.Break();
                i += 2;
                continue;
            }
            state.Buffer.Append(ch);
            i++;
        }
        state.Flush();
        return results;
    }

    /// <summary>Parses without tags: only line breaks split the text.</summary>
    public static List<TextRun> Plain(string? text, in TextStyle style, List<TextRun>? results = null)
    {
        results ??= [];
        if (string.IsNullOrEmpty(text)) return results;
        var start = 0;
        // The loop runs one step past the last character so that the final piece is emitted too.
        // "a\r\nb" gives "a", a break and "b"; "a\n" gives "a" and a break, with no empty run
        // after it.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var piece = text.AsSpan(start, i - start).TrimEnd('\r');
            if (piece.Length > 0) results.Add(new TextRun(piece.ToString(), style));
            if (i < text.Length) results.Add(new TextRun("", style, IsLineBreak: true));
            start = i + 1;
        }
        return results;
    }

    /// <summary>The text with every understood tag removed (line breaks kept as '\n').</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, new TextStyle("", 1f, Color.White)))
        {
            if (run.IsLineBreak) sb.Append('\n');
            else sb.Append(run.Text);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads the tag that starts at start; on success end is the index just past its '&gt;'. Every
    /// check comes before the first change to state, so a false result has no side effects and the
    /// caller can treat the '&lt;' as text.
    /// </summary>
    private static bool TryTag(string text, int start, ref ParseState state, out int end)
    {
        end = start;
        // The nearest '>' ends the candidate, even across another '<'. In "a < b <b>" the first
        // try sees the name "b <b", which is no tag, so that '<' stays literal and the second one
        // opens bold.
        var close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1).Trim();
        if (body.Length == 0) return false;
        var closing = body[0] == '/';
        if (closing) body = body[1..].Trim();
        var eq = body.IndexOf('=');
        var name = (eq >= 0 ? body[..eq] : body).Trim();
        var value = eq >= 0 ? Unquote(body[(eq + 1)..].Trim()) : ReadOnlySpan<char>.Empty;
        var tag = TagOf(name);
        if (tag == Tag.None) return false;
        if (closing)
        {
            // A closing tag takes no value: "</color=red>" stays in the text.
            if (eq >= 0) return false;
            state.Flush();
            state.Pop(tag);
            end = close + 1;
            return true;
        }
        // The new style builds on the current one, so nested tags add up.
        var style = state.Current;
        switch (tag)
        {
            case Tag.Color:
                if (!TryColor(value, out var color)) return false;
                style = style with { Color = color };
                break;
            case Tag.Size:
                if (!TrySize(value, state.Base.Size, out var size)) return false;
                style = style with { Size = size };
                break;
            case Tag.Font:
                if (value.IsEmpty) return false;
                style = style with { FontName = value.ToString() };
                break;
            case Tag.Bold:
                if (eq >= 0) return false;
                style = style with { Bold = true };
                break;
        }
        state.Flush();
        state.Push(tag, style);
        end = close + 1;
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // Quotes go only as a matching pair; the length check keeps a lone quote from counting as
        // both ends.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    private static Tag TagOf(ReadOnlySpan<char> name)
    {
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) return Tag.Color;
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) return Tag.Size;
        if (name.Equals("font", StringComparison.OrdinalIgnoreCase)) return Tag.Font;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) return Tag.Bold;
        return Tag.None;
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        if (v.Length > 0 && v[0] == '#') return Color.TryParseHex(v, out color);
        // Names match in any case. The default colour marks an unknown name, so no listed name may
        // map to it.
        color = v.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.63f, 0.13f, 0.94f),
            _ => default,
        };
        return color != default;
    }

    /// <summary>
    /// Accepts "24", "24px" or "50%". A percentage is of the base size, not of the enclosing tag's:
    /// with base 40, "50%" gives 20 even inside another size tag. Zero, negative, non-finite or
    /// over 10000 is refused, which leaves the tag as text.
    /// </summary>
    private static bool TrySize(ReadOnlySpan<char> v, float baseSize, out float size)
    {
        size = 0;
        var percent = v.Length > 0 && v[^1] == '%';
        if (percent) v = v[..^1];
        if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)) return false;
        if (!float.IsFinite(n) || n <= 0) return false;
        size = percent ? baseSize * n / 100f : n;
        return size <= 10000f;
    }

    private enum Tag
    {
        None,
        Color,
        Size,
        Font,
        Bold,
    }

    private struct ParseState
    {
        private readonly List<TextRun> results;
        /// <summary>
        /// Open tags, outermost first. Each entry holds the whole style in force after its tag, not
        /// just the change, so the top entry alone gives Current.
        /// </summary>
        private readonly List<(Tag Tag, TextStyle Style)> stack;

        public ParseState(TextStyle baseStyle, List<TextRun> results)
        {
            Base = baseStyle;
            this.results = results;
            stack = [];
            Buffer = new StringBuilder();
        }

        public TextStyle Base { get; }

        public StringBuilder Buffer { get; }

        public readonly TextStyle Current => stack.Count == 0 ? Base : stack[^1].Style;

        /// <summary>True while a colour tag is open.</summary>
        public readonly bool OwnColor
        {
            get
            {
                foreach (var (tag, _) in stack)
                {
                    if (tag == Tag.Color) return true;
                }
                return false;
            }
        }

        /// <summary>
        /// Must run before the stack changes, since the buffered text takes the style and colour
        /// flag in force now.
        /// </summary>
        public readonly void Flush()
        {
            if (Buffer.Length == 0) return;
            var style = Current;
            var own = OwnColor;
            // The last run may be one the caller's list already held; it is extended too if style
            // and colour flag match. A break run is never extended.
            if (results.Count > 0 && results[^1] is { IsLineBreak: false } last && last.Style == style && last.OwnColor == own)
            {
                // A tag that changed nothing (or was dropped) does not split the text.
                results[^1] = last with { Text = last.Text + Buffer.ToString() };
            }
            else
            {
                results.Add(new TextRun(Buffer.ToString(), style, OwnColor: own));
            }
            Buffer.Clear();
        }

        public readonly void Break()
        {
            // Text before the break has to be emitted first to keep the order. The break is added
            // even with nothing buffered, so blank lines survive.
            Flush();
            results.Add(new TextRun("", Current, IsLineBreak: true, OwnColor: OwnColor));
        }

        public readonly void Push(Tag tag, TextStyle style) => stack.Add((tag, style));

        /// <summary>Closes the innermost open tag of this kind and re-applies the ones opened after it.</summary>
        public readonly void Pop(Tag tag)
        {
            var at = stack.FindLastIndex(e => e.Tag == tag);
            if (at < 0) return;
            // Later entries were built on the style being closed, so each is rebuilt on the new
            // top, taking only its own property from the old style. In "<b><size=20>x</b>y",
            // closing bold removes both entries and puts size back on the base style: y is size 20
            // but no longer bold through that tag.
            var reopened = stack.GetRange(at + 1, stack.Count - at - 1);
            stack.RemoveRange(at, stack.Count - at);
            foreach (var (t, original) in reopened)
            {
                var s = Current;
                s = t switch
                {
                    Tag.Color => s with { Color = original.Color },
                    Tag.Size => s with { Size = original.Size },
                    Tag.Font => s with { FontName = original.FontName },
                    Tag.Bold => s with { Bold = true },
                    _ => s,
                };
                stack.Add((t, s));
            }
        }
    }
}
