using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

/// <summary>
/// One graphic to draw, in drawing order. <see cref="ToScreen"/> maps the node's local space to
/// screen pixels (y down); <see cref="Alpha"/> is the product of the opacity groups above (the
/// graphic's own colour alpha not included); <see cref="Clip"/> is the screen rectangle to clip
/// to when <see cref="HasClip"/> is true.
/// </summary>
public readonly record struct DrawItem(Node Node, Graphic Graphic, Matrix3x2 ToScreen, float Alpha, bool HasClip, Scene.Rect Clip);
