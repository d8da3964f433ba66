using System.Numerics;
using Data;

namespace Mahjong.Utils;

/// <summary>Where tiles sit on the board and how large the board is drawn.</summary>
public static class BoardGeometry
{
    /// <summary>Distance a finger must travel (canvas units) before a press becomes a drag.</summary>
    public const float DragThreshold = 60f;

    /// <summary>The tile's place on the board: half a tile per grid step, each layer up and left.</summary>
    public static Vector2 TilePos(int x, int y, int layer) => new(
        x * (Constants.MAHJONG_WIDTH - Constants.OFFSET_X) / 2f - layer * Constants.LAYER_OFFSET_X,
        -y * (Constants.MAHJONG_HEIGHT - Constants.OFFSET_Y) / 2f + layer * Constants.LAYER_OFFSET_Y);

    /// <summary>The frame around the given tile positions, or null when there are none.</summary>
    public static BoardFrame? ComputeFrame(IEnumerable<Vector2> positions)
    {
        float minX = 9999, minY = 9999, maxX = -9999, maxY = -9999;
        var any = false;
        foreach (var p in positions)
        {
            any = true;
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }
        if (!any) return null;
        return new BoardFrame((minX + maxX) / 2f, (minY + maxY) / 2f, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// The uniform scale that fits the frame into an area of <paramref name="areaWidth"/> ×
    /// <paramref name="areaHeight"/>: shrunk to fit, never enlarged, and at most 0.8 on the first
    /// real level so that its few tiles do not look swollen.
    /// </summary>
    public static float FitScale(float areaWidth, float areaHeight, BoardFrame frame, bool isFirstNormalLevel)
    {
        var s = Math.Min(Math.Min(areaWidth / (frame.Width + Constants.MAHJONG_WIDTH),
            areaHeight / (frame.Height + Constants.MAHJONG_HEIGHT)), 1f);
        if (isFirstNormalLevel && s > 0.8f) s = 0.8f;
        return s;
    }

    /// <summary>The board object's local position that puts the frame's centre on the area's centre.</summary>
    public static Vector2 BoardOffset(BoardFrame frame, float scale) => new(-frame.X * scale, -frame.Y * scale);
}
