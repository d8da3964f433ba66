/*
 * Scroll geometry, measured in the viewport's local space and written to the content's
 * AnchoredPosition. Dragging, wheel turns and the per-frame update pass a proposed move to
 * CalculateOffset, add the correction it returns and store the result through SetContentPosition.
 * The normalized properties go through GetNormalized and SetNormalized instead. RubberDelta and
 * SmoothDamp shape the elastic pull and the spring back.
 */
using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

public partial class ScrollView
{
    /// <summary>The content's rectangle in the viewport's local space, at least as large as the viewport.</summary>
    private Scene.Rect ContentBounds()
    {
        // Callers check Content for null first.
        var content = Content!;
        var m = content.LocalToWorld * ViewNode.WorldToLocal;
        var bounds = content.Rect.Transform(m);
        var view = ViewNode.Rect;
        var min = bounds.Min;
        var size = bounds.Size;
        // Content smaller than the viewport behaves as if it filled it, placed by its pivot.
        var excess = view.Size - size;
        if (excess.X > 0)
        {
            // With a view 100 wide, content 60 wide and pivot 0.5, the excess of 40 moves the left
            // edge out by 20 and leaves 20 on the right.
            min.X -= excess.X * content.Pivot.X;
            size.X = view.Width;
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * content.Pivot.Y;
            size.Y = view.Height;
        }
        return new Scene.Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit inside the ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null) return Vector2.Zero;
        var view = ViewNode.Rect;
        var bounds = ContentBounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            var min = bounds.XMin + delta.X;
            var max = bounds.XMax + delta.X;
            var maxOffset = view.XMax - max;
            var minOffset = view.XMin - min;
            // A view of 0..100 and content of 0..300 moved by 20 leave a gap of 20 at the left, so
            // the offset is -20. The tolerance keeps rounding noise from waking the spring.
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            var min = bounds.YMin + delta.Y;
            var max = bounds.YMax + delta.Y;
            var maxOffset = view.YMax - max;
            var minOffset = view.YMin - min;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var view = ViewNode.Rect;
        var bounds = ContentBounds();
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var boundsMin = axis == 0 ? bounds.XMin : bounds.YMin;
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        // Nothing is hidden, so this also avoids dividing by almost zero.
        if (hidden <= 0.001f) return viewMin > boundsMin ? 1f : 0f;
        // A view starting at 0, content at -50 and 200 hidden give 0.25. Content pulled past an
        // end gives a value outside 0..1.
        return (viewMin - boundsMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || !float.IsFinite(value)) return;
        var view = ViewNode.Rect;
        var bounds = ContentBounds();
        var viewMin = axis == 0 ? view.XMin : view.YMin;
        var boundsMin = axis == 0 ? bounds.XMin : bounds.YMin;
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        // Inverse of GetNormalized; the value is not clamped.
        var targetMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        var shift = targetMin - boundsMin;
        if (MathF.Abs(shift) < 0.01f) return;
        if (axis == 0) position.X += shift;
        else position.Y += shift;
        Content.AnchoredPosition = position;
        // Keeps Update from taking this jump for drag speed.
        previousPosition = position;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        // Listeners hear only real changes.
        if (position == current) return;
        content.AnchoredPosition = position;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        // Grows with the pull but stays below viewSize: a pull of 100 in a view of 200 shows about
        // 43.
        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>A critically damped spring step toward <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates e^-x, so a long frame still decays instead of blowing up.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step passed the target; it then lands there with zero velocity. dt must be
        // above 0, which Update ensures.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
