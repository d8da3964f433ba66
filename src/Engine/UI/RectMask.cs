namespace Tessel.Engine.UI;

/// <summary>
/// Clips the node's children to its rectangle, both when drawing and when hitting. The clip is the
/// axis-aligned bounds of the rectangle on screen, so a rotated mask clips to its bounding box.
/// </summary>
public sealed class RectMask : Scene.Component
{
}
