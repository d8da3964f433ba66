using System.Numerics;
using Data;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong.Utils;

/// <summary>The pieces of a match animation: tile copies and their movement.</summary>
public static class MahjongMergeUtils
{
    /// <summary>
    /// A copy of the tile's picture under <paramref name="parent"/>, at the same place on screen,
    /// showing its face and lifted off the board by its own shadow.
    /// </summary>
    public static Node CreateRemoveMahjong(MahjongStoneView from, Node parent, BoardPools pools, bool hasShadow = true)
    {
        var copy = new Node("RemoveMahjong");
        parent.AddChild(copy);
        copy.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH, Constants.MAHJONG_HEIGHT);
        if (hasShadow)
        {
            var shadow = pools.TakeShadow(copy);
            shadow.AnchoredPosition = Vector2.Zero;
            shadow.LocalScale = Vector2.One;
        }
        var picture = new Node("mahjong");
        copy.AddChild(picture);
        var group = MahjongGroup.Create(picture);
        var art = TileArt.Instance;
        var src = from.mahjong;
        var bg = src.Bg.Sprite;
        if (from.IsFaceDown) bg = art.BgSuit;
        group.SetPictures(bg, src.Suit.Sprite);
        group.Bg.RaycastTarget = false;
        group.SetColor(Color.White);
        copy.WorldPosition = from.content.WorldPosition;
        return copy;
    }

    /// <summary>
    /// The two copies slide apart and then close in until they touch; <paramref name="acc"/> stretches
    /// the timing (1 for a normal match).
    /// </summary>
    public static Sequence CreateMergeSeq(TweenManager tm, Node left, Node right, float worldDistance, float acc)
    {
        var lx = left.AnchoredPosition.X;
        var rx = right.AnchoredPosition.X;
        var meanY = (left.AnchoredPosition.Y + right.AnchoredPosition.Y) / 2f;
        var mid = (lx + rx) / 2f;
        var spread = BoardTimings.MergeSpread * acc;
        var close = MergeMath.CloseDuration(worldDistance) * acc;
        var seq = tm.Sequence();
        seq.Append(tm.DOAnchorPos(left, new Vector2(lx - BoardTimings.MergeSpreadDistance, meanY), spread).SetEase(Ease.OutSine));
        seq.Join(tm.DOAnchorPos(right, new Vector2(rx + BoardTimings.MergeSpreadDistance, meanY), spread).SetEase(Ease.OutSine));
        seq.Append(tm.DOAnchorPosX(left, mid - BoardTimings.MergeTouchHalf * left.LocalScale.X, close).SetEase(Ease.InQuart));
        seq.Join(tm.DOAnchorPosX(right, mid + BoardTimings.MergeTouchHalf * right.LocalScale.X, close).SetEase(Ease.InQuart));
        return seq;
    }
}
