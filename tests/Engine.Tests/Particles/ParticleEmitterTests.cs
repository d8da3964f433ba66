/*
 * Checks how a particle emitter creates, ages and retires particles, using simulated time only.
 * Tests build an emitter through Emitter, which puts it on a fresh node with a seeded random
 * source, then advance it with Run or Simulate. Nothing moves between those calls, so counts can
 * be worked out from rate, lifetime and step. Some tests hand the same ParticleBudget to the
 * emitters and read its live total as a second view of the count.
 */
using System.Numerics;
using Tessel.Engine.Particles;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;

namespace Tessel.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(ParticleBudget? budget = null, int seed = 1) =>
        new Node("fx").AddComponent(new ParticleEmitter(new SeededRandom(seed), budget));

    private static void Run(ParticleEmitter e, float seconds, float step = 1f / 60f)
    {
        // The small margin absorbs rounding in the summed steps: 0.5 s at 1/60 gives 30 steps, not
        // a stray 31st when the sum lands just under 0.5.
        for (var t = 0f; t < seconds - 1e-4f; t += step) e.Simulate(step);
    }

    [Theory]
    [InlineData(50, 100, 50)]
    [InlineData(500, 100, 100)]   // the emitter's own cap
    [InlineData(500, 1000, 300)]  // the shared budget's cap
    public void Bursts_are_capped(int burst, int emitterCap, int expected)
    {
        var budget = new ParticleBudget(300);
        var e = Emitter(budget);
        e.MaxParticles = emitterCap;
        // Emit returns how many particles were really created, the smallest of request, emitter
        // cap and budget room: 500 asked with a cap of 1000 and a budget of 300 gives 300.
        Assert.Equal(expected, e.Emit(burst));
        Assert.Equal(expected, e.ParticleCount);
        Assert.Equal(expected, budget.LiveParticles);
    }

    [Fact]
    public void The_budget_is_shared_and_given_back_when_particles_die_or_the_node_goes()
    {
        var budget = new ParticleBudget(150);
        var a = Emitter(budget);
        var b = Emitter(budget);
        a.LifetimeMin = a.LifetimeMax = 0.5f;
        a.Emit(100);
        // The first emitter holds 100 of the 150, so only 50 are left for this request.
        Assert.Equal(50, b.Emit(100));
        // Only the first emitter is advanced, past its 0.5 s lifetime. Its 100 go back to the
        // budget while the second one's 50 stay live.
        Run(a, 0.6f);
        Assert.Equal(50, budget.LiveParticles);
        b.Node.Destroy();
        Assert.Equal(0, budget.LiveParticles);
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_and_lifetime_bounds_the_count()
    {
        var e = Emitter();
        e.EmissionRate = 30;
        e.LifetimeMin = e.LifetimeMax = 1f;
        e.MaxParticles = 1000;
        e.Play();
        Run(e, 0.5f);
        // 30 per second for 0.5 s is 15. 14 is accepted because rounding can leave the last birth
        // just short of due.
        Assert.InRange(e.ParticleCount, 14, 15);
        Run(e, 3f);
        // With a 1 s lifetime the count settles near rate times lifetime, 30, far below the cap of
        // 1000.
        Assert.InRange(e.ParticleCount, 29, 31); // as many die as are born
    }

    [Fact]
    public void Finished_fires_once_when_emission_ends_and_the_last_particle_dies()
    {
        var e = Emitter();
        var finished = 0;
        e.Finished += _ => finished++;
        e.Duration = 0.5f;
        e.Bursts.Add(new ParticleBurst(0f, 10));
        e.Bursts.Add(new ParticleBurst(0.25f, 5));
        e.LifetimeMin = 0.2f;
        e.LifetimeMax = 0.4f;
        e.Play();
        // The burst at time 0 is emitted by Play itself, before any Simulate call.
        Assert.Equal(10, e.ParticleCount);
        Run(e, 0.3f);
        Assert.True(e.IsAlive);
        // Emission ends at 0.5 s and the last burst's particles are dead by 0.25 + 0.4 = 0.65 s,
        // so 1.3 s in total is past both conditions. The later run shows that an idle emitter does
        // not raise the event again.
        Run(e, 1f);
        Assert.False(e.IsAlive);
        Assert.Equal(1, finished);
        Run(e, 1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Looping_cycles_repeat_their_bursts_until_stopped()
    {
        var e = Emitter();
        var emitted = 0;
        e.Duration = 0.5f;
        e.Looping = true;
        e.LifetimeMin = e.LifetimeMax = 0.1f;
        e.Bursts.Add(new ParticleBurst(0.1f, 3));
        e.Play();
        for (var i = 0; i < 90; i++)
        {
            var before = e.ParticleCount;
            e.Simulate(1f / 60f);
            // Births are read from rises in the count, and drops are ignored. This works because a
            // burst lives 0.1 s and the next comes 0.5 s later, so births and deaths never share a
            // step. Bursts fall at about 0.1, 0.6 and 1.1 s, three particles each.
            emitted += Math.Max(0, e.ParticleCount - before);
        }

        Assert.Equal(9, emitted); // 1.5 s: three cycles
        e.Stop();
        Run(e, 0.2f);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Particles_move_fall_spin_grow_and_fade_over_life()
    {
        var e = Emitter();
        e.SpeedMin = e.SpeedMax = 100;
        e.Direction = 0;
        e.Spread = 0;
        e.Gravity = new Vector2(0, -200);
        e.LifetimeMin = e.LifetimeMax = 1f;
        e.StartSizeMin = e.StartSizeMax = 10;
        e.EndSizeFactor = 3;
        e.RotationSpeedMin = e.RotationSpeedMax = 90;
        e.ColorOverLife = ColorGradient.Between(Color.White, Color.Red);
        e.Emit(1);
        // Halfway through a 1 s life: x is 100 · 0.5 = 50, rotation is 90 · 0.5 = 45, and size is
        // midway between 10 and 30. The Y range around -25 leaves room for the error of stepwise
        // integration.
        Run(e, 0.5f, 0.01f);
        var p = e.Particles[0];
        Assert.Equal(50f, p.Position.X, 0);
        Assert.InRange(p.Position.Y, -27f, -24f); // ½·g·t²
        Assert.Equal(45f, p.Rotation, 0);
        Assert.Equal(20f, p.Size, 0);
        Assert.Equal(0.5f, p.Color.G, 1);
        Assert.Equal(0.5f, p.Color.A, 1);
    }

    [Fact]
    public void Same_seed_same_effect_and_clear_empties_it()
    {
        Vector2[] Shot(int seed)
        {
            var e = Emitter(seed: seed);
            e.SpeedMin = 50;
            e.SpeedMax = 150;
            e.Emit(20);
            e.Simulate(0.1f);
            // Positions are copied into an array, so two shots can be compared element by element.
            return [.. e.Particles.ToArray().Select(p => p.Position)];
        }

        Assert.Equal(Shot(5), Shot(5));
        Assert.NotEqual(Shot(5), Shot(6));

        var cleared = Emitter();
        var finished = false;
        cleared.Finished += _ => finished = true;
        cleared.Emit(5);
        // Clearing live particles also raises Finished, even though Play was never called.
        cleared.Clear();
        Assert.Equal(0, cleared.ParticleCount);
        Assert.True(finished);
    }
}
