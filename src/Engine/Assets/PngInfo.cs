using System.Buffers.Binary;

namespace Tessel.Engine.Assets;

/// <summary>Reads a PNG's size from its header without decoding it.</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Largest side accepted; anything larger is treated as a broken file.</summary>
    public const int MaxSide = 16384;

    /// <summary>True and the size when the bytes start like a sane PNG (signature, IHDR, 1..16384 per side).</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature)) return false;
        if (header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R') return false;
        var w = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var h = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) return false;
        width = w;
        height = h;
        return true;
    }

    /// <summary>Reads the size from the start of a file; false when unreadable or not a PNG.</summary>
    public static bool TryReadSize(string filePath, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> buffer = stackalloc byte[24];
            using var f = File.OpenRead(filePath);
            var read = 0;
            while (read < 24)
            {
                var n = f.Read(buffer[read..]);
                if (n == 0) return false;
                read += n;
            }
            return TryReadSize(buffer, out width, out height);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
