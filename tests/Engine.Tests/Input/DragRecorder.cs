/*
 * Appends a line such as "list:begin" per drag callback, to a list that can be shared with other
 * recorders so their events can be compared in order.
 */
using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tests.Input;

/// <summary>Logs drag events.</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = [];

    public void OnBeginDrag(PointerEventData e) => Log.Add($"{Node.Name}:begin");

    public void OnDrag(PointerEventData e) => Log.Add($"{Node.Name}:drag");

    public void OnEndDrag(PointerEventData e) => Log.Add($"{Node.Name}:end");
}
