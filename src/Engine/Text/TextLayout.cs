namespace Tessel.Engine.Text;

/// <summary>
/// Line layout with word wrapping, shared by size calculations and the renderer: the renderer lays
/// out through this class and then draws each placed run where it stands.
/// </summary>
public static class TextLayout
{
    /// <summary>Lays out <paramref name="runs"/> in the settings' box into <paramref name="result"/>.</summary>
    public static TextLayoutResult Layout(
        IReadOnlyList<TextRun> runs, ITextMeasurer measurer, in TextLayoutSettings settings, TextLayoutResult? result = null)
    {
        result ??= new TextLayoutResult();
        result.Clear();
        var builder = new LineBuilder(result, measurer, settings);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var style = settings.SizeScale == 1f ? run.Style : run.Style with { Size = run.Style.Size * settings.SizeScale };
            if (run.IsLineBreak)
            {
                builder.EndLine(style, forced: true);
                continue;
            }
            builder.AddText(run.Text, style, run.OwnColor);
        }
        builder.Finish(runs.Count > 0 ? runs[^1].Style : default);
        Align(result, settings);
        return result;
    }

    private static void Align(TextLayoutResult result, in TextLayoutSettings s)
    {
        var (h, v) = Factors(s.Alignment);
        var totalHeight = 0f;
        var maxWidth = 0f;
        var keep = result.Lines.Count;
        for (var i = 0; i < result.Lines.Count; i++)
        {
            var line = result.Lines[i];
            if (s.Overflow == TextOverflow.Truncate && i > 0 && totalHeight + line.Height > s.BoxHeight + 0.01f)
            {
                keep = i;
                break;
            }
            totalHeight += line.Height;
            maxWidth = MathF.Max(maxWidth, line.Width);
        }
        if (keep < result.Lines.Count)
        {
            var firstDropped = result.Lines[keep].FirstRun;
            result.Runs.RemoveRange(firstDropped, result.Runs.Count - firstDropped);
            result.Lines.RemoveRange(keep, result.Lines.Count - keep);
            result.Truncated = true;
        }
        var top = (s.BoxHeight - totalHeight) * v;
        var y = top;
        for (var i = 0; i < result.Lines.Count; i++)
        {
            var line = result.Lines[i];
            var x = (s.BoxWidth - line.Width) * h;
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = result.Runs[r];
                result.Runs[r] = run with { X = run.X + x, Y = y + (line.Height - run.Height) };
            }
            result.Lines[i] = line with { X = x, Y = y };
            y += line.Height;
        }
        result.ContentSize = new System.Numerics.Vector2(maxWidth, totalHeight);
        var widthFits = s.Wrap == TextWrap.Wrap || maxWidth <= s.BoxWidth + 0.01f;
        result.Fits = widthFits && totalHeight <= s.BoxHeight + 0.01f && !result.Truncated;
    }

    private static (float H, float V) Factors(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    private sealed class LineBuilder(TextLayoutResult result, ITextMeasurer measurer, TextLayoutSettings settings)
    {
        private readonly bool wrap = settings.Wrap == TextWrap.Wrap && settings.BoxWidth > 0;
        private int lineStart;
        private float x;
        private float lineHeight;
        private float contentWidth;
        private bool wrappedLine;

        private bool ownColor;

        public void AddText(string text, TextStyle style, bool own)
        {
            ownColor = own;
            var i = 0;
            while (i < text.Length)
            {
                var space = text[i] == ' ';
                var j = i;
                while (j < text.Length && (text[j] == ' ') == space) j++;
                var token = text.AsSpan(i, j - i);
                if (space) AddSpace(token, style);
                else AddWord(token, style);
                i = j;
            }
        }

        private void AddSpace(ReadOnlySpan<char> token, TextStyle style)
        {
            if (wrappedLine && x == 0) return;
            Append(token, style, measurer.Measure(token, style).X, isSpace: true);
        }

        private void AddWord(ReadOnlySpan<char> word, TextStyle style)
        {
            var w = measurer.Measure(word, style).X;
            if (wrap && x > 0 && x + w > settings.BoxWidth)
            {
                EndLine(style, forced: false);
            }
            if (wrap && w > settings.BoxWidth)
            {
                // A word wider than the box is broken between characters.
                result.BrokeWords = true;
                while (word.Length > 0)
                {
                    var take = Fit(word, style, settings.BoxWidth - x);
                    if (take == 0 && x > 0)
                    {
                        EndLine(style, forced: false);
                        continue;
                    }
                    take = Math.Max(1, take);
                    var piece = word[..take];
                    Append(piece, style, measurer.Measure(piece, style).X, isSpace: false);
                    word = word[take..];
                    if (word.Length > 0) EndLine(style, forced: false);
                }
                return;
            }
            Append(word, style, w, isSpace: false);
        }

        // Characters are summed one by one (kerning ignored) so a very long unbroken word costs
        // linear time, not quadratic.
        private int Fit(ReadOnlySpan<char> word, TextStyle style, float room)
        {
            var n = 0;
            var width = 0f;
            while (n < word.Length)
            {
                width += measurer.Measure(word.Slice(n, 1), style).X;
                if (width > room) break;
                n++;
            }
            return n;
        }

        private void Append(ReadOnlySpan<char> token, TextStyle style, float width, bool isSpace)
        {
            var height = measurer.LineHeight(style) * settings.LineSpacing;
            lineHeight = MathF.Max(lineHeight, height);
            var runs = result.Runs;
            if (runs.Count > lineStart && runs[^1].Style == style && runs[^1].OwnColor == ownColor)
            {
                var last = runs[^1];
                runs[^1] = last with { Text = last.Text + token.ToString(), Width = last.Width + width };
            }
            else
            {
                runs.Add(new PlacedRun(token.ToString(), style, x, 0, width, height, result.Lines.Count, ownColor));
            }
            x += width;
            if (!isSpace) contentWidth = x;
        }

        public void EndLine(TextStyle style, bool forced)
        {
            if (lineHeight == 0) lineHeight = measurer.LineHeight(style) * settings.LineSpacing;
            result.Lines.Add(new TextLine(lineStart, result.Runs.Count - lineStart, 0, 0, contentWidth, lineHeight));
            lineStart = result.Runs.Count;
            x = 0;
            lineHeight = 0;
            contentWidth = 0;
            wrappedLine = !forced;
        }

        public void Finish(TextStyle style)
        {
            if (result.Runs.Count > lineStart || result.Lines.Count > 0) EndLine(style, forced: true);
        }
    }
}
