namespace Tessel.Engine.Services;

/// <summary>The one random source of a game run; seedable so tests are repeatable.</summary>
public interface IRandomSource
{
    /// <summary>Reseeds the generator.</summary>
    void Seed(int seed);

    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max] (both ends included).</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
