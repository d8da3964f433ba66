namespace Mahjong.UI;

/// <summary>
/// The split of the game screen between the top panel, the board and the item panel. In
/// landscape the two panels become columns at the left and right.
/// </summary>
public static class GameScreenLayout
{
    /// <summary>The top inset the layout keeps even on screens without one.</summary>
    public static float TopSafe(float topInset) => Math.Max(topInset, 32f);

    /// <summary>Board panel height and centre y in portrait.</summary>
    public static (float height, float centerY) Portrait(float screenHeight, float topSafeH, float topHeight, float bottomHeight)
    {
        var h = screenHeight - topSafeH - topHeight - bottomHeight;
        return (h, h / 2f + bottomHeight - screenHeight / 2f);
    }

    /// <summary>Board panel width and centre x in landscape.</summary>
    public static (float width, float centerX) Landscape(float screenWidth, float topSafeH, float topWidth, float bottomWidth)
    {
        var w = screenWidth - topSafeH - topWidth - bottomWidth;
        return (w, w / 2f + topWidth - screenWidth / 2f);
    }

    /// <summary>The x of item button <paramref name="index"/> (Shuffle, Hint, Undo) in a portrait row.</summary>
    public static float PortraitButtonX(float panelWidth, int index)
    {
        var a = 0.96f * panelWidth / 3f;
        return 0.02f * panelWidth - 0.5f * panelWidth + a / 2f + a * index;
    }
}
