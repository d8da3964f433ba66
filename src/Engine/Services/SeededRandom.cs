namespace Tessel.Engine.Services;

/// <summary>The engine's random source over <see cref="System.Random"/>, reproducible for a seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private Random random;

    /// <summary>A source whose draws repeat for the same <paramref name="seed"/>.</summary>
    public SeededRandom(int seed)
    {
        random = new Random(seed);
    }

    /// <inheritdoc/>
    public void Seed(int seed) => random = new Random(seed);

    /// <inheritdoc/>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <inheritdoc/>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        return min + (float)(random.NextDouble() * (max - min));
    }

    /// <inheritdoc/>
    public float Value => (float)random.NextDouble();
}
