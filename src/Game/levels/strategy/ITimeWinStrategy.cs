namespace Features.Strategy;

/// <summary>Keeps the time level and the win level and moves them after normal wins.</summary>
public interface ITimeWinStrategy
{
    /// <summary>Takes configuration entry <paramref name="TimeWinStratetyId"/> (a list position).</summary>
    void Init(int TimeWinStratetyId);

    /// <summary>True when normal level <paramref name="level"/> is drawn from a strategy pool.</summary>
    bool IsDynamic(int level);

    int GetMaxTimeLevel();

    int GetMaxWinLevel();

    int GetMinWinLevel();

    /// <summary>The stored time level, clamped to its bounds.</summary>
    int GetTimeLevel();

    /// <summary>The stored win level, clamped to its bounds.</summary>
    int GetWinLevel();

    TimeWinUpdateConfig GetTimeWinUpdateConfig();

    /// <summary>Moves the levels after a normal win.</summary>
    void OnGameFinish();
}
