namespace Adaptation;

/// <summary>How capable the device is, by its memory.</summary>
public enum Quality
{
    Worst = 0,
    Low = 100,
    Medium = 200,
    High = 300,
}
