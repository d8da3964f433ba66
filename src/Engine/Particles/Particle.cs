using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Particles;

/// <summary>
/// One live particle. <see cref="Position"/> is in the emitter node's local space (origin at
/// its pivot, y up); <see cref="Color"/> is the particle's own colour and alpha over its life,
/// which the renderer multiplies by the emitter's tint and opacity groups like an image's.
/// </summary>
public struct Particle
{
    /// <summary>Where it is, in the emitter node's local space.</summary>
    public Vector2 Position;
    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Side length (or diameter) in canvas units.</summary>
    public float Size;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Its colour and alpha now (before the emitter's tint).</summary>
    public Color Color;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it will live.</summary>
    public float Lifetime;

    internal float StartSize;
    internal float EndSize;
    internal float RotationSpeed;

    /// <summary>Share of its life lived, 0..1.</summary>
    public readonly float LifeFraction => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
