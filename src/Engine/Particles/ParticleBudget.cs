namespace Tessel.Engine.Particles;

/// <summary>
/// A cap on the particles alive at once across every emitter that shares it (one per game run),
/// so a storm of effects cannot slow the frame. Emitters simply skip particles over the cap.
/// </summary>
public sealed class ParticleBudget
{
    /// <summary>A budget of <paramref name="maxParticles"/> live particles.</summary>
    public ParticleBudget(int maxParticles = 2000)
    {
        MaxParticles = maxParticles;
    }

    /// <summary>Most particles alive at once over all emitters.</summary>
    public int MaxParticles { get; set; }

    /// <summary>Particles alive now over all emitters.</summary>
    public int LiveParticles { get; internal set; }

    /// <summary>Particles that may still be spawned now.</summary>
    public int Available => Math.Max(0, MaxParticles - LiveParticles);
}
