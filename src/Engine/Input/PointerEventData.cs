using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Input;

/// <summary>
/// The state of one pointer (a finger, or the mouse as finger 0) handed to event handlers.
/// Positions are screen pixels, origin at the top-left corner, y down; use
/// <see cref="Canvas.ScreenToLocal"/> or <see cref="CanvasPosition"/> for scene coordinates.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int fingerId, Canvas canvas)
    {
        FingerId = fingerId;
        Canvas = canvas;
    }

    /// <summary>0 for the mouse and the first finger; touch points keep their own ids.</summary>
    public int FingerId { get; }

    /// <summary>The canvas the pointer acts on.</summary>
    public Canvas Canvas { get; }

    /// <summary>Current position in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer, in screen pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel turn of a scroll event in notches (y positive = turned away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The current position in canvas (world) space.</summary>
    public Vector2 CanvasPosition => Canvas.ScreenToCanvas(Position);

    /// <summary>The node whose handler received the press (null when nobody took it).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node the press hit, before handler lookup.</summary>
    public Node? PointerPressRaycast { get; internal set; }

    /// <summary>The node receiving drag events (null when not dragging).</summary>
    public Node? PointerDrag { get; internal set; }

    /// <summary>The node under the pointer now (the raycast target hit).</summary>
    public Node? PointerCurrentRaycast { get; internal set; }

    /// <summary>The node the pointer hovers (finger 0 only).</summary>
    public Node? PointerEnter { get; internal set; }

    /// <summary>True while the pointer is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold during this press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True while a release would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click, … (presses in quick succession).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>When the last click happened (seconds on the engine clock).</summary>
    public double ClickTime { get; internal set; }

    /// <summary>When the press began (seconds on the engine clock).</summary>
    public double PressTime { get; internal set; }

    /// <summary>A handler sets it to stop further handling of this event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as handled.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
