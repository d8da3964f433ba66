namespace Tessel.Engine.Services;

/// <summary>Hands work from other threads to the main thread; the host drains it once per frame.</summary>
public interface IMainThreadDispatcher
{
    /// <summary>Queues an action; safe to call from any thread.</summary>
    void Post(Action action);

    /// <summary>Runs every queued action on the calling (main) thread.</summary>
    void RunPending();
}
