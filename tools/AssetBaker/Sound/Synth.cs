namespace Tessel.AssetBaker.Sound;

/// <summary>
/// Additive and filtered-noise voices with soft envelopes. Every voice starts with an attack of a
/// few milliseconds at least, so nothing clicks, and all noise comes from a seeded generator so the
/// clips are the same on every bake.
/// </summary>
internal static class Synth
{
    public const double A4 = 440;

    public static double Note(int semitonesFromA4) => A4 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>A struck tone: partials (frequency ratio, level, decay rate per second) under an attack and exponential decay.</summary>
    public static Clip Struck(double freq, double seconds, (double Ratio, double Level, double Decay)[] partials, double attack = 0.006)
    {
        int n = (int)(seconds * Clip.Rate);
        var s = new float[n];
        foreach (var (ratio, level, decay) in partials)
        {
            double f = freq * ratio;
            if (f >= Clip.Rate / 2.2) continue;
            double w = 2 * Math.PI * f / Clip.Rate;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Clip.Rate;
                double env = Math.Min(1, t / attack) * Math.Exp(-decay * t);
                s[i] += (float)(level * env * Math.Sin(w * i));
            }
        }
        return new Clip(s).Faded(0.002, Math.Min(0.05, seconds / 4));
    }

    /// <summary>A marimba-like note: warm fundamental, a bright fourth partial that fades fast.</summary>
    public static Clip Marimba(double freq, double seconds = 0.6) =>
        Struck(freq, seconds, [(1, 1, 5), (4, 0.35, 18), (10, 0.08, 40), (2, 0.15, 9)]);

    /// <summary>A bell or chime: inharmonic partials with long decays.</summary>
    public static Clip Bell(double freq, double seconds = 1.2) =>
        Struck(freq, seconds, [(1, 1, 2.5), (2.76, 0.45, 4), (5.4, 0.25, 7), (8.93, 0.12, 10), (2, 0.2, 3)], attack: 0.004);

    /// <summary>A soft plucked string.</summary>
    public static Clip Pluck(double freq, double seconds = 1.0) =>
        Struck(freq, seconds, [(1, 1, 3.5), (2, 0.5, 5), (3, 0.25, 7), (4, 0.12, 9), (5, 0.06, 12)], attack: 0.005);

    /// <summary>A sustained pad: several gently detuned partials that swell in and fade out.</summary>
    public static Clip Pad(double freq, double seconds, double attack = 0.6, double release = 0.8)
    {
        int n = (int)(seconds * Clip.Rate);
        var s = new float[n];
        (double Ratio, double Level)[] partials = [(1, 1), (1.003, 0.6), (2, 0.35), (2.997, 0.12), (4, 0.06), (0.5, 0.3)];
        foreach (var (ratio, level) in partials)
        {
            double w = 2 * Math.PI * freq * ratio / Clip.Rate;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Clip.Rate;
                double env = Math.Min(1, t / attack) * Math.Min(1, (seconds - t) / release);
                env = env * env * (3 - 2 * env);
                s[i] += (float)(level * env * Math.Sin(w * i));
            }
        }
        return new Clip(s);
    }

    /// <summary>A sine whose pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static Clip Glide(double from, double to, double seconds, double attack = 0.01, double decay = 4)
    {
        int n = (int)(seconds * Clip.Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Clip.Rate, u = t / seconds;
            double f = from * Math.Pow(to / from, u);
            phase += 2 * Math.PI * f / Clip.Rate;
            double env = Math.Min(1, t / attack) * Math.Exp(-decay * t) * Math.Min(1, (seconds - t) / 0.03);
            s[i] = (float)(env * (Math.Sin(phase) + 0.3 * Math.Sin(2 * phase)));
        }
        return new Clip(s);
    }

    /// <summary>
    /// Filtered noise with a rise-and-fall envelope: a breath, whoosh or rustle. The band-pass
    /// centre moves from <paramref name="fromHz"/> to <paramref name="toHz"/>.
    /// </summary>
    public static Clip Noise(double seconds, double fromHz, double toHz, double q, int seed, double peakAt = 0.4)
    {
        int n = (int)(seconds * Clip.Rate);
        var s = new float[n];
        uint state = (uint)seed * 2654435761u + 1;
        double low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2 - 1;
            double u = i / (double)n;
            double fc = fromHz * Math.Pow(toHz / fromHz, u);
            double f = 2 * Math.Sin(Math.PI * Math.Min(fc, Clip.Rate / 6.0) / Clip.Rate);
            low += f * band;
            double high = white - low - band / q;
            band += f * high;
            double env = u < peakAt ? Math.Sin(u / peakAt * Math.PI / 2) : Math.Cos((u - peakAt) / (1 - peakAt) * Math.PI / 2);
            s[i] = (float)(band * env * env);
        }
        return new Clip(s);
    }

    /// <summary>A short wooden knock: a damped low tone with a tiny noise tick.</summary>
    public static Clip Knock(double freq, double seconds = 0.12, int seed = 1) =>
        Struck(freq, seconds, [(1, 1, 40), (2.3, 0.4, 70), (4.1, 0.2, 110)], attack: 0.0015).Mix(Noise(0.02, 3000, 1500, 1.2, seed, 0.1), 0, 0.25f);

    /// <summary>Simple one-pole low-pass, to take the edge off bright mixes.</summary>
    public static Clip LowPass(Clip c, double cutoffHz)
    {
        double a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / Clip.Rate);
        var r = new float[c.Samples.Length];
        double y = 0;
        for (int i = 0; i < r.Length; i++) { y += a * (c.Samples[i] - y); r[i] = (float)y; }
        return new Clip(r);
    }
}
