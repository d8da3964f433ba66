namespace Tessel.Engine.UI;

/// <summary>How a filled image reveals its sprite.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right when <see cref="Image.FillOrigin"/> is 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top when <see cref="Image.FillOrigin"/> is 1).</summary>
    Vertical,

    /// <summary>A sweep around the centre starting at the top, clockwise unless told otherwise.</summary>
    Radial360,
}
