using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// The composition root of one game run. The game's single-instance managers
/// (<c>DataManager.Instance</c>, …) live here instead of in static fields, so every test and
/// every run starts fresh. The current run flows with the execution context.
/// </summary>
public sealed class GameContext : IDisposable
{
    private static readonly AsyncLocal<GameContext?> current = new();

    private readonly Dictionary<Type, object> instances = [];
    private readonly GameContext? previous;
    private bool disposed;

    private GameContext(EngineServices services, GameContext? previous)
    {
        Services = services;
        this.previous = previous;
    }

    /// <summary>The engine services of this run.</summary>
    public EngineServices Services { get; }

    /// <summary>The active run; throws when none was begun.</summary>
    public static GameContext Current =>
        current.Value ?? throw new InvalidOperationException("No game run is active: call GameContext.Begin first.");

    /// <summary>True while a run is active.</summary>
    public static bool HasCurrent => current.Value != null;

    /// <summary>Starts a run and makes it current until disposed.</summary>
    public static GameContext Begin(EngineServices services)
    {
        var context = new GameContext(services, current.Value);
        current.Value = context;
        return context;
    }

    /// <summary>The run's single instance of <typeparamref name="T"/>, created on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (instances.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        instances[typeof(T)] = created;
        return created;
    }

    /// <summary>Puts a ready-made instance in place (a test double or a host-built object).</summary>
    public void Set<T>(T instance) where T : class => instances[typeof(T)] = instance;

    /// <summary>True when the run already holds an instance of <typeparamref name="T"/>.</summary>
    public bool Has<T>() where T : class => instances.ContainsKey(typeof(T));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (ReferenceEquals(current.Value, this)) current.Value = previous;
    }
}
