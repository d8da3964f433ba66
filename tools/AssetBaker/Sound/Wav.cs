/*
 * Converts between float samples and the bytes of a RIFF/WAVE container. Encode fills one exactly
 * sized array, a 44-byte header followed by the samples. Decode walks the chunk list, remembers
 * the format fields it meets and returns at the first data chunk. Neither method keeps state
 * between calls.
 */
using System.Buffers.Binary;

namespace Tessel.AssetBaker.Sound;

/// <summary>16-bit PCM WAV files, mono, 44.1 kHz.</summary>
internal static class Wav
{
    public static byte[] Encode(Clip clip)
    {
        int n = clip.Samples.Length;
        var bytes = new byte[44 + n * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the 8 bytes of the tag and of this field, hence 36 and not 44:
        // 100 samples give 236 in a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + n * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Clip.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Clip.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], n * 2);
        for (int i = 0; i < n; i++)
        {
            // Clamping before scaling makes loud samples saturate instead of wrapping in the cast
            // to short: 1.5 becomes 32767 and -1.5 becomes -32767.
            float v = Math.Clamp(clip.Samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Round(v * 32767));
        }
        return bytes;
    }

    /// <summary>Reads a 16-bit PCM WAV (any rate, mono or the first channel) as samples and its rate.</summary>
    public static (float[] Samples, int Rate) Decode(byte[] bytes)
    {
        var s = bytes.AsSpan();
        if (bytes.Length < 12 || !s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        int pos = 12, rate = 0, channels = 1, bits = 16;
        while (pos + 8 <= bytes.Length)
        {
            var id = s.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            if (size < 0 || pos + 8 > bytes.Length) break;
            int body = pos + 8;
            // A chunk that announces more bytes than remain is cut to what is there, so a
            // shortened data chunk still yields its whole frames.
            int len = Math.Min(size, bytes.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(s[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The format is checked only here, so "fmt " must come before "data": rate starts
                // at 0, and a data chunk met first throws.
                if (bits != 16 || rate <= 0 || channels <= 0) throw new InvalidDataException("only 16-bit PCM WAV is read");
                // Integer division drops an incomplete last frame: 10 bytes of stereo give 2
                // frames.
                int frames = len / (2 * channels);
                var samples = new float[frames];
                for (int i = 0; i < frames; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(body + i * 2 * channels)..]) / 32768f;
                return (samples, rate);
            }
            // Chunks are padded to an even length that size does not count, so a body of 5 bytes
            // is stepped over as 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("WAV file has no data");
    }
}
