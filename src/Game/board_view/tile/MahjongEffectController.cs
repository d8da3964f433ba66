/*
 * Holds two glow images under one node, each with its own endless fade. Show compares the wanted
 * state with isSelect and isHint and starts or stops only what changed, so repeated calls do not
 * restart a glow. Reset stops both and clears the flags, which leaves the object ready for its
 * next use.
 */
using System.Numerics;
using Data;
using Mahjong.UI;
using Pool;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong;

/// <summary>
/// The glow around a tile: a calm blue glow while selected ("lanse"), a warm gold glow while
/// hinted ("huangse"), both when both hold. Each breathes on its own track.
/// </summary>
public sealed class MahjongEffectController : PoolableUI
{
    public readonly Node node;
    public bool isHint;
    public bool isSelect;

    private readonly Image select;
    private readonly Image hint;
    private Tween? selectLoop;
    private Tween? hintLoop;

    public MahjongEffectController()
    {
        node = new Node("MahjongEffect") { Tag = this };
        node.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH, Constants.MAHJONG_HEIGHT);
        var game = UIRuntime.Assets.LoadAtlas("Atlas/Game");
        select = Glow("lanse", game?.GetSprite("mahjong_select"), Color.FromHex("#3aa0ff"));
        hint = Glow("huangse", game?.GetSprite("mahjong_hint"), Color.FromHex("#ffc233"));
    }

    private Image Glow(string name, Tessel.Engine.Assets.Sprite? sprite, Color fallback)
    {
        var n = new Node(name);
        node.AddChild(n);
        n.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH + 40f, Constants.MAHJONG_HEIGHT + 40f);
        var image = n.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        // Without a sprite the image is a plain coloured box, kept faint so that it does not cover
        // the tile.
        if (sprite == null) image.Color = fallback with { A = 0.35f };
        n.SetActive(false);
        return image;
    }

    public void Show(bool isSelect, bool isHint)
    {
        node.SetActive(true);
        // Moves the glow to the end of its parent's children, so it draws over its siblings.
        node.SetAsLastSibling();
        var tm = UIRuntime.Tweens;
        // Starts only on the change from off to on. Going from select alone to select and hint
        // leaves the blue fade running and starts just the gold one.
        if (isSelect && !this.isSelect) selectLoop = Breathe(tm, select);
        else if (!isSelect) Stop(select, ref selectLoop);
        if (isHint && !this.isHint) hintLoop = Breathe(tm, hint);
        else if (!isHint) Stop(hint, ref hintLoop);
        // Stored after the comparisons above, which need the previous state.
        this.isSelect = isSelect;
        this.isHint = isHint;
        if (!isSelect && !isHint) node.SetActive(false);
    }

    private static Tween Breathe(TweenManager tm, Image glow)
    {
        glow.Node.SetActive(true);
        // The fade runs between full strength and 55% of it: 1 to 0.55 with a sprite, 0.35 to
        // about 0.19 without.
        var full = glow.Sprite == null ? 0.35f : 1f;
        glow.Color = glow.Color with { A = full };
        return tm.Virtual(full, full * 0.55f, 0.7f, a => glow.Color = glow.Color with { A = a })
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(glow.Node);
    }

    /// <summary>
    /// Takes the loop by reference so that the field is cleared too and no killed tween stays
    /// behind. Calling it on a stopped glow is harmless.
    /// </summary>
    private static void Stop(Image glow, ref Tween? loop)
    {
        loop?.Kill();
        loop = null;
        glow.Node.SetActive(false);
    }

    /// <summary>True while the selection glow shows.</summary>
    public bool ShowsSelect => select.Node.ActiveSelf;

    /// <summary>True while the hint glow shows.</summary>
    public bool ShowsHint => hint.Node.ActiveSelf;

    public override void Reset()
    {
        Stop(select, ref selectLoop);
        Stop(hint, ref hintLoop);
        // With the flags cleared, the next Show counts as a fresh start and begins its fades
        // again.
        isSelect = isHint = false;
        node.SetActive(false);
    }
}
