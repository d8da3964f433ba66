/*
 * Lends out the board's tiles, shadows, glows and auto-match markers and parks returned ones under
 * a holder node until they are needed again. Each Take method dequeues an object or builds one
 * when its queue is empty, then hangs it on the caller's parent. Each Free method moves it back to
 * the holder and queues it. Tiles are both pooled here and users of the pool, since they borrow
 * their shadows, glow and marker from it.
 */
using System.Numerics;
using Data;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>
/// The reusable objects of the board: tiles, shadows, glows and markers. Objects come back
/// here instead of being destroyed, so playing level after level makes no new ones.
/// </summary>
public sealed class BoardPools
{
    private readonly Queue<MahjongStoneView> stones = new();
    private readonly Queue<Node> shadows = new();
    private readonly Queue<MahjongEffectController> effects = new();
    private readonly Queue<Node> autoMerges = new();
    private readonly Node holder;
    private readonly MahjongBoardView board;

    public BoardPools(MahjongBoardView board, Node holder)
    {
        this.board = board;
        this.holder = holder;
    }

    /// <summary>Objects made so far, by kind (the pools never shrink).</summary>
    public int CreatedStones { get; private set; }

    /// <summary>
    /// Rises only when a new shadow is built, so a steady value means that reuse is working.
    /// </summary>
    public int CreatedShadows { get; private set; }

    public MahjongStoneView TakeStone(Node parent)
    {
        if (!stones.TryDequeue(out var stone))
        {
            stone = new MahjongStoneView(board);
            CreatedStones++;
        }
        stone.isInPool = false;
        stone.node.SetParent(parent);
        stone.node.SetActive(true);
        return stone;
    }

    public void FreeStone(MahjongStoneView stone)
    {
        // The flag makes a second return harmless; otherwise the same tile would be queued twice
        // and lent to two places.
        if (stone.isInPool) return;
        stone.node.SetActive(false);
        stone.node.SetParent(holder);
        stone.isInPool = true;
        stone.Reset();
        stones.Enqueue(stone);
    }

    public Node TakeShadow(Node parent)
    {
        // A destroyed shadow taken from the queue is dropped and replaced by a new one, which also
        // raises the count.
        if (!shadows.TryDequeue(out var shadow) || shadow.IsDestroyed)
        {
            shadow = CreateShadow();
            CreatedShadows++;
        }
        // A shadow may come back still showing the light that SetJourneyLight gave it, so each
        // loan starts with the shadow picture.
        SetShadowLight(shadow, false);
        shadow.SetParent(parent);
        shadow.SetActive(true);
        return shadow;
    }

    public void FreeShadow(Node shadow)
    {
        // Shadows carry no pool flag; having the holder as parent is what marks one as already
        // returned.
        if (shadow.IsDestroyed || shadow.Parent == holder) return;
        shadow.SetActive(false);
        shadow.SetParent(holder);
        shadows.Enqueue(shadow);
    }

    /// <summary>Shows the shadow's light picture (true) or its shadow picture.</summary>
    public void SetShadowLight(Node shadow, bool light)
    {
        var image = shadow.GetComponentInChildren<Image>(true);
        if (image == null) return;
        var art = TileArt.Instance;
        image.Sprite = light ? art.Light : art.Shadow;
        // With a sprite the colour is white, which leaves the picture untinted. Without one, a
        // pale yellow or a faint black stands in, so the shape still shows.
        image.Color = image.Sprite == null ? (light ? new Color(1f, 0.95f, 0.6f, 0.8f) : new Color(0f, 0f, 0f, 0.28f)) : Color.White;
    }

    public MahjongEffectController TakeEffect(Node parent)
    {
        if (!effects.TryDequeue(out var effect)) effect = new MahjongEffectController();
        effect.isInPool = false;
        effect.node.SetParent(parent);
        effect.node.AnchoredPosition = Vector2.Zero;
        return effect;
    }

    public void FreeEffect(MahjongEffectController effect)
    {
        // Guards against a double return in the same way as FreeStone.
        if (effect.isInPool) return;
        effect.isInPool = true;
        effect.Reset();
        effect.node.SetParent(holder);
        effects.Enqueue(effect);
    }

    public Node TakeAutoMerge(Node parent)
    {
        // Activation is left to the caller: a reused marker is still inactive from FreeAutoMerge
        // until ShowAutoMerge turns it on.
        if (!autoMerges.TryDequeue(out var marker)) marker = CreateAutoMerge();
        marker.SetParent(parent);
        marker.AnchoredPosition = Vector2.Zero;
        // Pulses between the resting scale and 1.08 without end, 0.3 seconds each way, until
        // FreeAutoMerge kills it.
        Tessel.Engine.Tweening.TweenSettingsExtensions.SetLoops(
            UIRuntime.Tweens.DOScale(marker, 1.08f, 0.3f), -1, Tessel.Engine.Tweening.LoopType.Yoyo);
        return marker;
    }

    public void FreeAutoMerge(Node marker)
    {
        // The pulse has to stop before the scale is reset, or it would overwrite the value and go
        // on running in the pool.
        UIRuntime.Tweens.KillTweensOf(marker);
        marker.LocalScale = Vector2.One;
        marker.SetActive(false);
        marker.SetParent(holder);
        autoMerges.Enqueue(marker);
    }

    private static Node CreateShadow()
    {
        var shadow = new Node("MahjongShadow");
        shadow.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH, Constants.MAHJONG_HEIGHT);
        var picture = new Node("picture");
        shadow.AddChild(picture);
        // The picture is 40 units larger than the tile and offset inside its own child node, so
        // callers can place the shadow at exactly the tile's position.
        picture.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH + 40f, Constants.MAHJONG_HEIGHT + 40f);
        picture.AnchoredPosition = new Vector2(6f, -8f);
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        return shadow;
    }

    private static Node CreateAutoMerge()
    {
        var marker = new Node("AutoMergeEffect");
        marker.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH + 30f, Constants.MAHJONG_HEIGHT + 30f);
        var shape = marker.AddComponent<Shape>();
        shape.CornerRadius = 34f;
        // Only the border is drawn, leaving the tile's face visible inside the ring.
        shape.Fill = false;
        shape.BorderWidth = 12f;
        shape.BorderColor = new Color(0.55f, 0.35f, 0.85f, 0.9f);
        shape.RaycastTarget = false;
        return marker;
    }
}
