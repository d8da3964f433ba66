/*
 * Runs the life of an emitter's particles: spawning, ageing, removal and the signal that the
 * effect is over. Simulate first ages the live particles, then, while emitting, Advance moves the
 * clock and calls Emit for the steady rate and for due bursts. Live particles fill the first count
 * slots of the array, and each one is also counted in the shared budget if there is one, so code
 * that lowers count must call Release with the same number.
 */
using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private float emitDebt;
    private int burstIndex;
    private bool finishPending;

    /// <summary>Starts emitting from the beginning of a cycle (bursts at time 0 come out now).</summary>
    public void Play()
    {
        IsEmitting = true;
        Time = 0f;
        emitDebt = 0f;
        burstIndex = 0;
        finishPending = true;
        // FireBursts walks the list by index and stops at the first burst not yet due, so the list
        // must be in time order.
        Bursts.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        FireBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
        CheckFinished();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        // Must run before count is zeroed, or the shared budget would go on counting particles
        // that are gone.
        Release(count);
        count = 0;
        CheckFinished();
    }

    /// <summary>Emits <paramref name="n"/> particles now (as many as the caps allow); returns how many.</summary>
    public int Emit(int n)
    {
        // The smallest limit wins: asking for 50 with 80 of 100 slots used leaves 20, and a budget
        // with 5 available cuts that to 5.
        var room = Math.Min(n, maxParticles - count);
        if (budget != null) room = Math.Min(room, budget.Available);
        if (room <= 0) return 0;
        EnsureCapacity(count + room);
        for (var i = 0; i < room; i++) particles[count++] = Spawn();
        if (budget != null) budget.LiveParticles += room;
        finishPending = true;
        return room;
    }

    /// <summary>Moves the effect on by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (!float.IsFinite(dt) || dt <= 0f) return;
        // Ageing comes first, so particles emitted in this step keep their starting state until
        // the next one.
        Age(dt);
        if (IsEmitting) Advance(dt);
        CheckFinished();
    }

    /// <inheritdoc/>
    protected override void Update(float dt) => Simulate(dt);

    /// <inheritdoc/>
    protected override void OnDetach()
    {
        // Gives the particles back to the budget without raising Finished.
        IsEmitting = false;
        Release(count);
        count = 0;
    }

    private void Advance(float dt)
    {
        Time += dt;
        if (EmissionRate > 0f)
        {
            // The fraction is carried over: a rate of 10 with steps of 0.125 owes 1.25 each time,
            // so four steps emit 1, 1, 1 and 2. Particles refused by a cap are not owed again.
            emitDebt += EmissionRate * dt;
            var due = (int)emitDebt;
            if (due > 0)
            {
                emitDebt -= due;
                Emit(due);
            }
        }

        // Fired before the wrap below, so bursts near the end of a cycle are not lost when a step
        // crosses it.
        FireBursts();
        if (Duration <= 0f || Time < Duration) return;
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }

        // A new cycle: the time left over carries into it, and its bursts come due again.
        while (Time >= Duration)
        {
            // A long step replays each cycle it passes: with a Duration of 2, a Time of 4.5 goes
            // round twice and ends at 0.5.
            Time -= Duration;
            burstIndex = 0;
            FireBursts();
        }
    }

    private void FireBursts()
    {
        while (burstIndex < Bursts.Count && Bursts[burstIndex].Time <= Time)
        {
            Emit(Bursts[burstIndex].Count);
            burstIndex++;
        }
    }

    private void Age(float dt)
    {
        var died = 0;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap and i stays put, so the moved one is aged
                // in this same step. Array order is therefore not birth order.
                particles[i] = particles[--count];
                died++;
                continue;
            }

            p.Velocity += Gravity * dt;
            // The floor of 0 keeps a long step from reversing the motion: Drag 5 over 0.3 seconds
            // would otherwise give a factor of -0.5.
            if (Drag > 0f) p.Velocity *= MathF.Max(0f, 1f - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            Shade(ref p);
            i++;
        }

        Release(died);
    }

    private void Shade(ref Particle p)
    {
        var t = p.LifeFraction;
        p.Size = p.StartSize + (p.EndSize - p.StartSize) * t;
        var color = ColorOverLife.Evaluate(t);
        if (FadeOut)
        {
            // A FadeOutFraction of 0.25 starts the fade at 0.75 of the life, so at 0.875 the alpha
            // is halved. With 0 there is no fade, since t does not exceed 1.
            var fadeFrom = 1f - Math.Clamp(FadeOutFraction, 0f, 1f);
            if (t > fadeFrom) color = color with { A = color.A * (1f - (t - fadeFrom) / MathF.Max(1e-6f, 1f - fadeFrom)) };
        }

        p.Color = color;
    }

    private Particle Spawn()
    {
        // Spread is the full angle in degrees, centred on Direction: 90 with a spread of 30 gives
        // 75 to 105.
        var angle = (Direction + random.Range(-Spread / 2f, Spread / 2f)) * MathF.PI / 180f;
        var speed = random.Range(SpeedMin, SpeedMax);
        var start = Vector2.Zero;
        if (SpawnRadius > 0f)
        {
            var a = random.Range(0f, MathF.PI * 2f);
            // The square root evens out density over the disc: a value of 0.25 maps to half the
            // radius, which encloses a quarter of the area.
            var r = SpawnRadius * MathF.Sqrt(random.Value);
            start = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        var size = random.Range(StartSizeMin, StartSizeMax);
        var p = new Particle
        {
            Position = start,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax)),
            StartSize = size,
            EndSize = size * EndSizeFactor,
            Rotation = random.Range(StartRotationMin, StartRotationMax),
            RotationSpeed = random.Range(RotationSpeedMin, RotationSpeedMax),
        };
        // Sets the Size and Color that the initializer leaves out, so a new particle can be drawn
        // before its first ageing step.
        Shade(ref p);
        return p;
    }

    private void EnsureCapacity(int needed)
    {
        if (particles.Length >= needed) return;
        // Grows to at least 16 slots and at least double, so steady emission seldom reallocates.
        Array.Resize(ref particles, Math.Max(needed, Math.Max(16, particles.Length * 2)));
    }

    private void Release(int n)
    {
        if (budget != null && n > 0) budget.LiveParticles = Math.Max(0, budget.LiveParticles - n);
    }

    private void CheckFinished()
    {
        if (!finishPending || IsAlive) return;
        // Cleared before the event so that a handler calling Play can arm the next finish without
        // it being wiped afterwards.
        finishPending = false;
        Finished?.Invoke(this);
    }
}
