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

    /// <summary>
    /// Board panel width and centre x in landscape. The left column stands <paramref name="topSafeH"/>
    /// in from the edge, so the panel starts after both; measuring from the column alone would slide
    /// the board under it by the inset.
    /// </summary>
    public static (float width, float centerX) Landscape(float screenWidth, float topSafeH, float topWidth, float bottomWidth)
    {
        var w = screenWidth - topSafeH - topWidth - bottomWidth;
        return (w, w / 2f + topSafeH + topWidth - screenWidth / 2f);
    }

    /// <summary>Space kept free between the board and the edges of its panel.</summary>
    public const float BoardMargin = 30f;

    /// <summary>Height of the first-game tutorial's text plate.</summary>
    public static float GuideLabelHeight(bool landscape) => landscape ? 208f : 258f;

    /// <summary>
    /// The band at the bottom of the board panel that the tutorial's text plate takes: the plate
    /// and a margin below and above it. The board is fitted above the band, so the text never
    /// covers a tile.
    /// </summary>
    public static float GuideBand(bool landscape) => GuideLabelHeight(landscape) + 2f * BoardMargin;

    /// <summary>Centre y of the tutorial text plate, given the board panel's bottom edge.</summary>
    public static float GuideLabelY(float panelBottom, bool landscape) => panelBottom + BoardMargin + GuideLabelHeight(landscape) / 2f;

    /// <summary>The x of item button <paramref name="index"/> (Shuffle, Hint, Undo) in a portrait row.</summary>
    public static float PortraitButtonX(float panelWidth, int index)
    {
        var a = 0.96f * panelWidth / 3f;
        return 0.02f * panelWidth - 0.5f * panelWidth + a / 2f + a * index;
    }
}
