namespace Tessel.Engine.UI;

/// <summary>An invisible graphic: makes the node's rectangle catch pointer hits without drawing.</summary>
public sealed class HitArea : Graphic
{
}
