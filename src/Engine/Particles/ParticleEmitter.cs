using System.Numerics;
using Tessel.Engine.Assets;
using Tessel.Engine.Services;
using Tessel.Engine.UI;

namespace Tessel.Engine.Particles;

/// <summary>
/// A UI particle effect on its node: bursts and continuous emission from the node's pivot,
/// each particle with a random lifetime, speed, direction, size and spin, pulled by gravity and
/// coloured (and faded) over its life. It moves with the frame's time (its component update, or
/// <see cref="Simulate"/>). <see cref="Finished"/> tells a pool when the effect is over.
/// </summary>
public sealed partial class ParticleEmitter : Graphic
{
    private readonly IRandomSource random;
    private readonly ParticleBudget? budget;
    private Particle[] particles = [];
    private int count;
    private int maxParticles = 100;

    /// <summary>An emitter drawing its randomness from <paramref name="random"/>, capped by <paramref name="budget"/> when given.</summary>
    public ParticleEmitter(IRandomSource random, ParticleBudget? budget = null)
    {
        this.random = random;
        this.budget = budget;
        RaycastTarget = false;
    }

    /// <summary>The picture of each particle; null draws a filled circle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Most particles this emitter keeps alive at once (the shared budget may allow fewer).</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Max(0, value);
    }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds one emission cycle lasts; 0 = emit until stopped.</summary>
    public float Duration { get; set; }

    /// <summary>With a duration: start a new cycle (bursts again) when one ends.</summary>
    public bool Looping { get; set; }

    /// <summary>Bursts at times within each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Shortest life of a particle, seconds.</summary>
    public float LifetimeMin { get; set; } = 1f;
    /// <summary>Longest life of a particle, seconds.</summary>
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Start speed range, canvas units per second.</summary>
    public float SpeedMin { get; set; } = 100f;
    /// <summary>See <see cref="SpeedMin"/>.</summary>
    public float SpeedMax { get; set; } = 100f;

    /// <summary>Mean direction of the start velocity, degrees counter-clockwise from +x (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone of directions, degrees (360 = every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere within this radius of the pivot.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>Acceleration in canvas units per second² (y up, so gravity points down).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Share of the speed lost per second (0 = none).</summary>
    public float Drag { get; set; }

    /// <summary>Smallest size at birth, canvas units.</summary>
    public float StartSizeMin { get; set; } = 20f;
    /// <summary>Largest size at birth, canvas units.</summary>
    public float StartSizeMax { get; set; } = 20f;

    /// <summary>Size at the end of life as a factor of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Rotation range at birth, degrees.</summary>
    public float StartRotationMin { get; set; }
    /// <summary>See <see cref="StartRotationMin"/>.</summary>
    public float StartRotationMax { get; set; }

    /// <summary>Spin range, degrees per second.</summary>
    public float RotationSpeedMin { get; set; }
    /// <summary>See <see cref="RotationSpeedMin"/>.</summary>
    public float RotationSpeedMax { get; set; }

    /// <summary>Colour over life (0 = born, 1 = dying).</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.Constant(Scene.Color.White);

    /// <summary>When true, alpha falls to 0 over the last <see cref="FadeOutFraction"/> of life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Share of life, at its end, over which particles fade out.</summary>
    public float FadeOutFraction { get; set; } = 1f;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>True while emission runs (continuous or bursts still due).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    /// <summary>Seconds since Play, within the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Raised once each time the effect ends: emission over and the last particle gone.</summary>
    public event Action<ParticleEmitter>? Finished;
}
