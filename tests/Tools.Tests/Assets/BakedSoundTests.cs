/*
 * Each path in RequiredAssets.Sounds is checked twice: AssetStore must load it without logging a
 * line, then the file's own bytes are read. A .wav must carry a plain 44-byte header for 44100 Hz
 * 16-bit PCM, and its samples are measured for length and loudness. An .ogg is looked for only
 * when no .wav exists, and is checked by its signature alone.
 */
using System.Buffers.Binary;
using Tessel.Engine.Assets;
using Tessel.Engine.Services;

namespace Tessel.Tools.Tests.Assets;

/// <summary>Every sound path the game plays resolves to a clip in the documented format, soft at its start and below clipping.</summary>
public class BakedSoundTests
{
    public static TheoryData<string> SoundPaths => new(RequiredAssets.Sounds);

    [Theory]
    [MemberData(nameof(SoundPaths))]
    public void SoundResolvesToAPlayableQuietEnoughClip(string path)
    {
        var log = new ListLog();
        Assert.NotNull(AssetStore.ForFolder(Repo.Resources, log, new QueueDispatcher()).LoadSound(path));
        Assert.Empty(log.Lines);
        string wav = Path.Combine(Repo.Resources, path + ".wav"), ogg = Path.Combine(Repo.Resources, path + ".ogg");
        if (File.Exists(wav))
        {
            var bytes = File.ReadAllBytes(wav);
            var s = bytes.AsSpan();
            Assert.True(s[..4].SequenceEqual("RIFF"u8) && s[8..16].SequenceEqual("WAVEfmt "u8), $"{path} is not a WAV file");
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
            Assert.True(s[36..40].SequenceEqual("data"u8), $"{path} has no data chunk where expected");
            int channels = BinaryPrimitives.ReadInt16LittleEndian(s[22..]);
            int count = (bytes.Length - 44) / 2;
            // 44100 / 50 is 882 samples per channel, so a stereo clip needs more than 1764 samples
            // in all.
            Assert.True(count > 44100 / 50 * channels, $"{path} is shorter than 20 ms");
            int peak = 0;
            // The cast to int comes before Math.Abs because the absolute value of the short -32768
            // does not fit a short and would throw.
            for (int i = 0; i < count; i++) peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..])));
            // 29205 / 32768 is about 0.891, which is -1 dBFS.
            Assert.True(peak <= 29205, $"{path} peaks above -1 dBFS ({peak})");
            Assert.True(peak >= 3000, $"{path} is nearly silent ({peak})");
            int first = Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(s[44..]));
            Assert.True(first < 1000, $"{path} starts with a click ({first})");
        }
        else
        {
            Assert.True(File.Exists(ogg), $"{path} has neither a .wav nor an .ogg file");
            var bytes = File.ReadAllBytes(ogg);
            Assert.True(bytes.AsSpan(0, 4).SequenceEqual("OggS"u8) && bytes.AsSpan(0, 64).IndexOf("vorbis"u8) > 0, $"{path}.ogg is not Ogg Vorbis");
        }
    }
}
