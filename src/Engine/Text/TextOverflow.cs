namespace Tessel.Engine.Text;

/// <summary>What happens to lines that do not fit the box height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn outside the box.</summary>
    Overflow,

    /// <summary>Only whole lines that fit are kept (at least the first line).</summary>
    Truncate,
}
