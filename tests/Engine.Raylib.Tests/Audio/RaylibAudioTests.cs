/*
 * Checks that sound effects and music behave the same on machines with and without a sound device.
 * One test drives good clips through play, pause, resume and stop; the other feeds damaged clips
 * and counts log lines. Expected values are compared with IsAvailable instead of fixed answers, so
 * a silent machine takes the same path and must report nothing playing. Both build their input
 * with Wav or plain bytes, write files to a temporary folder made per test instance, and read a
 * ListLog to see what the player reported.
 */
using System.Text;
using Tessel.Engine.Assets;
using Tessel.Engine.Raylib.Audio;
using Tessel.Engine.Raylib.Tests.Support;
using Tessel.Engine.Services;

namespace Tessel.Engine.Raylib.Tests.Audio;

/// <summary>
/// Sound through Raylib, with or without a sound device (CI points ALSA at a null device): broken
/// or missing clips stay silent with one log line each, and nothing ever throws.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibAudioTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("audio-").FullName;

    /// <summary>
    /// Runs after the test method has returned, so its `using` has already closed the audio player
    /// when the clip files are deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AGoodClipPlaysAsEffectAndAsMusicFromFileOrMemory()
    {
        var log = new ListLog();
        using var audio = new RaylibAudio(log);
        var wav = Wav(seconds: 2);
        var path = Path.Combine(folder, "tone.wav");
        File.WriteAllBytes(path, wav);
        // The same sound by both routes: the first clip has a path and no bytes, the second has
        // bytes and no path.
        SoundClip[] clips = [new("Sounds/tone", path, null, ".wav"), new("Sounds/tone-memory", null, wav, ".wav")];

        foreach (var clip in clips)
        {
            audio.PlaySound(clip);
            audio.PlaySound(clip, 0.5f);
            audio.PlayMusic(clip, loop: false);
            audio.Update();
            Assert.Equal(audio.IsAvailable, audio.IsMusicPlaying);
            Assert.Equal(audio.IsAvailable ? clip : null, audio.CurrentMusic);

            // A paused track stays the current one, unlike a stopped one, which is why
            // CurrentMusic is still the clip here but null after StopMusic.
            audio.PauseMusic();
            audio.Update();
            Assert.False(audio.IsMusicPlaying);
            Assert.Equal(audio.IsAvailable, audio.IsMusicPaused);
            Assert.Equal(audio.IsAvailable ? clip : null, audio.CurrentMusic);
            audio.ResumeMusic();
            Assert.Equal(audio.IsAvailable, audio.IsMusicPlaying);
            Assert.False(audio.IsMusicPaused);

            audio.SetSoundVolume(0f);
            audio.PlaySound(clip);
            audio.SetSoundVolume(1f);
            audio.StopSounds();
            // Stopping from the paused state must clear the paused flag too.
            audio.PauseMusic();
            audio.StopMusic();
            Assert.False(audio.IsMusicPlaying);
            Assert.False(audio.IsMusicPaused);
            Assert.Null(audio.CurrentMusic);
        }

        Assert.DoesNotContain(log.Lines, l => l.Contains("could not be loaded"));
        if (!audio.IsAvailable) Assert.Single(log.Lines, l => l.Contains("No sound device"));
    }

    [Theory]
    [InlineData("garbage file", true, ".wav")]
    [InlineData("garbage bytes", false, ".ogg")]
    [InlineData("empty file", true, ".wav")]
    [InlineData("missing file", true, ".wav")]
    [InlineData("unknown type", false, ".xyz")]
    public void ABrokenClipStaysSilentWithOneLogLine(string what, bool asFile, string type)
    {
        var log = new ListLog();
        using var audio = new RaylibAudio(log);
        // Empty and missing files both get an empty array here; they differ only in whether the
        // file is written below.
        var bytes = what switch
        {
            "garbage file" or "garbage bytes" => Encoding.ASCII.GetBytes(new string('x', 4096)),
            "unknown type" => Wav(seconds: 0.1),
            _ => [],
        };
        var path = Path.Combine(folder, "broken" + type);
        if (what != "missing file") File.WriteAllBytes(path, bytes);
        var clip = asFile ? new SoundClip("Sounds/broken", path, null, type) : new SoundClip("Sounds/broken", null, bytes, type);

        // Two rounds of effect and music make four attempts on one clip, yet a single log line is
        // allowed, so a failed load must not be reported again.
        for (var i = 0; i < 2; i++)
        {
            audio.PlaySound(clip);
            audio.PlayMusic(clip);
            audio.Update();
            Assert.False(audio.IsMusicPlaying);
        }

        if (audio.IsAvailable) Assert.Single(log.Lines, l => l.Contains("Sounds/broken"));
        else Assert.DoesNotContain(log.Lines, l => l.Contains("Sounds/broken"));
    }

    /// <summary>A mono 16-bit PCM WAV of a quiet 440 Hz tone.</summary>
    private static byte[] Wav(double seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The u8 literals go out as raw bytes; writing a string would put a length prefix before
        // the tag and break the header.
        w.Write("RIFF"u8);
        // The RIFF size counts what follows it: 36 header bytes plus two per sample. Two seconds
        // give 44100 samples, 88200 data bytes and 88236 here.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second: one channel of two-byte samples, so 44100.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 3000));
        w.Flush();
        return stream.ToArray();
    }
}
