using System.Numerics;
using Data;
using Mahjong.UI;
using Mahjong.Utils;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong;

/// <summary>
/// A tile as the player sees it: its picture, tint, shadows, selection slide, glow, shake and
/// flip. The rules it follows are those of <see cref="MahjongStoneController"/>; this class only
/// draws them.
/// </summary>
public sealed partial class MahjongStoneView : MahjongStoneController
{
    /// <summary>The tile's object, a child of the board.</summary>
    public readonly Node node;

    /// <summary>Carries the picture, the lift shadow, the glow and the tutorial hand.</summary>
    public readonly Node content;

    public readonly MahjongGroup mahjong;

    /// <summary>The tile's place on the board, fixed while the tile lives.</summary>
    public Vector2 Pos;

    public bool inAnim;
    public Sequence? colorSeq;
    public Sequence? matchBackSeq;
    public Sequence? lockColorSeq;
    public Tween? shakeTween;
    public Sequence? selectSequence;
    public Sequence? guideSequence;

    public MahjongEffectController? mahjongEffect;
    public Node? autoMergeEffect;
    public Node? mahjongShadow;
    public Node? layerShadow;
    public Node? matchGuideSpine;

    public const string effectKey = "mahjongEffect";

    private readonly MahjongBoardView board;

    public MahjongStoneView(MahjongBoardView board)
    {
        this.board = board;
        node = new Node("MahjongStone") { Tag = this };
        node.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH, Constants.MAHJONG_HEIGHT);
        content = new Node("content");
        node.AddChild(content);
        content.SizeDelta = node.SizeDelta;
        var picture = new Node("mahjong");
        content.AddChild(picture);
        mahjong = MahjongGroup.Create(picture);
    }

    private static TweenManager Tweens => UIRuntime.Tweens;

    public override Vector3 WorldPosition
    {
        get
        {
            var p = node.WorldPosition;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>The tile owning <paramref name="hit"/> (the hit object or one of its parents), if any.</summary>
    public static MahjongStoneView? FromNode(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.Tag is MahjongStoneView view) return view;
        }
        return null;
    }

    protected override void OnInit()
    {
        Pos = BoardGeometry.TilePos(X, Y, Layer);
        node.AnchoredPosition = Pos;
        node.LocalScale = Vector2.One;
        node.LocalRotation = 0f;
        content.AnchoredPosition = Vector2.Zero;
        content.LocalScale = Vector2.One;
        content.LocalRotation = 0f;
        CreateLayerShadow();
        ResetColor();
        SetShadowActive(false, true);
        node.SetActive(false);
    }

    protected override void OnReset()
    {
        KillTweens();
        ReleaseLayerShadow();
        ReleaseMahjongShadow();
        ReleaseEffect();
        ResetAutoMerge();
        if (matchGuideSpine != null) ShowMatchGuideSpine(false);
        inAnim = false;
        node.SetActive(false);
    }

    protected override void CompleteAnimations()
    {
        lockColorSeq?.Complete();
        colorSeq?.Complete();
        selectSequence?.Complete();
        matchBackSeq?.Complete();
        shakeTween?.Complete();
        content.AnchoredPosition = Vector2.Zero;
        content.LocalScale = Vector2.One;
        if (layerShadow != null) layerShadow.AnchoredPosition = Pos;
    }

    protected override void OnRemoveChanged()
    {
        mahjong.SetColor(Color.White);
        if (!isRemoved)
        {
            SetShadowActive(false, false);
        }
        else
        {
            SetShadowActive(false, true);
            node.SetActive(false);
        }
        ReleaseEffect();
        ResetAutoMerge();
    }

    /// <summary>Makes the tile the board's last child, drawn above all others.</summary>
    public void SetToTop() => node.SetAsLastSibling();

    /// <summary>Puts the layer shadow at child position <paramref name="x"/> of the board.</summary>
    public void UpdateLayerShadowIndex(int x) => layerShadow?.SetSiblingIndex(x);

    /// <summary>Stops every tween of the tile and its parts.</summary>
    public void KillTweens()
    {
        var tm = Tweens;
        tm.KillTweensOf(node);
        tm.KillTweensOf(content);
        tm.KillTweensOf(mahjong.Bg.Node);
        tm.KillTweensOf(mahjong.Suit.Node);
        if (layerShadow != null) tm.KillTweensOf(layerShadow);
        colorSeq = matchBackSeq = lockColorSeq = selectSequence = guideSequence = null;
        shakeTween = null;
    }

    /// <summary>Completes every tween of the tile at once.</summary>
    public void CompleteTweens()
    {
        var tm = Tweens;
        tm.CompleteTweensOf(node);
        tm.CompleteTweensOf(content);
        tm.CompleteTweensOf(mahjong.Bg.Node);
        tm.CompleteTweensOf(mahjong.Suit.Node);
        if (layerShadow != null) tm.CompleteTweensOf(layerShadow);
    }
}
