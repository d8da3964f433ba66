namespace Mahjong;

public partial class MahjongStoneController
{
    /// <summary>
    /// Offers <paramref name="mahjong"/> as a neighbour: a side neighbour on the same layer two steps
    /// away, or an overlapping tile on another layer, each at most one row apart.
    /// </summary>
    public void AddAdjacentMahjong(MahjongStoneController mahjong)
    {
        if (ReferenceEquals(mahjong, this)) return;
        if (IsNeighbour(X, Y, Layer, mahjong.X, mahjong.Y, mahjong.Layer)) adjacentMahjongs.Add(mahjong);
    }

    /// <summary>The neighbour relation of the grid, shared with the light copies of the look-ahead.</summary>
    public static bool IsNeighbour(int x, int y, int layer, int ox, int oy, int olayer)
    {
        if (Math.Abs(oy - y) > 1) return false;
        var dx = Math.Abs(ox - x);
        return olayer == layer ? dx == 2 : dx <= 1;
    }

    public List<MahjongStoneController> GetAdjacentMahjong() => adjacentMahjongs;

    /// <summary>Drops neighbours whose objects went back to the pool.</summary>
    public void UpdateAdjacentMahjong() => adjacentMahjongs.RemoveAll(m => m.isInPool);

    /// <summary>The freedom rule: free when nothing lies on the tile and one long side is open.</summary>
    public void CheckActive(bool updateColor)
    {
        if (isRemoved) return;
        isTopFree = isLeftFree = isRightFree = true;
        foreach (var other in adjacentMahjongs)
        {
            if (other.isRemoved || other.isInPool) continue;
            if (other.Layer > Layer) isTopFree = false;
            else if (other.Layer == Layer)
            {
                if (other.X < X) isLeftFree = false;
                else if (other.X > X) isRightFree = false;
            }
            if (!isTopFree && !isLeftFree && !isRightFree) break;
        }
        Active = isTopFree && (isLeftFree || isRightFree);
        if (!Active)
        {
            if (isSelected)
            {
                gameController?.SelectMahjong(this);
                Select(false);
            }
            isSelected = false;
            isHint = false;
        }
        else
        {
            isLocked = false;
        }
        if (updateColor) UpdateColor(true);
        ShowEffect(isSelected, isHint);
    }

    /// <summary>Takes the tile off the board (true) or puts it back (false), then frees or blocks its neighbours.</summary>
    public void Remove(bool removed)
    {
        CompleteAnimations();
        isSelected = false;
        isHint = false;
        isLocked = false;
        IsDrag = false;
        isFliped = false;
        isRemoved = removed;
        if (!removed) CheckActive(true);
        if (IsFaceDown) UpdateMatchBackSprite(removed);
        foreach (var other in adjacentMahjongs) other.CheckActive(true);
        OnRemoveChanged();
    }
}
