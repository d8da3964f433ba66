using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

/// <summary>A component that draws in the node's rectangle and can be a target of pointer hits.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint (for images) or fill colour; its alpha multiplies with the opacity groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true, pointer hits inside the rectangle land on this node.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Shortcut for the colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
