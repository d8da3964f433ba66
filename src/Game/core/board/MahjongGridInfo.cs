namespace Mahjong;

/// <summary>A map from a grid position key to a value, with the side-freedom checks of the grid.</summary>
public sealed class MahjongGridInfo<T>
{
    private readonly Dictionary<int, T> cells = [];

    /// <summary>The position key x + y × 100 + layer × 10000.</summary>
    public static int GetKey(int x, int y, int layer) => x + y * 100 + layer * 10000;

    public void Add(int key, T value) => cells[key] = value;

    public T? GetValue(int key) => cells.TryGetValue(key, out var value) ? value : default;

    public bool IsExist(int key) => cells.ContainsKey(key);

    public void Remove(int key) => cells.Remove(key);

    public void Clear() => cells.Clear();

    /// <summary>Nothing stands two steps to the left on rows y − 1 and y.</summary>
    public bool IsLeftFree(int x, int y, int layer)
    {
        var column = Math.Max(0, x - 2);
        var own = GetKey(x, y, layer);
        for (var i = Math.Max(0, y - 1); i <= y; i++)
        {
            var key = GetKey(column, i, layer);
            if (key == own) continue;
            if (IsExist(key)) return false;
        }
        return true;
    }

    /// <summary>Nothing stands two steps to the right on rows y − 1 and y.</summary>
    public bool IsRightFree(int x, int y, int layer)
    {
        for (var i = Math.Max(0, y - 1); i <= y; i++)
        {
            if (IsExist(GetKey(x + 2, i, layer))) return false;
        }
        return true;
    }

    public bool IsBetween(int x, int y, int layer) => !IsLeftFree(x, y, layer) && !IsRightFree(x, y, layer);
}
