/*
 * Checks line breaking, alignment, truncation and label sizing with a headless measurer whose
 * glyph sizes are fixed, so expected positions can be worked out by hand. Lay parses a text, lays
 * it out in a box and returns the result; Lines rebuilds each line's text from the range of runs
 * it points to. The last two tests go through a Label on a node instead, covering automatic font
 * size, the cached layout and recolouring without a new layout.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Text;

public class TextLayoutTests
{
    // Headless measurer at size 10: 5 units per character, 12 units per line.
    private static readonly HeadlessTextMeasurer Measurer = new();
    private static readonly TextStyle Style = new("Regular", 10f, Color.White);

    private static TextLayoutResult Lay(string text, float width, TextWrap wrap = TextWrap.Wrap,
        TextAlignment align = TextAlignment.TopLeft, float height = 100, TextOverflow overflow = TextOverflow.Overflow) =>
        TextLayout.Layout(RichText.Parse(text, Style), Measurer, new TextLayoutSettings
        {
            BoxWidth = width,
            BoxHeight = height,
            Wrap = wrap,
            Alignment = align,
            Overflow = overflow,
        });

    private static string Lines(TextLayoutResult r) => string.Join("|", r.Lines.Select(l =>
        string.Concat(r.Runs.Skip(l.FirstRun).Take(l.RunCount).Select(x => x.Text))));

    /// <summary>
    /// Trailing spaces stay on their line but do not count against the width. "aaa bbb" is 7
    /// characters, or 35 units, so it fits a 35 box even though the space after it would reach 40;
    /// at 34 it must break earlier. A word wider than the box is cut, so at width 20 each piece
    /// holds 4 characters.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 50f, TextWrap.Wrap, "aaa bbb |ccc")]
    [InlineData("aaa bbb ccc", 35f, TextWrap.Wrap, "aaa bbb |ccc")]
    [InlineData("aaa bbb ccc", 34f, TextWrap.Wrap, "aaa |bbb |ccc")]
    [InlineData("aaa   bbb", 20f, TextWrap.Wrap, "aaa   |bbb")]
    [InlineData("abcdefghij", 20f, TextWrap.Wrap, "abcd|efgh|ij")]
    [InlineData("ab abcdefgh", 30f, TextWrap.Wrap, "ab |abcdef|gh")]
    [InlineData("aaa bbb ccc", 20f, TextWrap.NoWrap, "aaa bbb ccc")]
    [InlineData("a\n\nb", 100f, TextWrap.Wrap, "a||b")]
    [InlineData("a <color=#f00>b</color> c", 100f, TextWrap.Wrap, "a b c")]
    public void LinesBreakAtSpacesThenInsideOverlongWords(string text, float width, TextWrap wrap, string expected)
    {
        Assert.Equal(expected, Lines(Lay(text, width, wrap)));
    }

    [Fact]
    public void AHugeUnbrokenTextInANarrowBoxStillLaysOut()
    {
        var r = Lay(new string('x', 20000), 50f);
        // 50 units hold 10 characters, and 20000 / 10 gives 2000 lines.
        Assert.Equal(2000, r.Lines.Count);
        Assert.All(r.Lines, l => Assert.True(l.Width <= 50f));
    }

    /// <summary>
    /// "abc" measures 15 × 12 in a box of 85 × 100. The free space is therefore 70 × 88, and
    /// centring takes half of each: 35 and 44.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 35f, 44f)]
    [InlineData(TextAlignment.BottomRight, 70f, 88f)]
    [InlineData(TextAlignment.Bottom, 35f, 88f)]
    public void AlignmentPlacesTheBlockInTheBox(TextAlignment align, float x, float y)
    {
        var r = Lay("abc", 85f, align: align);
        Assert.Equal(new Vector2(x, y), new Vector2(r.Runs[0].X, r.Runs[0].Y));
        Assert.Equal(new Vector2(15, 12), r.ContentSize);
    }

    [Fact]
    public void TruncationKeepsWholeLinesThatFitAndMixedSizesShareABaseline()
    {
        var r = Lay("aa bb cc dd", 15f, height: 30f, overflow: TextOverflow.Truncate);
        // Lines are 12 tall, so two take 24 of the 30 units and a third would need 36. It is
        // dropped whole, not clipped.
        Assert.Equal("aa |bb ", Lines(r));
        Assert.True(r.Truncated);
        Assert.False(r.Fits);

        var mixed = Lay("a<size=20>B</size>", 100f);
        Assert.Equal(24f, mixed.Lines[0].Height);
        Assert.Equal(12f, mixed.Runs[0].Y); // the small run sits on the big run's bottom line
        Assert.Equal(0f, mixed.Runs[1].Y);
        Assert.Equal(5f, mixed.Runs[1].X);
    }

    [Fact]
    public void LabelAutoSizePicksTheLargestSizeThatFitsAndReLaysOutOnResize()
    {
        using var host = new HeadlessHost(1080, 1920);
        var node = host.Canvas.AddChild(new Node { SizeDelta = new Vector2(100, 24) });
        var label = node.AddComponent<Label>();
        label.Text = "abcd";
        label.FontSize = 40;
        label.WrapMode = TextWrap.NoWrap;
        label.AutoSize = true;
        label.FontSizeMin = 8;
        label.FontSizeMax = 60;

        label.GetLayout();
        Assert.Equal(20f, label.AppliedFontSize); // 4 chars × 0.5 × 20 = 40 wide, 24 tall

        node.SizeDelta = new Vector2(400, 240);
        label.GetLayout();
        // Size 60 needs only 120 × 72 here, so FontSizeMax is the limit and not the box.
        Assert.Equal(60f, label.AppliedFontSize);

        label.WrapMode = TextWrap.Wrap; // wrapping may split lines at spaces but not break the word
        node.SizeDelta = new Vector2(100, 240);
        label.GetLayout();
        // The word may not be broken, so its width decides: 4 × 0.5 × 50 = 100.
        Assert.Equal(50f, label.AppliedFontSize);

        label.AutoSize = false;
        // With auto size off, FontSize 40 applies again: 4 × 0.5 × 40 = 80 wide and 1.2 × 40 = 48
        // tall.
        Assert.Equal(new Vector2(80, 48), label.GetPreferredSize());
        Assert.Same(label.GetLayout(), label.GetLayout());
    }

    [Fact]
    public void ALabelFadeRecoloursInPlaceAndKeepsTaggedColours()
    {
        var node = new Canvas(1080, 1920).AddChild(new Node { SizeDelta = new Vector2(400, 100) });
        var label = node.AddComponent<Label>();
        label.Text = "Only <color=#ff3b3b>10%</color> left";
        var layout = label.GetLayout();
        Assert.Equal(3, layout.Runs.Count);

        label.GetLayout(); // settle the cache
        // The byte count covers only the colour change and the next GetLayout, which together must
        // allocate nothing on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Color = new Color(1, 1, 1, 0.5f);
        label.GetLayout();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Read through the layout fetched before the fade, so this passes only if those same runs
        // were recoloured. The tagged run keeps its own alpha of 1.
        Assert.Equal([0.5f, 1f, 0.5f], layout.Runs.Select(r => r.Style.Color.A));
        Assert.Equal("#FF3B3BFF", layout.Runs[1].Style.Color.ToHex());
        Assert.Equal(0.5f, label.Runs[2].Style.Color.A);
    }
}
