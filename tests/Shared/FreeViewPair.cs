using Mahjong;

namespace Tessel.Tests.Shared;

/// <summary>For the test hosts that play the drawn board: a pair of free tile views that match.</summary>
internal static class FreeViewPair
{
    /// <summary>Two free tiles of one matching value among <paramref name="tiles"/>, if there are any.</summary>
    public static (MahjongStoneView a, MahjongStoneView b)? Find(IEnumerable<MahjongStoneView> tiles)
    {
        var free = tiles.Where(t => t.Active && !t.isRemoved).ToList();
        foreach (var a in free)
        {
            var b = free.FirstOrDefault(o => !ReferenceEquals(o, a) && o.GetRealSuit() == a.GetRealSuit());
            if (b != null) return (a, b);
        }
        return null;
    }
}
