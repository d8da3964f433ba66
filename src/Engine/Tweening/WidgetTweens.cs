using System.Globalization;
using System.Numerics;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tweening;

/// <summary>Tween shortcuts for widgets: fill amounts, counting labels and scroll positions (owned by the widget's node).</summary>
public static class WidgetTweens
{
    /// <summary>Tweens the shown part (0..1) of a filled image.</summary>
    public static Tweener<float> DOFillAmount(this TweenManager tweens, Image image, float end, float duration) =>
        tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetLink(image.Node);

    /// <summary>
    /// Counts the label's text from <paramref name="from"/> to <paramref name="to"/> in whole numbers
    /// (invariant culture, or <paramref name="format"/> such as "N0" or "+0").
    /// </summary>
    public static Tweener<float> DOCounter(this TweenManager tweens, Label label, long from, long to, float duration, string? format = null)
    {
        long shown = from;
        label.Text = from.ToString(format, CultureInfo.InvariantCulture);
        return tweens.Virtual(from, to, duration, v =>
        {
            var value = (long)Math.Round(v);
            if (value == shown) return;
            shown = value;
            label.Text = value.ToString(format, CultureInfo.InvariantCulture);
        }).OnComplete(() => label.Text = to.ToString(format, CultureInfo.InvariantCulture)).SetLink(label.Node);
    }

    /// <summary>Scrolls to a normalised position (0 = left/bottom, 1 = right/top).</summary>
    public static Tweener<Vector2> DONormalizedPos(this TweenManager tweens, ScrollView scroll, Vector2 end, float duration) =>
        tweens.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, end, duration).SetLink(scroll.Node);

    /// <summary>Scrolls vertically to a normalised position (0 = bottom, 1 = top).</summary>
    public static Tweener<float> DOVerticalNormalizedPos(this TweenManager tweens, ScrollView scroll, float end, float duration) =>
        tweens.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, end, duration).SetLink(scroll.Node);

    /// <summary>Scrolls horizontally to a normalised position (0 = left, 1 = right).</summary>
    public static Tweener<float> DOHorizontalNormalizedPos(this TweenManager tweens, ScrollView scroll, float end, float duration) =>
        tweens.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, end, duration).SetLink(scroll.Node);
}
