using System.Collections;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Routines;

/// <summary>
/// One running routine (a method that waits across frames by yielding). Yield null for the next
/// frame, a <see cref="YieldInstruction"/>, an <see cref="Assets.IAsyncOperation"/>, another
/// <see cref="Routine"/>, or a nested <see cref="IEnumerator"/>.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(IEnumerator body, Node? owner)
    {
        Frames.Push(body);
        Owner = owner;
    }

    /// <summary>The node whose destruction or deactivation stops the routine, if any.</summary>
    public Node? Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when it ended by <see cref="RoutineRunner.Stop"/>, its owner, or a fault.</summary>
    public bool WasStopped { get; internal set; }

    internal object? Waiting { get; set; }
}
