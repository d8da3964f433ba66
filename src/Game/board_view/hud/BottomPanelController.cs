/*
 * Builds the three item buttons and lets the game screen set their positions, counts, touch state
 * and attention effects. What a click does is decided in ItemButton; here its flags are switched
 * and two endless tweens are run beside it, a wiggle and a pulsing ring. Each running tween is
 * kept so that a later call can kill it, and the kept handle also answers whether the effect is
 * on.
 */
using System.Numerics;
using Data;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The item panel: Shuffle, Hint and Undo with their counts.</summary>
public sealed class BottomPanelController
{
    public readonly Node node;
    public readonly ItemButton shuffleBtn;
    public readonly ItemButton hintBtn;
    public readonly ItemButton undoBtn;
    private readonly CanvasGroup group;
    private readonly Shape hintShiny;
    /// <summary>
    /// Holds only the wiggles that are running, which is why IsRotating needs no more than a key
    /// lookup.
    /// </summary>
    private readonly Dictionary<Constants.ItemType, Sequence> rotations = [];
    private Tween? shinyLoop;

    public BottomPanelController(Node parent)
    {
        node = Ui.Stretched(parent, "BottomPanel");
        group = node.AddComponent<CanvasGroup>();
        shuffleBtn = ItemButton.Create(node, Constants.ItemType.Shuffle);
        hintBtn = ItemButton.Create(node, Constants.ItemType.Hint);
        undoBtn = ItemButton.Create(node, Constants.ItemType.Undo);
        var shinyNode = Ui.Child(hintBtn.Node, "hintShiny", new Vector2(210f, 210f));
        hintShiny = Ui.Fill(shinyNode, Ui.Gold with { A = 0f }, 56f);
        hintShiny.Fill = false;
        hintShiny.BorderWidth = 12f;
        hintShiny.BorderColor = Ui.Gold with { A = 0f };
        // Starting positions for a portrait panel 1080 wide; the screen's UpdateSize places the
        // buttons again for the real canvas.
        ResetLayout(false, 1080f);
    }

    public IEnumerable<ItemButton> Buttons => [shuffleBtn, hintBtn, undoBtn];

    public ItemButton Button(Constants.ItemType type) => type switch
    {
        Constants.ItemType.Shuffle => shuffleBtn,
        Constants.ItemType.Hint => hintBtn,
        _ => undoBtn,
    };

    /// <summary>A row of three in portrait, a column in landscape.</summary>
    public void ResetLayout(bool isLandscape, float panelWidth)
    {
        var i = 0;
        foreach (var b in Buttons)
        {
            // Landscape gives y 260, 0 and -260; portrait at width 1080 gives x -345.6, 0 and
            // 345.6.
            b.Node.AnchoredPosition = isLandscape ? new Vector2(0f, 260f - 260f * i) : new Vector2(GameScreenLayout.PortraitButtonX(panelWidth, i), 0f);
            i++;
        }
    }

    public void UpdateInfo()
    {
        foreach (var b in Buttons) b.UpdateCnt();
    }

    public void UpdateCnt(Constants.ItemType type) => Button(type).UpdateCnt();

    public void SetTouchable(bool value) => group.BlocksRaycasts = value;

    /// <summary>
    /// Undo is left out because its click returns before canUseItem is read.
    /// </summary>
    public void SetCanUseItem(bool value)
    {
        shuffleBtn.SetCanUse(value);
        hintBtn.SetCanUse(value);
    }

    /// <summary>Undo dims but stays pressable; Hint and Shuffle stop taking presses.</summary>
    public void SetBtnActive(Constants.ItemType type, bool active)
    {
        if (type == Constants.ItemType.Undo) undoBtn.SetDisableColor(!active);
        else Button(type).interactive = active;
    }

    /// <summary>Undo stops or starts taking presses (while a spam bonus is scored).</summary>
    public void SetUndoInteractive(bool value) => undoBtn.interactive = value;

    /// <summary>The attention wiggle of the hint icon or the whole shuffle button.</summary>
    public void RotateButton(Constants.ItemType type, bool active)
    {
        if (type == Constants.ItemType.Undo) return;
        // The hint wiggle moves only the icon holder, so its badge and ring stay still, while
        // Shuffle moves together with its badge.
        var target = type == Constants.ItemType.Hint ? hintBtn.iconBtn.Node.Parent! : shuffleBtn.Node;
        var tm = UIRuntime.Tweens;
        // A kill can land in mid-turn, so scale and angle are reset before stopping for good or
        // starting a new loop.
        if (rotations.Remove(type, out var old)) old.Kill();
        target.LocalScale = Vector2.One;
        target.LocalRotation = 0f;
        if (!active) return;
        // One pass lasts 1.1 s: 0.3 growing, two shakes of 0.2, 0.3 shrinking and a 0.1 pause.
        var s = tm.Sequence().SetTarget(target).SetId(type);
        s.Append(tm.DOScale(target, 1.2f, 0.3f));
        for (var k = 0; k < 2; k++)
        {
            s.Append(tm.DORotate(target, -10f, 0.05f));
            s.Append(tm.DORotate(target, 20f, 0.1f));
            s.Append(tm.DORotate(target, 0f, 0.05f));
        }
        s.Append(tm.DOScale(target, 1f, 0.3f));
        s.AppendInterval(0.1f);
        s.SetLoops(-1);
        rotations[type] = s;
    }

    public bool IsRotating(Constants.ItemType type) => rotations.ContainsKey(type);

    public void SetBtnShiny(Constants.ItemType type, bool active)
    {
        if (type != Constants.ItemType.Hint) return;
        shinyLoop?.Kill();
        shinyLoop = null;
        // The killed pulse may leave the ring half visible, so its alpha is cleared by hand.
        hintShiny.BorderColor = hintShiny.BorderColor with { A = 0f };
        if (!active) return;
        shinyLoop = UIRuntime.Tweens.Virtual(0f, 1f, 0.6f, a => hintShiny.BorderColor = hintShiny.BorderColor with { A = a })
            .SetLoops(-1, LoopType.Yoyo).SetTarget(hintShiny.Node);
    }

    public bool IsShiny => shinyLoop != null;
}
