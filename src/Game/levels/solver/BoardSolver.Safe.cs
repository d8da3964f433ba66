namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Takes every pair that can no longer be a wrong choice, each as soon as both tiles are
    /// free: the tiles left of a face when all of them are free (the state reached is the same
    /// whichever way they pair, and taking tiles away only ever frees others), and a pair of a
    /// face of four with one pairing left. Returns the free tiles of the state reached;
    /// <paramref name="stuck"/> is set when some face can no longer be paired off.
    /// </summary>
    private TileBits PlaySafePairs(ref TileBits present, out bool stuck)
    {
        stuck = false;
        while (true)
        {
            var free = board.FreeTiles(present);
            var changed = false;
            for (var c = 0; c < board.ClassCount; c++)
            {
                var n = remaining[c];
                if (n == 0) continue;
                if (Whole(c) && allowed[c] == 0)
                {
                    stuck = true;
                    return free;
                }
                var inClass = free.And(board.classMembers[c]);
                var f = inClass.Count;
                if (f < 2) continue;
                if (f == n)
                {
                    while (!inClass.IsEmpty)
                    {
                        var a = inClass.First();
                        inClass.Clear(a);
                        var b = inClass.First();
                        inClass.Clear(b);
                        Take(ref present, a, b);
                    }
                    changed = true;
                }
                else if (Whole(c) && OnlyPairing(c, out var a, out var b, out var d, out var e))
                {
                    if (inClass.Has(a) && inClass.Has(b)) Take(ref present, a, b);
                    else if (inClass.Has(d) && inClass.Has(e)) Take(ref present, d, e);
                    else continue;
                    changed = true;
                }
            }
            if (!changed) return free;
        }
    }
}
