/*
 * Turns each pointer sample into press, move, drag, click, scroll and hover events. Handle picks
 * the method for the sample's action, and that method updates the finger's PointerEventData before
 * it calls handlers. Down records which node took the press and which would take a drag; Move and
 * Release then send to those recorded nodes rather than to whatever lies under the pointer. Reset
 * comes before a new event so that an earlier Use does not cut it short.
 */
using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Input;

public sealed partial class InputSystem
{
    private void Handle(PointerSample s)
    {
        // With multi-touch off, only the finger that went down first counts while it is down. A
        // release is never dropped, so a finger pressed before the switch still lets go.
        var releasing = s.Action is PointerAction.Up or PointerAction.Cancel;
        if (!MultiTouchEnabled && primaryFinger != -1 && s.FingerId != primaryFinger && !releasing) return;
        switch (s.Action)
        {
            case PointerAction.Down:
                Down(s);
                break;
            case PointerAction.Move:
                Move(s);
                break;
            case PointerAction.Up:
                Release(s, cancelled: false);
                break;
            case PointerAction.Cancel:
                Release(s, cancelled: true);
                break;
            case PointerAction.Scroll:
                Scroll(s);
                break;
        }
    }

    /// <summary>
    /// One object per finger is created at its first sample and reused afterwards, which is how the
    /// click count and last click time survive from one press to the next.
    /// </summary>
    private PointerEventData Data(int finger)
    {
        if (!pointers.TryGetValue(finger, out var data))
        {
            data = new PointerEventData(finger, canvas);
            pointers[finger] = data;
        }
        return data;
    }

    private void Down(PointerSample s)
    {
        var data = Data(s.FingerId);
        // A second press with no release between them first cancels the old one, so its node still
        // gets its pointer-up. This must come before primaryFinger is set, because Release clears
        // that field.
        if (data.IsPressed) Release(new PointerSample(s.FingerId, PointerAction.Cancel, data.Position), cancelled: true);
        if (!MultiTouchEnabled) primaryFinger = s.FingerId;
        var now = clock.RealtimeSinceStartup;
        data.Reset();
        data.Delta = Vector2.Zero;
        data.Position = s.Position;
        data.PressPosition = s.Position;
        data.IsPressed = true;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.PressTime = now;
        var hit = Raycast(s.Position);
        data.PointerCurrentRaycast = hit;
        data.PointerPressRaycast = hit;
        if (s.FingerId == 0) UpdateHover(data, hit);
        // Listeners run before the handler lookup, so PointerPress and ClickCount still hold the
        // values of the previous press here.
        PointerPressed?.Invoke(data);
        // A node with only a click handler is found by the fallback and becomes the pressed node;
        // without it, Release would have nothing to click.
        var pressed = ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d))
            ?? GetEventHandler<IPointerClickHandler>(hit);
        // Compared before PointerPress is overwritten. The gap runs from the last completed click
        // to this press: with a limit of 0.3 and a click at 5.0, a press on the same node at 5.2
        // counts 2, while one at 5.4 starts again at 1.
        if (pressed != null && pressed == data.PointerPress && now - data.ClickTime < MultiClickTime) data.ClickCount++;
        else data.ClickCount = 1;
        data.PointerPress = pressed;
        data.PointerDrag = GetEventHandler<IDragHandler>(hit);
    }

    private void Move(PointerSample s)
    {
        var data = Data(s.FingerId);
        data.Reset();
        // Taken before Position is overwritten, since it is measured from the previous sample.
        data.Delta = s.Position - data.Position;
        data.Position = s.Position;
        if (!data.IsPressed)
        {
            if (s.FingerId == 0) UpdateHover(data, Raycast(s.Position));
            return;
        }
        var hit = Raycast(s.Position);
        data.PointerCurrentRaycast = hit;
        if (s.FingerId == 0) UpdateHover(data, hit);
        if (data.PointerDrag == null) return;
        // Measured from where the press began, so many small moves add up. With a threshold of 10,
        // a pointer 6 across and 8 down from its start is exactly 10 away and begins the drag.
        if (!data.Dragging && Vector2.Distance(s.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                // The drag takes over: the pressed node is released without a click.
                Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        // Checked again because an OnBeginDrag handler can call CancelAll, which clears both
        // values. Otherwise the first OnDrag follows the begin event within the same sample.
        if (data.Dragging && data.PointerDrag != null)
        {
            data.Reset();
            Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Scroll(PointerSample s)
    {
        if (s.ScrollDelta == Vector2.Zero || !float.IsFinite(s.ScrollDelta.X) || !float.IsFinite(s.ScrollDelta.Y)) return;
        var data = Data(s.FingerId);
        data.Reset();
        data.Delta = s.Position - data.Position;
        data.Position = s.Position;
        var hit = Raycast(s.Position);
        data.PointerCurrentRaycast = hit;
        data.ScrollDelta = s.ScrollDelta;
        ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d));
        // Cleared so that later events of this pointer do not carry an old wheel turn.
        data.ScrollDelta = Vector2.Zero;
    }

    private void Release(PointerSample s, bool cancelled)
    {
        // A release for an unknown finger or one that is not down does nothing, so a repeated
        // release sends no second pointer-up.
        if (!pointers.TryGetValue(s.FingerId, out var data) || !data.IsPressed) return;
        data.Reset();
        data.Delta = s.Position - data.Position;
        data.Position = s.Position;
        var hit = cancelled ? null : Raycast(s.Position);
        data.PointerCurrentRaycast = hit;
        // Cleared before any handler runs, so a CancelAll from inside one skips this pointer
        // instead of releasing it twice.
        data.IsPressed = false;
        if (s.FingerId == primaryFinger) primaryFinger = -1;
        var press = data.PointerPress;
        if (press != null)
        {
            Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
            var clickHandler = GetEventHandler<IPointerClickHandler>(hit);
            // The click handler found under the release point must be the pressed node itself;
            // releasing over a child without its own click handler still counts. A node that took
            // both press and drag stays eligible, so it can get a click and then an end of drag.
            if (!cancelled && data.EligibleForClick && clickHandler == press)
            {
                data.Reset();
                Execute<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
                data.ClickTime = clock.RealtimeSinceStartup;
            }
        }
        if (data.Dragging && data.PointerDrag != null)
        {
            data.Reset();
            Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerDrag = null;
        // A cancel passes null, which sends exits to every node finger 0 was hovering.
        if (s.FingerId == 0) UpdateHover(data, cancelled ? null : hit);
        // PointerPress is kept until the next press so multi-clicks can be counted.
        if (press == null || press.IsDestroyed) data.PointerPress = null;
    }
}
