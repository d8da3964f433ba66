/*
 * Compares easing functions and keyframe curves with known values. Named eases go through
 * EaseFunctions.Evaluate, which maps progress from 0 to 1 to an eased fraction and takes an
 * optional overshoot or period; back and elastic eases may leave the 0 to 1 range on the way.
 * AnimationCurve is tested separately, for its values at and between keys and for holding its end
 * values outside them.
 */
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Tests.Tweening;

public class EaseTests
{
    // Reference values of the classic Penner equations.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    public void Named_eases_match_the_reference_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Looping over the enum brings a newly added ease under this check without a new case.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The tolerance is tight enough to matter: the plain exponential form gives 2^-10,
            // about 0.00098, at 0 and would fail, so the ends have to be exact or nearly so.
            Assert.True(Math.Abs(EaseFunctions.Evaluate(ease, 0f)) < 1e-4, $"{ease} at 0");
            Assert.True(Math.Abs(EaseFunctions.Evaluate(ease, 1f) - 1f) < 1e-4, $"{ease} at 1");
        }
    }

    [Fact]
    public void Back_overshoot_and_elastic_period_shape_the_curve()
    {
        // The back formula is t² × ((s + 1) × t − s). With s = 2 and t = 0.5 that is 0.25 × (1.5 −
        // 2) = -0.125, a dip below the start.
        Assert.Equal(0.25f * (3f * 0.5f - 2f), EaseFunctions.Evaluate(Ease.InBack, 0.5f, overshoot: 2f), 5);
        var tight = EaseFunctions.Evaluate(Ease.OutElastic, 0.05f, period: 0.1f);
        var loose = EaseFunctions.Evaluate(Ease.OutElastic, 0.05f, period: 0.6f);
        // The two values must still differ after rounding to three decimals, which shows that the
        // period reaches the formula.
        Assert.NotEqual(tight, loose, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_curve_is_a_smooth_step_held_outside_its_keys(float t, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 5);
    }

    [Fact]
    public void Curve_passes_through_its_keys_and_follows_linear_tangents()
    {
        // The keys are passed out of time order on purpose; the values below only come out right
        // if the curve orders them by time.
        var curve = new AnimationCurve(new Keyframe(1f, 0.5f), new Keyframe(0f, 0f), new Keyframe(2f, 2f));
        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        // The line rises 1 over 2 units of time, so at 0.5 it has reached 0.25.
        Assert.Equal(0.25f, AnimationCurve.Linear(0, 0, 2, 1).Evaluate(0.5f), 5);
        Assert.Equal(0.25f, curve.Evaluate(0.5f), 5); // flat tangents: smooth step between keys
    }
}
