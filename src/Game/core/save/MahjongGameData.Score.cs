using System.Globalization;

namespace Mahjong.Data;

public partial class MahjongGameData
{
    /// <summary>Adds the points of one match by the combo (already raised for it) and returns them.</summary>
    public int GetScore()
    {
        // The combo is clamped before it is scaled, so a combo read from a damaged file cannot overflow into negative points.
        var points = 200 + 40 * Math.Clamp(comboCnt, 0, 10);
        AddScore(points);
        return points;
    }

    /// <summary>Adds <paramref name="score"/> (negative to take points off); the score never goes below 0.</summary>
    public void AddScore(int score) => Score = Math.Max(0, Score + score);

    /// <summary>Sets the pair count of the board and its best possible score.</summary>
    public void SetCount(int value)
    {
        Count = value;
        SetMaxScore(value);
    }

    /// <summary>The score of a game in which all <paramref name="cnt"/> matches form one combo.</summary>
    public void SetMaxScore(int cnt) => MaxScore = ComputeMaxScore(cnt);

    public static int ComputeMaxScore(int cnt)
    {
        var m = Math.Min(cnt, 10);
        return 20 * m * m + 600 * cnt - 380 * m;
    }

    public bool IsFullCombo() => fc == 1;

    /// <summary>Percentage of the best score reached: 100 for a full combo, else at most 99.99.</summary>
    public float GetBeatRate()
    {
        if (fc == 1) return 100f;
        // A board without pairs has no best score to compare with.
        if (MaxScore <= 0) return 0f;
        var rate = MathF.Sqrt((float)Score / MaxScore) * 100f;
        // Rounded from the exact value of the single-precision rate: scaling by 100 in single
        // precision would itself round, and could turn 96.29499… into a halfway case or past it.
        var rounded = (float)Math.Round((double)rate, 2, MidpointRounding.ToEven);
        return Math.Min(rounded, 99.99f);
    }

    /// <summary>Pushes the saved points onto <paramref name="stack"/>, oldest first, so the latest ends on top.</summary>
    public void ParseScorestructure(Stack<int> stack)
    {
        if (string.IsNullOrEmpty(ScoreStructure)) return;
        var body = ScoreStructure[..^1];
        if (body.Length == 0) return;
        foreach (var part in body.Split('.'))
        {
            // A damaged entry is skipped rather than stopping the whole resume.
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points)) stack.Push(points);
        }
    }

    /// <summary>The points of each match, oldest first, each followed by ".".</summary>
    public static string WriteScoreStructure(IEnumerable<int> oldestFirst) =>
        string.Concat(oldestFirst.Select(p => p.ToString(CultureInfo.InvariantCulture) + "."));
}
