/*
 * Pins down how markup text becomes styled runs. Parse starts from a base style and changes
 * colour, size, font or bold as tags open and close, while unknown or malformed tags stay in the
 * text as typed. Describe flattens the runs into one string, so each case compares text, style and
 * line breaks at once. Plain and StripTags are checked beside it, and a random test feeds the
 * parser, the stripper and the layout with broken markup.
 */
using Tessel.Engine.Scene;
using Tessel.Engine.Text;

namespace Tessel.Engine.Tests.Text;

public class RichTextTests
{
    private static readonly TextStyle Base = new("Regular", 40f, Color.White);

    // Each run written as text|colour|size|font|b, line breaks as "/".
    private static string Describe(IEnumerable<TextRun> runs) => string.Join(" ", runs.Select(r => r.IsLineBreak
        ? "/"
        : $"{r.Text}|{r.Style.Color.ToHex()[1..7]}|{r.Style.Size}|{r.Style.FontName}{(r.Style.Bold ? "|b" : "")}"));

    /// <summary>
    /// A closing tag ends the latest open tag of its own kind, not the latest of any kind: in the
    /// overlapping case, c loses the red but keeps size 60. Percent sizes scale the base, so 50% of
    /// 40 gives 20. A backslash followed by n breaks the line just as a real newline does. Describe
    /// joins runs with one space, so a run that itself starts with a space shows two.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|FFFFFF|40|Regular")]
    [InlineData("a<color=#ff0000>red</color>b", "a|FFFFFF|40|Regular red|FF0000|40|Regular b|FFFFFF|40|Regular")]
    [InlineData("<color=#00ff0080>x</color>", "x|00FF00|40|Regular")]
    [InlineData("<color=\"#0000FF\">x", "x|0000FF|40|Regular")]
    [InlineData("<color=#f00>x", "x|FF0000|40|Regular")]
    [InlineData("<color=yellow>x</color>", "x|FFEB04|40|Regular")]
    [InlineData("<size=60>big</size>", "big|FFFFFF|60|Regular")]
    [InlineData("<size=50%>half</size>", "half|FFFFFF|20|Regular")]
    [InlineData("<font=\"Bold\">f</font>", "f|FFFFFF|40|Bold")]
    [InlineData("<color=#41D510><size=72><font=\"MyriadPro-Bold SDF\">7</font></size></color> tiles",
        "7|41D510|72|MyriadPro-Bold SDF  tiles|FFFFFF|40|Regular")]
    [InlineData("reach\\n <color=#fff606><size=119>9</size></color>", "reach|FFFFFF|40|Regular /  |FFFFFF|40|Regular 9|FFF606|119|Regular")]
    [InlineData("<b>x</b>y", "x|FFFFFF|40|Regular|b y|FFFFFF|40|Regular")]
    [InlineData("one\ntwo", "one|FFFFFF|40|Regular / two|FFFFFF|40|Regular")]
    [InlineData("one\\ntwo", "one|FFFFFF|40|Regular / two|FFFFFF|40|Regular")]
    [InlineData("<color=#ff0000>a<size=60>b</color>c</size>", "a|FF0000|40|Regular b|FF0000|60|Regular c|FFFFFF|60|Regular")]
    [InlineData("<color=#ff0000><color=#00ff00>g</color>r</color>", "g|00FF00|40|Regular r|FF0000|40|Regular")]
    [InlineData("a</color>b", "ab|FFFFFF|40|Regular")]
    [InlineData("<i>x</i>", "<i>x</i>|FFFFFF|40|Regular")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0|FFFFFF|40|Regular")]
    [InlineData("<color=#zzz>x", "<color=#zzz>x|FFFFFF|40|Regular")]
    [InlineData("<size=-3>x", "<size=-3>x|FFFFFF|40|Regular")]
    [InlineData("<size=abc>x", "<size=abc>x|FFFFFF|40|Regular")]
    [InlineData("open <", "open <|FFFFFF|40|Regular")]
    [InlineData("<>", "<>|FFFFFF|40|Regular")]
    [InlineData("", "")]
    public void TagsBecomeStyledRunsAndAnythingElseStaysText(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(text, Base)));
    }

    [Fact]
    public void PlainTextKeepsTagsAndSplitsOnlyAtLineBreaks()
    {
        // The carriage return and newline pair counts as one break, hence a single slash.
        Assert.Equal("<b>a</b>|FFFFFF|40|Regular / b|FFFFFF|40|Regular", Describe(RichText.Plain("<b>a</b>\r\nb", Base)));
        Assert.Equal("Level 3\nDone", RichText.StripTags("<color=#fff>Level</color> <size=9>3</size>\nDone"));
    }

    [Fact]
    public void ArbitraryTagSoupNeverThrowsAndNeverInventsText()
    {
        string[] pieces = ["<", ">", "/", "=", "\"", "#", "ff", "0", "color", "size", "font", "b", "%", "\\n", "\n", " ", "x", "</", "-"];
        // The fixed seed makes the same 2000 texts on each run, so a failure can be repeated.
        var random = new Random(5);
        var measurer = new HeadlessTextMeasurer();
        for (var i = 0; i < 2000; i++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 30)).Select(_ => pieces[random.Next(pieces.Length)]));
            var runs = RichText.Parse(text, Base);
            // Stripping may only remove characters, so a longer result would mean that text was
            // invented.
            Assert.True(RichText.StripTags(text).Length <= text.Length);
            Assert.All(runs, r => Assert.True(r.Style.Size > 0 && float.IsFinite(r.Style.Size)));
            // There is no assertion on the layout; the step passes if no exception escapes, even
            // with a box only 30 units wide.
            TextLayout.Layout(runs, measurer, new TextLayoutSettings { BoxWidth = 30, BoxHeight = 30 });
        }
    }
}
