using System.Numerics;
using Adaptation;
using Mahjong.UI;
using Tessel.Engine.Particles;
using Tessel.Engine.Scene;

namespace Pool;

/// <summary>
/// One pooled particle effect: the emitters under its node, played and then returned to its pool
/// (or destroyed when not poolable) once the last particle has died. On weak devices every emitter
/// is capped at <see cref="ReducedMaxParticles"/> particles.
/// </summary>
public sealed class ParticleController : PoolableUI
{
    /// <summary>The per-emitter particle cap when effects are reduced.</summary>
    public const int ReducedMaxParticles = 3;

    public readonly Node node;
    public readonly List<ParticleEmitter> particle = [];
    public bool isPoolable = true;
    public string poolKey = "";
    private Action<float>? waiting;

    /// <summary>Wraps the emitters under <paramref name="node"/>; the node's tag points back here for the pools.</summary>
    public ParticleController(Node node)
    {
        this.node = node;
        node.Tag = this;
        node.GetComponentsInChildren(includeInactive: true, particle);
        if (!QualityManager.WillShowFx)
        {
            foreach (var emitter in particle) emitter.MaxParticles = Math.Min(emitter.MaxParticles, ReducedMaxParticles);
        }
        Stop();
    }

    /// <summary>The pool key to return under.</summary>
    public void SetName(string value) => poolKey = value;

    /// <summary>True while any emitter has a live particle or still emits.</summary>
    public bool IsAlive => particle.Exists(e => e.IsAlive);

    public void Play()
    {
        foreach (var emitter in particle) emitter.Play();
    }

    public void StopEmission()
    {
        foreach (var emitter in particle) emitter.Stop(clear: false);
    }

    public void Stop()
    {
        foreach (var emitter in particle) emitter.Stop(clear: false);
    }

    public void SetScale(float value) => node.LocalScale = new Vector2(value, value);

    /// <summary>On return to the pool: no particle left over.</summary>
    public override void Reset()
    {
        CancelWait();
        foreach (var emitter in particle) emitter.Clear();
    }

    /// <summary>Plays, then releases the effect once it is over.</summary>
    public void PlayWithRecycle()
    {
        Play();
        ReleaseWhenOver(null);
    }

    /// <summary>Stops new particles and releases the effect once the others died, then runs <paramref name="callback"/>.</summary>
    public void StopAndRecycle(Action? callback)
    {
        StopEmission();
        ReleaseWhenOver(callback);
    }

    /// <summary>Stops new particles, waits <paramref name="delay"/> seconds (while active), releases the effect, then runs <paramref name="callback"/>.</summary>
    public void StopAndRecycle(float delay, Action? callback)
    {
        StopEmission();
        if (!node.ActiveInHierarchy)
        {
            Release(callback);
            return;
        }
        var left = delay;
        Hook(dt =>
        {
            left -= dt;
            if (left > 0f) return;
            CancelWait();
            Release(callback);
        });
    }

    /// <summary>Clears the particles and frees the effect at once.</summary>
    public void Free()
    {
        foreach (var emitter in particle) emitter.Clear();
        Release(null);
    }

    private void ReleaseWhenOver(Action? callback)
    {
        if (!node.ActiveInHierarchy)
        {
            Release(callback);
            return;
        }
        var skipFirst = true;
        Hook(_ =>
        {
            if (skipFirst)
            {
                skipFirst = false;
                return;
            }
            if (IsAlive) return;
            CancelWait();
            Release(callback);
        });
    }

    private void Release(Action? callback)
    {
        if (isPoolable && poolKey.Length > 0) PoolManager.Instance.Free(poolKey, node);
        else node.Destroy();
        callback?.Invoke();
    }

    private void Hook(Action<float> step)
    {
        CancelWait();
        waiting = step;
        UIRuntime.Instance.Runtime.FrameUpdate += step;
    }

    private void CancelWait()
    {
        if (waiting == null) return;
        UIRuntime.Instance.Runtime.FrameUpdate -= waiting;
        waiting = null;
    }
}
