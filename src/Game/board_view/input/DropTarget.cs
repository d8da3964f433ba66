namespace Mahjong.Utils;

/// <summary>Which tile a dragged tile lands on.</summary>
public static class DropTarget
{
    /// <summary>
    /// Among the candidates (top-free, overlapping, same matching value, in board order) the last
    /// free one, or the first candidate when none is free.
    /// </summary>
    public static T? Pick<T>(IEnumerable<T> candidates, Func<T, bool> isActive) where T : class
    {
        T? target = null;
        foreach (var c in candidates)
        {
            if (target == null || isActive(c)) target = c;
        }
        return target;
    }
}
