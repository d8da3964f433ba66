using System.Numerics;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

/// <summary>
/// Scrolls a content node inside a viewport by dragging, with inertia and elastic ends. Put it on
/// a node with a raycast target; the viewport is that node unless <see cref="Viewport"/> names a
/// child (usually one with a <see cref="RectMask"/>); the content is a child of the viewport.
/// Derived views may override the drag handlers and call the base. Normalized positions are 0 at the left/bottom end, 1 at the
/// right/top end. Drags that start on buttons inside the content scroll the view (the button then
/// gets its pointer-up but no click).
/// </summary>
public partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 previousPosition;
    private bool dragging;
    private int dragFinger = -1;

    /// <summary>The scrolled node, a child of the viewport.</summary>
    public Node? Content { get; set; }

    /// <summary>The visible window; null means the scroll view's own node.</summary>
    public Node? Viewport { get; set; }

    /// <summary>The node whose rectangle is the visible window.</summary>
    public Node ViewNode => Viewport ?? Node;

    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the ends: elastic bounce, a hard stop or no limit.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Keeps moving after the finger lifts.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current speed of the content in viewport units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while a finger drags the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Both normalized positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the bottom end, 1 the top end.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any inertia or spring movement.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <inheritdoc/>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || dragging) return;
        Velocity = Vector2.Zero;
        dragging = true;
        dragFinger = eventData.FingerId;
        // From the press point, so the content stays under the finger (no jump by the threshold).
        pointerStartLocal = Canvas.ScreenToLocal(ViewNode, eventData.PressPosition);
        contentStartPosition = Content.AnchoredPosition;
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (Content is null || !dragging || eventData.FingerId != dragFinger) return;
        var local = Canvas.ScreenToLocal(ViewNode, eventData.Position);
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewNode.Rect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc/>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.FingerId != dragFinger) return;
        dragging = false;
        dragFinger = -1;
    }

    /// <summary>A wheel turn away from the player shows what lies above (or to the left).</summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null || dragging) return;
        var delta = eventData.ScrollDelta;
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        Velocity = Vector2.Zero;
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            // A wheel stops at the ends rather than stretching past them.
            position += CalculateOffset(position - Content.AnchoredPosition);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        dragging = false;
        dragFinger = -1;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected override void Update(float dt)
    {
        if (Content is null || dt <= 0f) return;
        var position = Content.AnchoredPosition;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == ScrollMovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                if (axis == 0)
                {
                    velocity.X = v;
                    position.X = p;
                }
                else
                {
                    velocity.Y = v;
                    position.Y = p;
                }
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        previousPosition = Content.AnchoredPosition;
    }
}
