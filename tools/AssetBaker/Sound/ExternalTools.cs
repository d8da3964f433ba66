using System.Diagnostics;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Sound;

/// <summary>The two programs the sound bake runs: espeak-ng for the spoken combo words and sox for resampling and OGG encoding.</summary>
internal static class ExternalTools
{
    /// <summary>Runs a program with fixed arguments (never built from outside input) and fails with a clear message if it is missing.</summary>
    public static void Run(string program, IEnumerable<string> args, string installHint)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        Process? p;
        try { p = Process.Start(psi); }
        catch (System.ComponentModel.Win32Exception) { throw new BakeToolMissingException($"{program} is not installed: {installHint}"); }
        if (p is null) throw new BakeToolMissingException($"{program} could not be started: {installHint}");
        using (p)
        {
            string err = p.StandardError.ReadToEnd();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException($"{program} failed ({p.ExitCode}): {err.Trim()}");
        }
    }

    /// <summary>Speaks one word into a 44.1 kHz clip.</summary>
    public static Clip Speak(string word, string workDir)
    {
        string raw = Path.Combine(workDir, "speech_raw.wav"), wav = Path.Combine(workDir, "speech.wav");
        Run("espeak-ng", ["-v", "en-us+f3", "-s", "135", "-p", "58", "-a", "160", "-w", raw, word], "install the Debian package espeak-ng");
        Run("sox", ["-R", raw, "-r", "44100", "-b", "16", "-c", "1", wav, "highpass", "90", "lowpass", "7000"], "install the Debian package sox");
        var (samples, rate) = Wav.Decode(File.ReadAllBytes(wav));
        if (rate != Clip.Rate) throw new InvalidDataException("resampled speech has the wrong rate");
        return TrimSilence(new Clip(samples)).Faded(0.01, 0.06);
    }

    /// <summary>Encodes a clip as OGG Vorbis; sox's repeatable mode keeps the stream serial fixed, so bytes stay the same.</summary>
    public static byte[] EncodeOgg(Clip clip, string workDir)
    {
        string wav = Path.Combine(workDir, "music.wav"), ogg = Path.Combine(workDir, "music.ogg");
        File.WriteAllBytes(wav, Wav.Encode(clip));
        Run("sox", ["-R", wav, "-C", "4", ogg], "install the Debian packages sox and libsox-fmt-all");
        return File.ReadAllBytes(ogg);
    }

    private static Clip TrimSilence(Clip c)
    {
        const float gate = 0.01f;
        int start = Array.FindIndex(c.Samples, s => Math.Abs(s) > gate);
        int end = Array.FindLastIndex(c.Samples, s => Math.Abs(s) > gate);
        if (start < 0) return c;
        start = Math.Max(0, start - Clip.Rate / 100);
        end = Math.Min(c.Samples.Length - 1, end + Clip.Rate / 20);
        return new Clip(c.Samples[start..(end + 1)]);
    }
}
