/*
 * Tests tweens whose values follow a shape instead of a straight blend: paths, shakes and punches.
 * The manager gets a seeded random source, so shakes repeat from run to run. Setters often record
 * each value as well as store it, because the route matters as much as the end. Shakes and punches
 * must finish exactly on the value they started from, while paths must finish on their last end
 * point.
 */
using System.Numerics;
using Tessel.Engine.Services;
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Tweening;

public class ShapeTweenTests
{
    private readonly TweenManager tweens = new(new SeededRandom(7));
    private readonly Box box = new();

    /// <summary>
    /// Paths are sampled and summed in floating point, so positions are compared by distance and
    /// not for equality.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0.5f, 10f, 0f)]   // halfway along a 40-long path: middle of the first leg
    [InlineData(1.0f, 20f, 0f)]
    [InlineData(1.5f, 20f, 10f)]
    [InlineData(2.0f, 20f, 20f)]
    public void Linear_path_moves_at_constant_speed_through_its_waypoints(float time, float x, float y)
    {
        // The start is the box's current position, (0, 0), and is not listed. The path is 40 long
        // and takes 2 seconds, so it covers 20 units a second: at 1.5 it has gone 30, which is 10
        // up the second leg.
        tweens.Path(() => box.P, v => box.P = v, [new(20, 0), new(20, 20)], 2, PathType.Linear).SetEase(Ease.Linear);
        tweens.Update(time);
        Near(new(x, y), box.P);
    }

    [Fact]
    public void Bezier_path_uses_end_then_two_controls_per_segment()
    {
        // A symmetric arch from (0,0) to (100,0) with controls above: the middle in time is the
        // apex, at 3/4 of the controls' height; the second segment comes back down.
        var path = tweens.Path(() => box.P, v => box.P = v,
            [new(100, 0), new(0, 100), new(100, 100), new(200, 0), new(100, -100), new(200, -100)], 2, PathType.CubicBezier)
            .SetEase(Ease.Linear);
        tweens.Update(0.5f);
        Near(new(50, 75), box.P, 0.5f);
        // Now at 1.5 of 2 seconds, the middle of the second arch, which mirrors the first below
        // the axis.
        tweens.Update(1f);
        Near(new(150, -75), box.P, 0.5f);
        // The straight distances between segment ends add up to 200, so a measured curve has to be
        // longer.
        Assert.True(path.PathLength > 200f);
        tweens.Update(1f);
        Near(new(200, 0), box.P, 0.001f);
    }

    [Fact]
    public void Bezier_point_matches_the_formula()
    {
        Near(new(50, 75), PathTweener.Bezier(new(0, 0), new(0, 100), new(100, 100), new(100, 0), 0.5f), 0.0001f);
    }

    [Fact]
    public void Catmull_rom_path_passes_through_every_waypoint()
    {
        var seen = new List<Vector2>();
        tweens.Path(() => box.P, v => { box.P = v; seen.Add(v); }, [new(10, 10), new(20, 0)], 1, PathType.CatmullRom).SetEase(Ease.Linear);
        for (var i = 0; i < 200; i++) tweens.Update(1f / 200f);
        // 200 small steps leave samples close together, so one lands near the waypoint even if no
        // frame hits it exactly.
        Assert.Contains(seen, p => Vector2.Distance(p, new(10, 10)) < 0.3f);
        Near(new(20, 0), box.P, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shake_wanders_within_its_strength_and_returns_to_the_origin(bool fadeOut)
    {
        box.P = new(5, 5);
        var furthest = 0f;
        tweens.Shake(() => box.P, v => { box.P = v; furthest = MathF.Max(furthest, Vector2.Distance(v, new(5, 5))); },
            1, new Vector2(3, 3), vibrato: 20, fadeOut: fadeOut);
        for (var i = 0; i < 60; i++) tweens.Update(1f / 60f);
        Assert.Equal(new Vector2(5, 5), box.P);
        // The limit is a distance of 3, not the length of the (3, 3) vector, which is about 4.24.
        // The factor allows for rounding, and the lower bound of 1 rejects a shake that hardly
        // moves.
        Assert.InRange(furthest, 1f, 3f * 1.0001f);
    }

    [Fact]
    public void Shake_is_repeatable_for_a_seed_and_fades_out()
    {
        // Builds a fresh manager for each call, so two runs with one seed draw the same random
        // numbers from the start.
        float[] Run(int seed)
        {
            var manager = new TweenManager(new SeededRandom(seed));
            var angle = 0f;
            var seen = new List<float>();
            manager.Shake(() => angle, v => { angle = v; seen.Add(v); }, 1, 30f, vibrato: 10);
            for (var i = 0; i < 30; i++) manager.Update(1f / 30f);
            Assert.Equal(0f, angle);
            return [.. seen];
        }

        var first = Run(3);
        Assert.Equal(first, Run(3));
        Assert.NotEqual(first, Run(4));
        // Compares the largest swing in the first ten of 30 frames with the largest after frame
        // 20, since single frames may lie near zero at any time.
        var early = first.Take(10).Max(MathF.Abs);
        var late = first.Skip(20).Max(MathF.Abs);
        Assert.True(late < early, $"late {late} should be below early {early}");
    }

    [Fact]
    public void Shake_without_randomness_swings_evenly_along_its_axis()
    {
        var seen = new List<Vector2>();
        tweens.Shake(() => box.P, v => { box.P = v; seen.Add(v); }, 0.3f, new Vector2(16, 0), vibrato: 100, randomness: 0, fadeOut: false)
            .SetEase(Ease.Linear);
        for (var i = 0; i < 60; i++) tweens.Update(0.005f);
        // The 60 steps add up to 0.3 seconds only up to rounding, so this extra step makes sure
        // that the shake has ended before the final check.
        tweens.Update(0.01f);
        Assert.All(seen, p => Assert.Equal(0f, p.Y));
        // With no randomness and no fade, the swing must reach full strength on both sides.
        Assert.Equal(16f, seen.Max(p => p.X), 3);
        Assert.Equal(-16f, seen.Min(p => p.X), 3);
        Assert.Equal(Vector2.Zero, box.P);
    }

    [Fact]
    public void Punch_springs_out_and_settles_on_the_start()
    {
        box.P = Vector2.One;
        var peak = 0f;
        tweens.Punch(() => box.P, v => { box.P = v; peak = MathF.Max(peak, v.X); }, new Vector2(0.5f, 0.5f), 1, vibrato: 4, elasticity: 0.5f);
        for (var i = 0; i < 100; i++) tweens.Update(0.01f);
        Assert.Equal(Vector2.One, box.P);
        // The punch of 0.5 starts from 1, so 1.5 is the highest peak allowed, and a peak under 1.3
        // would mean the spring is too weak.
        Assert.InRange(peak, 1.3f, 1.5f);
    }
}
