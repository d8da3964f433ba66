namespace Tessel.AssetBaker.Sound;

/// <summary>A mono sound at 44.1 kHz as floating-point samples in -1..1.</summary>
internal sealed class Clip(float[] samples)
{
    public const int Rate = 44100;

    public float[] Samples { get; } = samples;

    public static Clip Silence(double seconds) => new(new float[(int)Math.Ceiling(seconds * Rate)]);

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>Mixes <paramref name="other"/> in starting at <paramref name="at"/> seconds, growing the clip if needed.</summary>
    public Clip Mix(Clip other, double at = 0, float gain = 1)
    {
        int start = (int)Math.Round(at * Rate);
        var result = new float[Math.Max(Samples.Length, start + other.Samples.Length)];
        Samples.CopyTo(result, 0);
        for (int i = 0; i < other.Samples.Length; i++) result[start + i] += other.Samples[i] * gain;
        return new Clip(result);
    }

    public float Peak => Samples.Length == 0 ? 0 : Samples.Max(MathF.Abs);

    /// <summary>Peak level in dB relative to full scale.</summary>
    public double PeakDb => 20 * Math.Log10(Math.Max(Peak, 1e-9));

    /// <summary>
    /// Loudness as RMS in dBFS over the clip's active part: the mean power of 50 ms windows that
    /// are no more than 40 dB below the loudest window (a simple gated loudness, so short clicks
    /// and long tails compare fairly).
    /// </summary>
    public double LoudnessDb
    {
        get
        {
            int win = Rate / 20;
            var powers = new List<double>();
            for (int s = 0; s < Samples.Length; s += win)
            {
                int n = Math.Min(win, Samples.Length - s);
                double sum = 0;
                for (int i = 0; i < n; i++) sum += Samples[s + i] * (double)Samples[s + i];
                powers.Add(sum / Math.Max(n, 1));
            }
            if (powers.Count == 0) return -120;
            double max = powers.Max();
            var active = powers.Where(p => p >= max * 1e-4).ToList();
            return 10 * Math.Log10(Math.Max(active.Average(), 1e-12));
        }
    }

    /// <summary>Scales the clip so its gated loudness is <paramref name="targetDb"/>, but never lets the peak exceed <paramref name="peakCeilingDb"/>.</summary>
    public Clip Normalise(double targetDb, double peakCeilingDb = -1.0)
    {
        double gain = Math.Pow(10, (targetDb - LoudnessDb) / 20);
        double peakAfter = Peak * gain;
        double ceiling = Math.Pow(10, peakCeilingDb / 20);
        if (peakAfter > ceiling) gain *= ceiling / peakAfter;
        return new Clip(Samples.Select(s => (float)(s * gain)).ToArray());
    }

    /// <summary>Short fades at both ends so the clip never starts or stops with a click.</summary>
    public Clip Faded(double inSeconds = 0.004, double outSeconds = 0.02)
    {
        var r = (float[])Samples.Clone();
        int fi = Math.Min(r.Length, (int)(inSeconds * Rate)), fo = Math.Min(r.Length, (int)(outSeconds * Rate));
        for (int i = 0; i < fi; i++) r[i] *= i / (float)fi;
        for (int i = 0; i < fo; i++) r[r.Length - 1 - i] *= i / (float)fo;
        return new Clip(r);
    }
}
