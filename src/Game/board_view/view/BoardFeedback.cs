namespace Mahjong.UI;

/// <summary>
/// Touch feedback the board asks the device for. A desktop has no vibration motor, so the
/// request goes nowhere until the platform bridge answers it.
/// </summary>
public static class BoardFeedback
{
    /// <summary>Asks for a short (0) or a stronger (1) vibration.</summary>
    public static void Vibrate(int type)
    {
        _ = type;
    }
}
