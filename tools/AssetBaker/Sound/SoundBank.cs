/*
 * Yields the game's effects one by one as pairs of resource path and clip, built from Synth voices
 * that are mostly layered with Clip.Mix. Effects is an iterator, so a clip is synthesized only
 * when the caller reaches it, and a second pass makes them all afresh. The noise seeds are fixed,
 * which keeps the samples repeatable. Arpeggio and Rustle build the sounds made of many timed
 * notes or knocks.
 */
using static Tessel.AssetBaker.Sound.Synth;

namespace Tessel.AssetBaker.Sound;

/// <summary>The game's sound effects, by resource path, as soft synthesized clips.</summary>
internal static class SoundBank
{
    /// <summary>The scale the combo notes climb: a major pentatonic from C5, so any two in a row sound well together.</summary>
    private static readonly int[] ComboSteps = [3, 5, 7, 10, 12, 15, 17, 19];

    public static IEnumerable<(string Path, Clip Clip)> Effects()
    {
        yield return ("Audio/door_open", Noise(0.7, 300, 1400, 0.9, 11, 0.45).Mix(Knock(110, 0.25, 3), 0.5, 0.6f));
        yield return ("Audio/rank_resul_titem_hit", Marimba(Note(15), 0.45).Mix(Bell(Note(27), 0.5), 0, 0.25f));
        yield return ("Audio/shiftin", Noise(0.32, 500, 3200, 1.1, 5, 0.7));
        yield return ("Audio/button_click", Knock(900, 0.09, 7));
        yield return ("Audio/game_finish", Arpeggio([3, 7, 10, 15, 19, 22, 27], 0.11, 1.6, f => Bell(f), 0.9f));
        yield return ("Audio/game_fail", Arpeggio([3, 0, -2, -5], 0.22, 1.6, f => Pluck(f, 1.2), 1f));
        yield return ("Audio/hint", Bell(Note(27), 0.7).Mix(Bell(Note(34), 0.7), 0.09, 0.7f));
        // Entry i becomes combo_1 to combo_8, with a quiet bell 12 semitones, one octave, above
        // the marimba. Adding a step adds a sound.
        for (int i = 0; i < ComboSteps.Length; i++)
            yield return ($"Audio/combo_{i + 1}", Marimba(Note(ComboSteps[i]), 0.55).Mix(Bell(Note(ComboSteps[i] + 12), 0.45), 0, 0.18f));
        yield return ("Audio/mahjong_click_0", Knock(520, 0.1, 13).Mix(Struck(1560, 0.06, [(1, 0.3, 60)]), 0));
        yield return ("Audio/mahjong_click_1", Knock(640, 0.1, 17).Mix(Marimba(Note(22), 0.25), 0.01, 0.5f));
        yield return ("Audio/pop_up", Glide(380, 760, 0.22, 0.008, 6));
        yield return ("Audio/shake_3", Knock(260, 0.08, 19).Mix(Knock(240, 0.08, 23), 0.09).Mix(Knock(250, 0.08, 29), 0.18, 0.8f));
        yield return ("Audio/shuffle", Rustle(1.0, 31));
        yield return ("Audio/journeyFly", Noise(0.6, 600, 2600, 1.4, 37, 0.5).Mix(Glide(500, 1000, 0.6, 0.05, 2), 0, 0.25f));
        yield return ("Audio/journeyLight", Arpeggio([22, 27, 31, 34], 0.06, 1.0, f => Bell(f, 0.8), 0.6f));
        yield return ("Audio/journeyMerge", Marimba(Note(10), 0.6).Mix(Bell(Note(22), 0.8), 0.04, 0.5f));
        // The last of the eight notes starts at 7 * 0.08 = 0.56 s, so the bell at 0.64 s falls one
        // step after it, and its 1.2 s stretch the clip to 1.84 s.
        yield return ("Audio/fullcombo", Arpeggio([3, 7, 10, 15, 10, 15, 19, 27], 0.08, 1.5, f => Marimba(f), 0.9f).Mix(Bell(Note(27), 1.2), 0.64, 0.5f));
        yield return ("Audio/undo", Glide(900, 450, 0.25, 0.01, 5));
        yield return ("Audio/openBox", Knock(180, 0.2, 41).Mix(Arpeggio([15, 19, 22, 27], 0.07, 1.0, f => Bell(f, 0.8), 0.6f), 0.12));
        yield return ("Audio/BoxOpen", Noise(0.35, 800, 2400, 1.0, 43, 0.3).Mix(Bell(Note(22), 0.9), 0.15, 0.7f));
        yield return ("Audio/BoxPop", Glide(300, 900, 0.18, 0.006, 8).Mix(Knock(420, 0.08, 47), 0, 0.6f));
        yield return ("Audio/rankResult", Arpeggio([-2, 3, 7, 10, 15], 0.14, 1.6, f => Pluck(f, 1.0), 0.9f).Mix(Pad(Note(3), 1.5, 0.3, 0.8), 0, 0.25f));
        yield return ("Audio/journeyUnlock", Knock(300, 0.12, 53).Mix(Arpeggio([10, 15, 22], 0.09, 0.9, f => Bell(f, 0.7), 0.6f), 0.1));
        yield return ("Audio/autoMerge", Glide(600, 1200, 0.3, 0.01, 3).Mix(Bell(Note(27), 0.6), 0.15, 0.5f));
    }

    private static Clip Arpeggio(int[] steps, double gap, double total, Func<double, Clip> voice, float gain)
    {
        var c = Clip.Silence(total);
        // The last note plays at full gain, the rest at 0.8 of it. The total is a minimum length:
        // a voice that runs past it makes Mix grow the clip.
        for (int i = 0; i < steps.Length; i++) c = c.Mix(voice(Note(steps[i])), i * gap, gain * (i == steps.Length - 1 ? 1f : 0.8f));
        return c;
    }

    /// <summary>Tiles sliding over each other: several soft knocks in a rustle.</summary>
    private static Clip Rustle(double seconds, int seed)
    {
        var c = Noise(seconds, 1500, 900, 0.8, seed, 0.3);
        // * and % bind equally from the left, so the pitch is 400 + (i * 37) % 200: 585 Hz at i =
        // 5, then 422 at i = 6. The last knock starts at 0.77 s, so all nine fit in the one second
        // Effects asks for.
        for (int i = 0; i < 9; i++) c = c.Mix(Knock(400 + i * 37 % 200, 0.08, seed + i), 0.05 + i * 0.09, 0.35f);
        return c;
    }
}
