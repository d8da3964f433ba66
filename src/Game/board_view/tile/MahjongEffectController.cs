using System.Numerics;
using Data;
using Mahjong.UI;
using Pool;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong;

/// <summary>
/// The glow around a tile: a calm blue ring while selected, a warm gold ring while hinted, both
/// when both hold. Each ring breathes on its own track.
/// </summary>
public sealed class MahjongEffectController : PoolableUI
{
    public readonly Node node;
    public bool isHint;
    public bool isSelect;

    private readonly Shape select;
    private readonly Shape hint;
    private Tween? selectLoop;
    private Tween? hintLoop;

    public static readonly Color SelectColor = Color.FromHex("#3aa0ff");
    public static readonly Color HintColor = Color.FromHex("#ffc233");

    public MahjongEffectController()
    {
        node = new Node("MahjongEffect") { Tag = this };
        node.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH, Constants.MAHJONG_HEIGHT);
        select = Ring("lanse", SelectColor, 10f);
        hint = Ring("huangse", HintColor, 16f);
    }

    private Shape Ring(string name, Color color, float grow)
    {
        var n = new Node(name);
        node.AddChild(n);
        n.Stretch();
        n.SizeDelta = new Vector2(grow, grow);
        var s = n.AddComponent<Shape>();
        s.Kind = ShapeKind.Rectangle;
        s.CornerRadius = 30f;
        s.Fill = false;
        s.BorderWidth = 14f;
        s.BorderColor = color;
        s.Color = color;
        s.RaycastTarget = false;
        n.SetActive(false);
        return s;
    }

    public void Show(bool isSelect, bool isHint)
    {
        node.SetActive(true);
        var tm = UIRuntime.Tweens;
        if (isSelect && !this.isSelect) selectLoop = Breathe(tm, select);
        else if (!isSelect) Stop(select, ref selectLoop);
        if (isHint && !this.isHint) hintLoop = Breathe(tm, hint);
        else if (!isHint) Stop(hint, ref hintLoop);
        this.isSelect = isSelect;
        this.isHint = isHint;
        if (!isSelect && !isHint) node.SetActive(false);
    }

    private static Tween Breathe(TweenManager tm, Shape ring)
    {
        ring.Node.SetActive(true);
        ring.Color = ring.Color with { A = 1f };
        ring.BorderColor = ring.BorderColor with { A = 1f };
        return tm.Value(1f, 0.45f, 0.6f, a => ring.BorderColor = ring.BorderColor with { A = a })
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(ring.Node);
    }

    private static void Stop(Shape ring, ref Tween? loop)
    {
        loop?.Kill();
        loop = null;
        ring.Node.SetActive(false);
    }

    public override void Reset()
    {
        Stop(select, ref selectLoop);
        Stop(hint, ref hintLoop);
        isSelect = isHint = false;
        node.SetActive(false);
    }
}
