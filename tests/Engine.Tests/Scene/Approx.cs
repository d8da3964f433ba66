/*
 * Assertions for floats and vectors that must match only within a tolerance, which rotated and
 * scaled positions need.
 */
using System.Numerics;

namespace Tessel.Engine.Tests.Scene;

internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        // Measured as straight-line distance, not per axis; a difference equal to the tolerance
        // passes.
        if (Vector2.Distance(expected, actual) > tolerance) Assert.Fail($"expected {expected}, got {actual}");
    }

    public static void Equal(float expected, float actual, float tolerance = 1e-3f)
    {
        if (MathF.Abs(expected - actual) > tolerance) Assert.Fail($"expected {expected}, got {actual}");
    }
}
