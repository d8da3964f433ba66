using System.Numerics;

namespace Tessel.Engine.Text;

/// <summary>
/// Sizes of text in canvas units. The renderer supplies one over its real fonts; headless runs use
/// <see cref="HeadlessTextMeasurer"/>. Layout only ever asks through this interface, so the same
/// line breaking serves size calculations and drawing.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of a single-line piece of text (no line breaks inside).</summary>
    Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style);

    /// <summary>The distance from one baseline to the next at spacing 1.</summary>
    float LineHeight(in TextStyle style);
}
