using System.Collections.Concurrent;

namespace Tessel.Engine.Services;

/// <summary>A thread-safe queue of actions drained on the main thread once per frame.</summary>
public sealed class QueueDispatcher : IMainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <inheritdoc/>
    public void Post(Action action) => queue.Enqueue(action);

    /// <inheritdoc/>
    public void RunPending()
    {
        // Only what was queued before this drain started runs now; actions queued by these
        // actions wait for the next frame, so a chain of posts cannot stall a frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            action();
        }
    }

    /// <summary>Number of actions waiting.</summary>
    public int PendingCount => queue.Count;
}
