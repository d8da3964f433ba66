/*
 * Logs pointer events as plain strings, so a test can hand one list to several recorders and check
 * order across nodes as well as what arrived. Finger ids are written for down, up and click, while
 * enter and exit carry only the node name.
 */
using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tests.Input;

/// <summary>Writes "node:event" for every pointer event it gets into a shared log.</summary>
internal sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Log { get; set; } = [];

    public int LastClickCount { get; private set; }

    public void OnPointerDown(PointerEventData e) => Log.Add($"{Node.Name}:down{e.FingerId}");

    public void OnPointerUp(PointerEventData e) => Log.Add($"{Node.Name}:up{e.FingerId}");

    public void OnPointerClick(PointerEventData e)
    {
        // The click count is kept outside the log, and each click overwrites the one before.
        LastClickCount = e.ClickCount;
        Log.Add($"{Node.Name}:click{e.FingerId}");
    }

    public void OnPointerEnter(PointerEventData e) => Log.Add($"{Node.Name}:enter");

    public void OnPointerExit(PointerEventData e) => Log.Add($"{Node.Name}:exit");
}
