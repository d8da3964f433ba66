/*
 * Holds a tile's position, matching value and neighbours so a search can remove tiles and put them
 * back. The caller links the copies in both directions and calls CheckActive before searching;
 * from then on Remove keeps the neighbours' active flags current.
 */
namespace Mahjong.Utils;

public static partial class TurningPointUtil
{
    /// <summary>A light copy of one tile for the look-ahead.</summary>
    public sealed class MahjongData
    {
        public readonly int x;
        public readonly int y;
        public readonly int layer;

        /// <summary>The matching value: 34 for masks, 35 for flowers, else the face (spam is not considered).</summary>
        public readonly int suit;

        public bool active = true;
        public bool isRemoved;
        public readonly List<MahjongData> adjancentList = [];

        public MahjongData(int x, int y, int layer, int suit)
        {
            this.x = x;
            this.y = y;
            this.layer = layer;
            this.suit = suit;
        }

        public void AddAdjacentMahjong(MahjongData mahjong)
        {
            if (ReferenceEquals(mahjong, this)) return;
            if (MahjongStoneController.IsNeighbour(x, y, layer, mahjong.x, mahjong.y, mahjong.layer)) adjancentList.Add(mahjong);
        }

        public void CheckActive()
        {
            // A removed tile keeps the flag it had when taken, so putting it back restores it as
            // free without a recheck.
            if (isRemoved) return;
            bool top = true, left = true, right = true;
            foreach (var other in adjancentList)
            {
                if (other.isRemoved) continue;
                if (other.layer > layer) top = false;
                else if (other.layer == layer)
                {
                    if (other.x < x) left = false;
                    else if (other.x > x) right = false;
                }
            }
            // Free means nothing above and at least one open side: neighbours at both smaller and
            // larger x in the same layer block it until one is removed.
            active = top && (left || right);
        }

        public void Remove(bool value)
        {
            isRemoved = value;
            foreach (var other in adjancentList) other.CheckActive();
        }
    }
}
