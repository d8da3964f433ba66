namespace UI;

/// <summary>The victory panel's progress towards the next reward box (every tenth level).</summary>
public static class VictoryProgress
{
    /// <summary>Bar start for normal level <paramref name="n"/> (already counting this win); it grows by 0.1.</summary>
    public static float NormalStart(int n) => ((n - 1) % 10) / 10f;

    public const float NormalStep = 0.1f;

    /// <summary>The next multiple of ten at or above <paramref name="n"/>.</summary>
    public static int NormalGoal(int n) => (int)Math.Ceiling(n / 10.0) * 10;

    /// <summary>The goal shown after the reward box was paid at <paramref name="n"/>.</summary>
    public static int NormalGoalAfterReward(int n) => (int)Math.Ceiling(n / 10.0 + 1) * 10;

    /// <summary>True when the win at <paramref name="n"/> pays the reward box.</summary>
    public static bool PaysReward(int n) => n % 10 == 0;

    /// <summary>The hard mark: the coming level closes a block of ten.</summary>
    public static bool ShowsHardMark(int n, bool needBack) => !needBack && (n + 1) % 10 == 0;

    /// <summary>The info block height, its y and the panel height for a beat text of so many lines.</summary>
    public static (float infoHeight, float infoY, float panelHeight) NormalLayout(int lines) =>
        lines <= 1 ? (595f, -50f, 1450f) : (645f, -75f, 1460f);

    /// <summary>Journey bar: start and step between the previous and the current reward level.</summary>
    public static (float start, float step) Journey(int level, int previous, int current)
    {
        var span = Math.Max(1, current - previous);
        return ((level - 1 - previous) / (float)span, 1f / span);
    }
}
