namespace Adaptation;

/// <summary>
/// Rates the device once, on first read, by its system and graphics memory; weak devices get
/// reduced effects and animations.
/// </summary>
public static class QualityManager
{
    private static State Current => Managers.GameContext.Current.Get<State>();

    public static bool hasInit => Current.hasInit;

    /// <summary>The rating, detected on first read.</summary>
    public static Quality CurrentQuality
    {
        get
        {
            var state = Current;
            if (!state.hasInit) DetectQuality();
            return state.currentQuality;
        }
    }

    /// <summary>Full particle effects.</summary>
    public static bool WillShowFx => CurrentQuality >= Quality.Medium;

    /// <summary>Full animations.</summary>
    public static bool ShowAnim => CurrentQuality >= Quality.Medium;

    /// <summary>Rates the device now: the lower of the system and graphics memory ratings.</summary>
    public static void DetectQuality()
    {
        var state = Current;
        state.hasInit = true;
        var memory = GetMemoryQuality();
        var graphics = GetGMemoryQuality();
        state.currentQuality = memory < graphics ? memory : graphics;
    }

    /// <summary>System memory: below 512 MB worst, below 1024 low, below 2100 medium, else high.</summary>
    public static Quality GetMemoryQuality() => Rate(DeviceMemory.Instance.SystemMemoryMB, 512, 1024, 2100);

    /// <summary>Graphics memory: below 512 MB worst, below 1000 low, below 1500 medium, else high.</summary>
    public static Quality GetGMemoryQuality() => Rate(DeviceMemory.Instance.GraphicsMemoryMB, 512, 1000, 1500);

    private static Quality Rate(int mb, int low, int medium, int high) =>
        mb < low ? Quality.Worst : mb < medium ? Quality.Low : mb < high ? Quality.Medium : Quality.High;

    private sealed class State
    {
        public bool hasInit;
        public Quality currentQuality = Quality.Low;
    }
}
