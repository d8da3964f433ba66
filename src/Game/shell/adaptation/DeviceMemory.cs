namespace Adaptation;

/// <summary>
/// The machine's memory sizes in MB. The desktop reads the system memory from the runtime; a
/// desktop has no separate graphics memory figure, so it counts the system memory for both.
/// </summary>
public sealed class DeviceMemory
{
    public static DeviceMemory Instance => Managers.GameContext.Current.Get<DeviceMemory>();

    private int? systemMB;
    private int? graphicsMB;

    public int SystemMemoryMB
    {
        get => systemMB ??= ReadSystemMB();
        set => systemMB = value;
    }

    public int GraphicsMemoryMB
    {
        get => graphicsMB ??= SystemMemoryMB;
        set => graphicsMB = value;
    }

    private static int ReadSystemMB()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes <= 0 ? 0 : (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }
}
