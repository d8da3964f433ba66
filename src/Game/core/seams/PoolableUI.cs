namespace Pool;

/// <summary>
/// Base of objects lent out by the object pools. The pool sets <see cref="isInPool"/> and calls
/// <see cref="Reset"/> when an object comes back, and clears the flag when it lends it again.
/// </summary>
public abstract class PoolableUI
{
    /// <summary>True while the object waits in its pool and is part of nothing on screen.</summary>
    public bool isInPool;

    /// <summary>Returns the object to a clean state before it waits in its pool.</summary>
    public virtual void Reset()
    {
    }
}
