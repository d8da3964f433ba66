namespace Mahjong;

public sealed partial class MahjongGameController
{
    /// <summary>A tap on a free tile: select it, drop the selection, switch it, or match the pair.</summary>
    public void SelectMahjong(MahjongStoneController mahjong)
    {
        if (currentMahjong == null)
        {
            currentMahjong = mahjong;
        }
        else if (ReferenceEquals(currentMahjong, mahjong))
        {
            currentMahjong = null;
        }
        else if (currentMahjong.GetRealSuit() == mahjong.GetRealSuit())
        {
            var other = currentMahjong;
            currentMahjong = null;
            MergeMahjong(mahjong, other);
        }
        else
        {
            currentMahjong.Select(false);
            currentMahjong = mahjong;
        }
    }

    /// <summary>Matches two tiles; a tile already matched is ignored.</summary>
    public void MergeMahjong(MahjongStoneController mahjong1, MahjongStoneController mahjong2)
    {
        if (removeStack.Contains(mahjong1) || removeStack.Contains(mahjong2)) return;
        foreach (var tile in (ReadOnlySpan<MahjongStoneController>)[mahjong1, mahjong2])
        {
            tile.Remove(true);
            mahjongList.Remove(tile);
            removeStack.Push(tile);
        }
    }
}
