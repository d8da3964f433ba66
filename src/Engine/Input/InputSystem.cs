using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;

namespace Tessel.Engine.Input;

/// <summary>
/// Turns raw pointer and key samples into events on scene nodes. Hosts feed samples at any time;
/// they are handled in the next <see cref="ProcessEvents"/> (once per frame, before game updates).
/// Hits are tested front to back (last sibling first, children before their parent); a press is
/// captured: up, drag and click go to the node that took the press, wherever the pointer goes.
/// </summary>
public sealed partial class InputSystem
{
    private readonly Canvas canvas;
    private readonly IClock clock;
    private readonly Queue<PointerSample> pointerQueue = new();
    private readonly Queue<KeyEvent> keyQueue = new();
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> downThisFrame = [];
    private readonly HashSet<Key> upThisFrame = [];
    private int primaryFinger = -1;

    /// <summary>Input over <paramref name="canvas"/>; click timing reads <paramref name="clock"/>.</summary>
    public InputSystem(Canvas canvas, IClock clock)
    {
        this.canvas = canvas;
        this.clock = clock;
    }

    /// <summary>The canvas whose tree is hit.</summary>
    public Canvas Canvas => canvas;

    /// <summary>When false, only the first finger down counts until it lifts; others are ignored.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Distance in screen pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Longest gap in seconds between clicks that still counts them as one multi-click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>When false, pointer samples are dropped (keys still arrive).</summary>
    public bool PointerEnabled { get; set; } = true;

    /// <summary>Raised for every key press, before <see cref="BackPressed"/>.</summary>
    public event Action<KeyEvent>? KeyPressed;

    /// <summary>Raised for every key release.</summary>
    public event Action<KeyEvent>? KeyReleased;

    /// <summary>Raised when Escape or the device Back key is pressed.</summary>
    public event Action? BackPressed;

    /// <summary>Raised for every accepted press before it is dispatched (taps anywhere).</summary>
    public event Action<PointerEventData>? PointerPressed;

    /// <summary>True while the key is held.</summary>
    public bool IsKeyHeld(Key key) => held.Contains(key);

    /// <summary>True during the frame in which the key was pressed (for per-frame polling).</summary>
    public bool GetKeyDown(Key key) => downThisFrame.Contains(key);

    /// <summary>True during the frame in which the key was released.</summary>
    public bool GetKeyUp(Key key) => upThisFrame.Contains(key);

    /// <summary>Number of pointers currently pressed.</summary>
    public int PressedCount
    {
        get
        {
            var n = 0;
            foreach (var p in pointers.Values)
            {
                if (p.IsPressed) n++;
            }
            return n;
        }
    }

    /// <summary>The state of a pointer, or null when it never appeared.</summary>
    public PointerEventData? GetPointer(int fingerId) => pointers.GetValueOrDefault(fingerId);

    /// <summary>Queues a raw pointer sample.</summary>
    public void Feed(PointerSample sample) => pointerQueue.Enqueue(sample);

    /// <summary>Queues a press of finger <paramref name="fingerId"/> at a screen point.</summary>
    public void PointerDown(int fingerId, Vector2 screen) => Feed(new PointerSample(fingerId, PointerAction.Down, screen));

    /// <summary>Queues a move of finger <paramref name="fingerId"/> to a screen point.</summary>
    public void PointerMove(int fingerId, Vector2 screen) => Feed(new PointerSample(fingerId, PointerAction.Move, screen));

    /// <summary>Queues a release of finger <paramref name="fingerId"/> at a screen point.</summary>
    public void PointerUp(int fingerId, Vector2 screen) => Feed(new PointerSample(fingerId, PointerAction.Up, screen));

    /// <summary>Queues a mouse-wheel turn at a screen position (notches; y positive = away from the player).</summary>
    public void MouseWheel(Vector2 screen, Vector2 delta) => Feed(new PointerSample(0, PointerAction.Scroll, screen, delta));

    /// <summary>Queues the loss of finger <paramref name="fingerId"/>: its press ends without a click.</summary>
    public void PointerCancel(int fingerId) =>
        Feed(new PointerSample(fingerId, PointerAction.Cancel, pointers.GetValueOrDefault(fingerId)?.Position ?? Vector2.Zero));

    /// <summary>Queues a key press.</summary>
    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) => keyQueue.Enqueue(new KeyEvent(key, modifiers, true));

    /// <summary>Queues a key release.</summary>
    public void KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) => keyQueue.Enqueue(new KeyEvent(key, modifiers, false));

    /// <summary>Handles every queued sample: pointers first, then keys.</summary>
    public void ProcessEvents()
    {
        var count = pointerQueue.Count;
        for (var i = 0; i < count && pointerQueue.TryDequeue(out var s); i++)
        {
            if (PointerEnabled || s.Action is PointerAction.Up or PointerAction.Cancel) Handle(s);
        }
        downThisFrame.Clear();
        upThisFrame.Clear();
        count = keyQueue.Count;
        for (var i = 0; i < count && keyQueue.TryDequeue(out var k); i++)
        {
            HandleKey(k);
        }
    }

    /// <summary>Releases every pressed pointer without clicks (focus lost, a screen switch).</summary>
    public void CancelAll()
    {
        foreach (var p in pointers.Values.ToList())
        {
            if (p.IsPressed) Handle(new PointerSample(p.FingerId, PointerAction.Cancel, p.Position));
        }
    }

    /// <summary>Forgets every held key (no release events): the keys were let go elsewhere.</summary>
    public void ForgetHeldKeys() => held.Clear();

    private void HandleKey(KeyEvent k)
    {
        if (k.Down)
        {
            held.Add(k.Key);
            downThisFrame.Add(k.Key);
            KeyPressed?.Invoke(k);
            if (k.Key is Key.Escape or Key.Back) BackPressed?.Invoke();
        }
        else
        {
            held.Remove(k.Key);
            upThisFrame.Add(k.Key);
            KeyReleased?.Invoke(k);
        }
    }
}
