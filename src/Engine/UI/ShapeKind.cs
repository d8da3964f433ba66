namespace Tessel.Engine.UI;

/// <summary>The outline of a <see cref="Shape"/>.</summary>
public enum ShapeKind
{
    /// <summary>A rectangle with optionally rounded corners.</summary>
    Rectangle,

    /// <summary>An ellipse filling the rectangle.</summary>
    Ellipse,
}
