using System.Numerics;

namespace Tessel.Engine.Text;

/// <summary>The outcome of laying out runs: placed runs grouped in lines, and the block's size.</summary>
public sealed class TextLayoutResult
{
    /// <summary>Every placed run, line by line, left to right.</summary>
    public List<PlacedRun> Runs { get; } = [];

    /// <summary>The lines, top to bottom.</summary>
    public List<TextLine> Lines { get; } = [];

    /// <summary>Width of the widest line and total height of the lines.</summary>
    public Vector2 ContentSize { get; internal set; }

    /// <summary>True when the block fits the box (width only counts when wrapping is off).</summary>
    public bool Fits { get; internal set; }

    /// <summary>True when a word wider than the box had to be broken between characters.</summary>
    public bool BrokeWords { get; internal set; }

    /// <summary>True when lines were dropped by truncation.</summary>
    public bool Truncated { get; internal set; }

    /// <summary>Forgets everything for reuse.</summary>
    public void Clear()
    {
        Runs.Clear();
        Lines.Clear();
        ContentSize = Vector2.Zero;
        Fits = true;
        BrokeWords = false;
        Truncated = false;
    }
}
