using System.Collections;
using Tessel.Engine.Assets;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;

namespace Tessel.Engine.Routines;

/// <summary>
/// Runs routines once per frame, after the components' updates. <see cref="Start"/> runs the
/// routine at once up to its first yield. A routine with an owner node stops when the node is
/// destroyed or inactive. A routine that throws is stopped and the fault logged (or rethrown
/// when <see cref="ThrowOnError"/> is set).
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly ILog log;

    /// <summary>Told of every fault a routine raised, after it was logged and the routine stopped.</summary>
    public Action<Exception>? Failed { get; init; }

    /// <summary>A runner that logs a routine's exception to <paramref name="log"/> and ends that routine.</summary>
    public RoutineRunner(ILog log)
    {
        this.log = log;
    }

    /// <summary>When true, a fault inside a routine propagates (tests).</summary>
    public bool ThrowOnError { get; set; }

    /// <summary>Number of routines not yet done.</summary>
    public int Count => running.Count;

    /// <summary>Starts a routine; it runs now until its first yield.</summary>
    public Routine Start(IEnumerator body, Node? owner = null)
    {
        var routine = new Routine(body, owner);
        running.Add(routine);
        Advance(routine, 0f, fresh: true);
        return routine;
    }

    /// <summary>Stops a routine where it waits; nothing when it already ended.</summary>
    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.WasStopped = true;
    }

    /// <summary>Stops every routine owned by the node.</summary>
    public void StopAll(Node owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner) Stop(r);
        }
    }

    /// <summary>Stops every routine.</summary>
    public void StopAll()
    {
        foreach (var r in running) Stop(r);
    }

    /// <summary>Moves every routine on by one frame of <paramref name="dt"/> seconds.</summary>
    public void Update(float dt)
    {
        // Routines started during this pass wait for the next frame (they already ran once).
        var count = running.Count;
        for (var i = 0; i < count; i++) Advance(running[i], dt, fresh: false);
        running.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine routine, float dt, bool fresh)
    {
        if (routine.IsDone) return;
        if (routine.Owner is { } owner && (owner.IsDestroyed || !owner.ActiveInHierarchy))
        {
            Stop(routine);
            return;
        }
        if (!fresh && StillWaiting(routine.Waiting, dt)) return;
        routine.Waiting = null;
        try
        {
            while (routine.Frames.Count > 0)
            {
                var top = routine.Frames.Peek();
                if (!top.MoveNext())
                {
                    routine.Frames.Pop();
                    continue;
                }
                if (routine.IsDone) return; // it stopped itself
                switch (top.Current)
                {
                    case IEnumerator nested:
                        routine.Frames.Push(nested);
                        continue;
                    case Routine other when other.IsDone:
                        continue;
                    case IAsyncOperation { IsDone: true }:
                        continue;
                    default:
                        routine.Waiting = top.Current;
                        return;
                }
            }
            routine.IsDone = true;
        }
        catch (Exception e) when (!ThrowOnError)
        {
            Stop(routine);
            log.Error("routine failed: " + e);
            Failed?.Invoke(e);
        }
    }

    private static bool StillWaiting(object? waiting, float dt) => waiting switch
    {
        null => false,
        YieldInstruction y => y.KeepWaiting(dt),
        Routine r => !r.IsDone,
        IAsyncOperation op => !op.IsDone,
        _ => false,
    };
}
