using Features.Journey;
using Mahjong.Data;
using Pool;

namespace Mahjong;

/// <summary>
/// One tile on the board: its record, its neighbours and its free, selected, hinted and removed
/// state. The look of a tile is added by overriding the virtual view operations in a subclass
/// (the drawn board creates that subclass); the logic here does not change for it.
/// </summary>
public partial class MahjongStoneController : PoolableUI, IComparable<MahjongStoneController>
{
    public MahjongStoneData mahjongStoneData = new();
    public MahjongGameController? gameController;
    public readonly List<MahjongStoneController> adjacentMahjongs = [];

    public bool isTopFree = true;
    public bool isLeftFree = true;
    public bool isRightFree = true;
    public bool isRemoved;
    public bool isSelected;
    public bool isHint;
    public bool isLocked;
    public bool isFliped;

    /// <summary>The tile is free and may be played.</summary>
    public bool Active { get; set; } = true;

    /// <summary>The tile is being dragged by a finger.</summary>
    public bool IsDrag { get; set; }

    public bool IsTopFree => isTopFree;
    public bool IsLeftFree => isLeftFree;
    public bool IsRightFree => isRightFree;
    public bool IsSelected => isSelected;

    public int X { get => mahjongStoneData.x; set => mahjongStoneData.x = value; }
    public int Y { get => mahjongStoneData.y; set => mahjongStoneData.y = value; }
    public int Layer { get => mahjongStoneData.layer; set => mahjongStoneData.layer = value; }
    public int Suit { get => mahjongStoneData.suit; set => mahjongStoneData.suit = value; }

    public JourneyDefine.JourneyTargetType JourneyTargetType
    {
        get => mahjongStoneData.journeyTargetType;
        set => mahjongStoneData.journeyTargetType = value;
    }

    public bool IsRankTarget
    {
        get => mahjongStoneData.mahjongType == MahjongDefine.MahjongType.Rank;
        set => mahjongStoneData.mahjongType = value ? MahjongDefine.MahjongType.Rank : MahjongDefine.MahjongType.None;
    }

    public bool IsSpam
    {
        get => mahjongStoneData.mahjongType == MahjongDefine.MahjongType.Spam;
        set => mahjongStoneData.mahjongType = value ? MahjongDefine.MahjongType.Spam : MahjongDefine.MahjongType.None;
    }

    public bool IsBackTarget
    {
        get => mahjongStoneData.mahjongType == MahjongDefine.MahjongType.Back;
        set => mahjongStoneData.mahjongType = value ? MahjongDefine.MahjongType.Back : MahjongDefine.MahjongType.None;
    }

    /// <summary>A tile that shows its back until it is selected, hinted or removed.</summary>
    public bool IsFaceDown =>
        mahjongStoneData.journeyTargetType == JourneyDefine.JourneyTargetType.MatchBack
        || mahjongStoneData.mahjongType == MahjongDefine.MahjongType.Back;

    /// <summary>Takes a record and the owning controller; the tile starts free and unmarked.</summary>
    public void Init(MahjongStoneData data, MahjongGameController? controller)
    {
        isInPool = false;
        ResetState();
        mahjongStoneData = data;
        gameController = controller;
        adjacentMahjongs.Clear();
        OnInit();
    }

    public override void Reset()
    {
        adjacentMahjongs.Clear();
        ResetState();
        OnReset();
        isInPool = true;
    }

    private void ResetState()
    {
        Active = true;
        IsDrag = false;
        isSelected = false;
        isRemoved = false;
        isHint = false;
        isLocked = false;
        isFliped = false;
        isTopFree = isLeftFree = isRightFree = true;
    }

    public int GetRealSuit() => mahjongStoneData.GetRealSuit();

    public bool IsSpecialSuit() => mahjongStoneData.IsSpecialSuit();

    public bool IsMaskSuit() => mahjongStoneData.IsMaskSuit();

    public bool IsFlowerSuit() => mahjongStoneData.IsFlowerSuit();

    /// <summary>Board order: by layer, then along the diagonals x + y, then by row.</summary>
    public int CompareTo(MahjongStoneController? other)
    {
        if (other is null) return 1;
        if (Layer != other.Layer) return Layer - other.Layer;
        var sum = X + Y - (other.X + other.Y);
        if (sum != 0) return sum;
        return Y - other.Y;
    }

    /// <summary>True when this tile lies left of <paramref name="o"/> (or above it in the same column).</summary>
    public bool IsLeft(MahjongStoneController o) => X < o.X || (X == o.X && Y < o.Y);

    public override string ToString() => mahjongStoneData.ToString();
}
