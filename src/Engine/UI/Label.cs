using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;

namespace Tessel.Engine.UI;

/// <summary>
/// Text drawn in the node's rectangle, with rich-text tags, outline and underlay. Layout goes
/// through <see cref="GetLayout"/>, which caches the result until text, style or size change.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<TextRun> runs = [];
    private readonly TextLayoutResult layout = new();
    private string text = "";
    private string fontName = "Regular";
    private float fontSize = 36f;
    private bool bold;
    private bool richText = true;
    private TextAlignment alignment = TextAlignment.Center;
    private TextWrap wrap = TextWrap.Wrap;
    private TextOverflow overflow = TextOverflow.Overflow;
    private float lineSpacing = 1f;
    private bool autoSize;
    private float fontSizeMin = 10f;
    private float fontSizeMax = 72f;
    private bool runsDirty = true;
    private bool layoutDirty = true;
    private ITextMeasurer? layoutMeasurer;
    private Vector2 layoutBox;
    private Color layoutColor;

    /// <summary>A label that lets pointers through (it is no raycast target).</summary>
    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The text, with rich-text tags when <see cref="RichText"/> is on.</summary>
    public string Text { get => text; set => Set(ref text, value ?? "", runs: true); }

    /// <summary>Font name: a file Resources/Fonts/&lt;name&gt;.ttf; unknown names fall back to the default font.</summary>
    public string FontName { get => fontName; set => Set(ref fontName, value ?? "", runs: true); }

    /// <summary>Font size in canvas units; rich-text sizes are relative to it when auto-size scales the text.</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, MathF.Max(0.1f, value), runs: true); }

    /// <summary>Draws with the bold cut of the font family when there is one.</summary>
    public bool Bold { get => bold; set => Set(ref bold, value, runs: true); }

    /// <summary>When false, tags are shown as typed.</summary>
    public bool RichText { get => richText; set => Set(ref richText, value, runs: true); }

    /// <summary>Where the text block sits in the rectangle.</summary>
    public TextAlignment Alignment { get => alignment; set => Set(ref alignment, value, runs: false); }

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public TextWrap WrapMode { get => wrap; set => Set(ref wrap, value, runs: false); }

    /// <summary>What happens to text taller than the rectangle.</summary>
    public TextOverflow Overflow { get => overflow; set => Set(ref overflow, value, runs: false); }

    /// <summary>Multiplier of the normal line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value, runs: false); }

    /// <summary>
    /// Shrinks (or grows) the text to the largest size in <see cref="FontSizeMin"/>..<see cref="FontSizeMax"/>
    /// that fits the rectangle; rich-text sizes scale with it.
    /// </summary>
    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value, runs: false); }

    /// <summary>Smallest size auto-size may pick.</summary>
    public float FontSizeMin { get => fontSizeMin; set => Set(ref fontSizeMin, value, runs: false); }

    /// <summary>Largest size auto-size may pick.</summary>
    public float FontSizeMax { get => fontSizeMax; set => Set(ref fontSizeMax, value, runs: false); }

    /// <summary>Outline width in canvas units (0 = none).</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Offset of the underlay (drop shadow) in canvas units, y up.</summary>
    public Vector2 UnderlayOffset { get; set; }

    /// <summary>Underlay colour; a zero alpha means no underlay.</summary>
    public Color UnderlayColor { get; set; } = Color.Clear;

    /// <summary>Blur of the underlay, 0..1.</summary>
    public float UnderlaySoftness { get; set; }

    /// <summary>Growth (positive) or shrink (negative) of the underlay's outline, -1..1.</summary>
    public float UnderlayDilate { get; set; }

    /// <summary>The size the text was laid out at last (differs from <see cref="FontSize"/> with auto-size).</summary>
    public float AppliedFontSize { get; private set; }

    /// <summary>The base style of the text.</summary>
    public TextStyle BaseStyle => new(fontName, fontSize, Color, bold);

    /// <summary>The parsed runs of the text.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureRuns();
            return runs;
        }
    }

    /// <summary>
    /// The text laid out in the node's rectangle with <paramref name="measurer"/> (the canvas's one
    /// when null). Cached: cheap while nothing changes.
    /// </summary>
    public TextLayoutResult GetLayout(ITextMeasurer? measurer = null)
    {
        measurer ??= MeasurerOf(Node);
        EnsureRuns();
        var box = Node.Rect.Size;
        if (Color != layoutColor) Recolor(Color);
        if (!layoutDirty && ReferenceEquals(measurer, layoutMeasurer) && box == layoutBox) return layout;
        layoutMeasurer = measurer;
        layoutBox = box;
        layoutDirty = false;
        var settings = new TextLayoutSettings
        {
            BoxWidth = box.X,
            BoxHeight = box.Y,
            Wrap = wrap,
            Alignment = alignment,
            Overflow = overflow,
            LineSpacing = lineSpacing,
        };
        if (!autoSize)
        {
            AppliedFontSize = fontSize;
            return TextLayout.Layout(runs, measurer, settings, layout);
        }
        // Largest whole size that fits, by bisection over min..max.
        var lo = (int)MathF.Floor(MathF.Max(1f, fontSizeMin));
        var hi = (int)MathF.Floor(MathF.Max(lo, fontSizeMax));
        var fitsAll = settings with { Overflow = TextOverflow.Overflow };
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            TextLayout.Layout(runs, measurer, fitsAll with { SizeScale = mid / fontSize }, layout);
            // A size that must break a word inside is too big, like one that overflows.
            if (layout.Fits && !layout.BrokeWords) lo = mid;
            else hi = mid - 1;
        }
        AppliedFontSize = lo;
        return TextLayout.Layout(runs, measurer, settings with { SizeScale = lo / fontSize }, layout);
    }

    /// <summary>Width and height the text needs without wrapping (or wrapped at the current width).</summary>
    public Vector2 GetPreferredSize(ITextMeasurer? measurer = null, bool wrapAtWidth = false)
    {
        measurer ??= MeasurerOf(Node);
        EnsureRuns();
        var settings = new TextLayoutSettings
        {
            BoxWidth = wrapAtWidth ? Node.Rect.Width : 0f,
            Wrap = wrapAtWidth ? wrap : TextWrap.NoWrap,
            LineSpacing = lineSpacing,
        };
        return TextLayout.Layout(runs, measurer, settings).ContentSize;
    }

    /// <summary>Converts a point of the layout's box space (top-left origin, y down) to local space.</summary>
    public Vector2 BoxToLocal(Vector2 box)
    {
        var r = Node.Rect;
        return new Vector2(r.XMin + box.X, r.YMax - box.Y);
    }

    /// <inheritdoc/>
    protected override void OnRectChanged() => layoutDirty = true;

    internal static ITextMeasurer MeasurerOf(Node? node) => node?.Canvas?.TextMeasurer ?? FallbackMeasurer;

    private static readonly HeadlessTextMeasurer FallbackMeasurer = new();

    // A new base colour (a fade, a tint tween) changes the runs' colours in place: no new parse,
    // no new layout, nothing allocated.
    private void Recolor(Color color)
    {
        layoutColor = color;
        for (var i = 0; i < runs.Count; i++)
        {
            if (!runs[i].OwnColor) runs[i] = runs[i] with { Style = runs[i].Style with { Color = color } };
        }
        var placed = layout.Runs;
        for (var i = 0; i < placed.Count; i++)
        {
            if (!placed[i].OwnColor) placed[i] = placed[i] with { Style = placed[i].Style with { Color = color } };
        }
    }

    private void EnsureRuns()
    {
        if (!runsDirty) return;
        runsDirty = false;
        layoutColor = Color;
        runs.Clear();
        var style = BaseStyle;
        if (richText) Tessel.Engine.Text.RichText.Parse(text, style, runs);
        else Tessel.Engine.Text.RichText.Plain(text, style, runs);
    }

    private void Set<T>(ref T field, T value, bool runs)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        layoutDirty = true;
        if (runs) runsDirty = true;
    }
}
