using System.Globalization;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Sound;

namespace Tessel.AssetBaker;

internal sealed partial class Baker
{
    /// <summary>The spoken combo words, in the order of their clips.</summary>
    public static readonly string[] ComboWords = ["cool", "good", "great", "amazing", "excellent"];

    /// <summary>Loudness targets (gated RMS, dBFS) that match the kinds of clip to each other; peaks stay at or below -1 dBFS.</summary>
    private const double EffectLoudness = -18, VoiceLoudness = -16, MusicLoudness = -22;

    private void BakeSounds(OutputSet output)
    {
        string work = Path.Combine(Path.GetTempPath(), "tessel-bake-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(work);
        try
        {
            var clips = SoundBank.Effects().AsParallel().AsOrdered()
                .Select(e => (e.Path, Clip: e.Clip.Faded().Normalise(EffectLoudness))).ToList();
            for (int i = 0; i < ComboWords.Length; i++)
            {
                string word = char.ToUpperInvariant(ComboWords[i][0]) + ComboWords[i][1..] + "!";
                clips.Add(($"Audio/comboText_{i}", ExternalTools.Speak(word, work).Normalise(VoiceLoudness)));
            }
            foreach (var (path, clip) in clips)
            {
                output.Put($"src/Game/Resources/{path}.wav", Wav.Encode(clip));
                Note(path, clip, "wav");
            }
            foreach (var (path, piece) in new[] { ("Audio/home_bgm", MusicComposer.Home), ("Audio/game_bgm", MusicComposer.Game) })
            {
                var clip = MusicComposer.Compose(piece).Normalise(MusicLoudness, -3);
                output.Put($"src/Game/Resources/{path}.ogg", ExternalTools.EncodeOgg(clip, work));
                Note(path, clip, "ogg");
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private void Note(string path, Clip clip, string kind) =>
        soundReport.Add(string.Format(CultureInfo.InvariantCulture, "{0,-30} {1} {2,5:0.00} s  peak {3,6:0.0} dBFS  loudness {4,6:0.0} dBFS",
            path, kind, clip.Seconds, clip.PeakDb, clip.LoudnessDb));
}
