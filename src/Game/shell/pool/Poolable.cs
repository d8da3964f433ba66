namespace Pool;

/// <summary>The pooled-object contract as an interface: return to a clean state before waiting in a pool.</summary>
public interface Poolable
{
    void Reset();
}
