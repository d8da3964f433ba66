using static Tessel.AssetBaker.Sound.Synth;

namespace Tessel.AssetBaker.Sound;

/// <summary>
/// Two gentle looping pieces: soft pad chords, a quiet plucked bass and a sparse pentatonic melody
/// chosen by a seeded walk. The tail after the last bar is folded back onto the start, so the loop
/// joins without a gap or a click.
/// </summary>
internal static class MusicComposer
{
    public sealed record Piece(int Seed, double Bpm, int KeyFromA4, int[][] Chords, Func<double, Clip> Lead, double LeadDensity);

    /// <summary>Home: I-vi-IV-V in C, a marimba tune.</summary>
    public static readonly Piece Home = new(7, 68, 3,
        [[0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2], [0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2]],
        f => Marimba(f, 1.1), 0.55);

    /// <summary>Game: I-vi-IV-V in F, slower and sparser with bells, so it stays behind the play.</summary>
    public static readonly Piece Game = new(11, 60, -4,
        [[0, 4, 7], [-3, 0, 4], [-7, -3, 0], [-5, -1, 2], [0, 4, 7], [-7, -3, 0], [-3, 0, 4], [-5, -1, 2]],
        f => Bell(f, 1.6), 0.35);

    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14, 16, 19];

    public static Clip Compose(Piece p)
    {
        double beat = 60 / p.Bpm, bar = beat * 4;
        double length = bar * p.Chords.Length, tail = 3;
        var song = Clip.Silence(length + tail);
        uint rng = (uint)p.Seed * 747796405u + 2891336453u;
        int Next(int n) { rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5; return (int)(rng % (uint)n); }
        int melodyIndex = 4;
        for (int b = 0; b < p.Chords.Length; b++)
        {
            double t0 = b * bar;
            var chord = p.Chords[b];
            foreach (int step in chord)
                song = song.Mix(Pad(Note(p.KeyFromA4 + step - 12), bar + 0.9, 0.9, 1.0), t0, 0.05f);
            song = song.Mix(Pluck(Note(p.KeyFromA4 + chord[0] - 24), 1.8), t0, 0.22f);
            song = song.Mix(Pluck(Note(p.KeyFromA4 + chord[2] - 24), 1.4), t0 + 2 * beat, 0.14f);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                bool strong = eighth % 2 == 0;
                if (Next(100) >= (int)(p.LeadDensity * (strong ? 100 : 45))) continue;
                melodyIndex = Math.Clamp(melodyIndex + Next(5) - 2, 0, Pentatonic.Length - 1);
                int pitch = Pentatonic[melodyIndex];
                // On the first beat of a bar the tune leans on a chord tone, which keeps it consonant.
                if (eighth == 0) pitch = chord.Select(c => ((c % 12) + 12) % 12 + 12).OrderBy(c => Math.Abs(c - pitch)).First();
                song = song.Mix(p.Lead(Note(p.KeyFromA4 + pitch)), t0 + eighth * beat / 2, strong ? 0.2f : 0.14f);
            }
        }
        song = LowPass(song, 5000);
        int loop = (int)(length * Clip.Rate);
        var folded = song.Samples[..loop];
        for (int i = loop; i < song.Samples.Length; i++) folded[i - loop] += song.Samples[i];
        return new Clip(folded);
    }
}
