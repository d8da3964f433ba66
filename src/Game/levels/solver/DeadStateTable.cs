namespace Level.Solver;

/// <summary>
/// The search states already proven unwinnable, keyed exactly (tiles left and pairings chosen),
/// so an answer never rests on a hash alone. A state also counts as lost when a lost state with
/// the same tiles allowed every pairing it allows, and more: its winning lines would be winning
/// lines there. Hashed by the tiles alone so that such states share a probe sequence. Open
/// addressing; grows when half full.
/// </summary>
internal sealed class DeadStateTable
{
    private StateKey[] keys;
    private bool[] used;
    private int count;
    private int mask;

    public DeadStateTable(int capacityPow2 = 1 << 12)
    {
        keys = new StateKey[capacityPow2];
        used = new bool[capacityPow2];
        mask = capacityPow2 - 1;
    }

    public int Count => count;

    public void Clear()
    {
        if (count == 0) return;
        Array.Clear(used);
        count = 0;
    }

    public bool Contains(in StateKey key)
    {
        for (var i = (int)(Hash(key) & (ulong)mask); used[i]; i = (i + 1) & mask)
        {
            ref readonly var k = ref keys[i];
            if (k.tiles.Equals(key.tiles) && (key.pairings0 & ~k.pairings0) == 0 && (key.pairings1 & ~k.pairings1) == 0) return true;
        }
        return false;
    }

    public void Add(in StateKey key)
    {
        if ((count + 1) * 2 > keys.Length) Grow();
        Insert(key);
    }

    private void Insert(in StateKey key)
    {
        var i = (int)(Hash(key) & (ulong)mask);
        while (used[i])
        {
            if (keys[i].Equals(key)) return;
            i = (i + 1) & mask;
        }
        used[i] = true;
        keys[i] = key;
        count++;
    }

    private void Grow()
    {
        var oldKeys = keys;
        var oldUsed = used;
        keys = new StateKey[oldKeys.Length * 2];
        used = new bool[oldKeys.Length * 2];
        mask = keys.Length - 1;
        count = 0;
        for (var i = 0; i < oldKeys.Length; i++)
            if (oldUsed[i]) Insert(oldKeys[i]);
    }

    private static ulong Hash(in StateKey k)
    {
        var t = k.tiles;
        var h = t.w0 * 0x9E3779B97F4A7C15UL ^ t.w1 * 0xC2B2AE3D27D4EB4FUL ^ t.w2 * 0x165667B19E3779F9UL ^ t.w3 * 0x27D4EB2F165667C5UL;
        return h ^ (h >> 29);
    }
}
