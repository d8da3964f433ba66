using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Levels.Library;

/// <summary>A random source that always draws the top of the range: a shuffle keeps the order, a count is its largest.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public void Seed(int seed)
    {
    }

    public int Range(int minInclusive, int maxExclusive) => maxExclusive > minInclusive ? maxExclusive - 1 : minInclusive;

    public float Range(float min, float max) => max;

    public float Value => 1f;
}
