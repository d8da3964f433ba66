using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Per face, how much it took part in failures: a pairing of it struck counts one, a free
    /// tile of it in a dead end of the unrestricted looser game and a decision on it that failed
    /// count <see cref="STUCK_WEIGHT"/> and <see cref="FAILED_WEIGHT"/>. Faces that keep
    /// failing are decided first, where a wrong combination shows soonest.
    /// </summary>
    private int[] refuted = [];

    private const int STUCK_WEIGHT = 3;
    private const int FAILED_WEIGHT = 3;

    /// <summary>
    /// Per face, the pairings struck by the settling right after each decision on it (a
    /// settling that failed counts <see cref="FAILED_IMPACT"/>), and how many such decisions
    /// there were. A face whose decisions strike much cuts the search short, win or lose.
    /// </summary>
    private int[] impact = [];
    private int[] impactCount = [];

    private const int FAILED_IMPACT = 10;

    /// <summary>How much a face's mean impact weighs against its refutations, and the mean taken for a face not yet decided.</summary>
    private const double IMPACT_WEIGHT = 4;
    private const double IMPACT_PRIOR = 4;

    private void NoteImpact(int c, int struck)
    {
        impact[c] += struck;
        impactCount[c]++;
    }

    private double Score(int c) =>
        refuted[c] + 1 + IMPACT_WEIGHT * (impactCount[c] == 0 ? IMPACT_PRIOR : (double)impact[c] / impactCount[c]);

    /// <summary>
    /// The face (with two pairings left or three) with the highest score for each pairing it
    /// has left, its score being how often it was refuted and how much deciding it struck; of
    /// those the one with fewer left, and then the one with a pairing that parts soonest from
    /// the looser game's last run, where a wrong choice shows first; −1 when every face is fixed.
    /// </summary>
    private int PickFace()
    {
        int best = -1, bestCount = 0, bestCut = 0;
        double bestScore = 0;
        for (var c = 0; c < board.ClassCount; c++)
        {
            if (!Whole(c)) continue;
            var count = BitOperations.PopCount((uint)allowed[c]);
            if (count < 2) continue;
            var cut = int.MaxValue;
            for (var p = 0; p < 3; p++)
                if ((allowed[c] & (1 << p)) != 0) cut = Math.Min(cut, lastCut[3 * c + p]);
            // score / count against the best so far, multiplied out.
            var score = Score(c);
            var mine = score * bestCount;
            var theirs = bestScore * count;
            if (best < 0 || mine > theirs || (mine == theirs && (count < bestCount || (count == bestCount && cut < bestCut))))
                (best, bestCount, bestScore, bestCut) = (c, count, score, cut);
        }
        return best;
    }

    /// <summary>
    /// The pairing the looser game's last run kept to longest before parting from it (the one
    /// it comes nearest to playing), of those the one whose pairs left closest together.
    /// </summary>
    private int PickPairing(int c)
    {
        var q = board.quads[c];
        var leftAt = log.LeftAt;
        int best = -1, bestCut = 0, bestGap = 0;
        for (var p = 0; p < 3; p++)
        {
            if ((allowed[c] & (1 << p)) == 0) continue;
            var (a, b, d, e) = Pairs(q, p);
            var cut = lastCut[3 * c + p];
            var gap = Math.Abs(leftAt[a] - leftAt[b]) + Math.Abs(leftAt[d] - leftAt[e]);
            if (best < 0 || cut > bestCut || (cut == bestCut && gap < bestGap)) (best, bestCut, bestGap) = (p, cut, gap);
        }
        return best;
    }
}
