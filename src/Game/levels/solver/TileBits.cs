using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Level.Solver;

/// <summary>A set of tile indices below <see cref="CAPACITY"/>, held in four machine words.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TileBits : IEquatable<TileBits>
{
    /// <summary>The largest number of tiles a set can hold.</summary>
    public const int CAPACITY = 256;

    public ulong w0, w1, w2, w3;

    /// <summary>True when tile <paramref name="i"/> is in the set.</summary>
    public readonly bool Has(int i) => (Unsafe.Add(ref Unsafe.AsRef(in w0), (i >> 6) & 3) >> (i & 63) & 1UL) != 0;

    /// <summary>Adds tile <paramref name="i"/>.</summary>
    public void Set(int i) => Unsafe.Add(ref w0, (i >> 6) & 3) |= 1UL << (i & 63);

    /// <summary>Removes tile <paramref name="i"/>.</summary>
    public void Clear(int i) => Unsafe.Add(ref w0, (i >> 6) & 3) &= ~(1UL << (i & 63));

    /// <summary>True when the set holds nothing.</summary>
    public readonly bool IsEmpty => (w0 | w1 | w2 | w3) == 0;

    /// <summary>Number of tiles in the set.</summary>
    public readonly int Count =>
        BitOperations.PopCount(w0) + BitOperations.PopCount(w1) + BitOperations.PopCount(w2) + BitOperations.PopCount(w3);

    /// <summary>True when the two sets share a tile.</summary>
    public readonly bool Intersects(in TileBits o) => ((w0 & o.w0) | (w1 & o.w1) | (w2 & o.w2) | (w3 & o.w3)) != 0;

    /// <summary>Number of tiles the two sets share.</summary>
    public readonly int CountAnd(in TileBits o) =>
        BitOperations.PopCount(w0 & o.w0) + BitOperations.PopCount(w1 & o.w1)
        + BitOperations.PopCount(w2 & o.w2) + BitOperations.PopCount(w3 & o.w3);

    /// <summary>The tiles in both sets.</summary>
    public readonly TileBits And(in TileBits o) => new() { w0 = w0 & o.w0, w1 = w1 & o.w1, w2 = w2 & o.w2, w3 = w3 & o.w3 };

    /// <summary>The tiles in either set.</summary>
    public readonly TileBits Or(in TileBits o) => new() { w0 = w0 | o.w0, w1 = w1 | o.w1, w2 = w2 | o.w2, w3 = w3 | o.w3 };

    /// <summary>The tiles of this set that are not in <paramref name="o"/>.</summary>
    public readonly TileBits Without(in TileBits o) => new() { w0 = w0 & ~o.w0, w1 = w1 & ~o.w1, w2 = w2 & ~o.w2, w3 = w3 & ~o.w3 };

    /// <summary>Lowest tile index in the set, or -1 when empty.</summary>
    public readonly int First()
    {
        if (w0 != 0) return BitOperations.TrailingZeroCount(w0);
        if (w1 != 0) return 64 + BitOperations.TrailingZeroCount(w1);
        if (w2 != 0) return 128 + BitOperations.TrailingZeroCount(w2);
        if (w3 != 0) return 192 + BitOperations.TrailingZeroCount(w3);
        return -1;
    }

    /// <summary>Writes the set's tile indices, ascending, into <paramref name="into"/>; returns how many.</summary>
    public readonly int CopyTo(Span<int> into)
    {
        var n = 0;
        n = Drain(w0, 0, into, n);
        n = Drain(w1, 64, into, n);
        n = Drain(w2, 128, into, n);
        return Drain(w3, 192, into, n);
    }

    private static int Drain(ulong word, int offset, Span<int> into, int n)
    {
        while (word != 0)
        {
            into[n++] = offset + BitOperations.TrailingZeroCount(word);
            word &= word - 1;
        }
        return n;
    }

    public readonly bool Equals(TileBits o) => w0 == o.w0 && w1 == o.w1 && w2 == o.w2 && w3 == o.w3;

    public override readonly bool Equals(object? obj) => obj is TileBits o && Equals(o);

    public override readonly int GetHashCode() => HashCode.Combine(w0, w1, w2, w3);
}
