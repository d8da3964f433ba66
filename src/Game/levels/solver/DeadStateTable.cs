namespace Level.Solver;

/// <summary>
/// The search states already proven unwinnable, keyed exactly (tiles left and pairings chosen),
/// so an answer never rests on a hash alone. Open addressing; grows when half full.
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
            if (keys[i].Equals(key)) return true;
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
        var h = t.w0 * 0x9E3779B97F4A7C15UL ^ t.w1 * 0xC2B2AE3D27D4EB4FUL ^ t.w2 * 0x165667B19E3779F9UL ^ t.w3 * 0x27D4EB2F165667C5UL
            ^ k.pairings0 * 0xD6E8FEB86659FD93UL ^ k.pairings1 * 0xFF51AFD7ED558CCDUL;
        return h ^ (h >> 29);
    }
}
