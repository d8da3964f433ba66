/*
 * Runs the tutorial overlay on top of the game screen: a text plate that slides in for a step, and
 * a hand that pulses over a tile. Create builds it and subscribes Layout to the screen's
 * LayoutChanged, Show starts a step, and Hide unsubscribes and destroys the nodes, so an instance
 * can't be shown again after Hide. The pointed tile is remembered so that a layout change can move
 * the hand along with the board.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The first-game tutorial: a text per step and, on the first board, a pointing hand.</summary>
public sealed class GuideGroup
{
    public readonly Node node;
    public readonly Label label;
    public readonly Node labelContent;
    public readonly Node hand;
    public readonly CanvasGroup labelGroup;
    public Tween? handSeq;
    private readonly MahjongGameScreen screen;

    private GuideGroup(MahjongGameScreen screen)
    {
        this.screen = screen;
        node = Ui.Stretched(screen.root, "GuideGroup");
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        labelContent = Ui.Child(node, "labelContent", new Vector2(900f, 258f));
        labelGroup = labelContent.AddComponent<CanvasGroup>();
        var plate = Ui.Stretched(labelContent, "plate");
        Ui.Fill(plate, Ui.Panel with { A = 0.85f }, 40f);
        label = Ui.Text(labelContent, "label", "", 64f, Ui.Cream, new Vector2(850f, 230f));
        hand = GuideHand.Create(node);
        hand.SetActive(false);
        screen.LayoutChanged += Layout;
        Layout();
    }

    public static GuideGroup Create(MahjongGameScreen screen) => new(screen);

    /// <summary>
    /// Tile the hand was last put over, or null after SetHandPos; it stays set when the hand is
    /// hidden, so Layout also checks that the hand is active.
    /// </summary>
    private MahjongStoneView? pointed;

    // The text sits in the band the screen keeps free under the board, so it never covers a tile;
    // in landscape it spans the board's panel rather than the whole screen.
    private void Layout()
    {
        if (node.IsDestroyed) return;
        var landscape = screen.IsLandscape;
        var panel = screen.mahjongPanelRect;
        var height = GameScreenLayout.GuideLabelHeight(landscape);
        var y = GameScreenLayout.GuideLabelY(panel.AnchoredPosition.Y - panel.SizeDelta.Y / 2f, landscape);
        if (landscape)
        {
            labelContent.AnchorMin = labelContent.AnchorMax = new Vector2(0.5f, 0.5f);
            labelContent.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, y);
            labelContent.SizeDelta = new Vector2(panel.SizeDelta.X - 2f * GameScreenLayout.BoardMargin, height);
        }
        else
        {
            // Anchored to both side edges, so the negative width means 50 units narrower than the
            // parent.
            labelContent.AnchorMin = new Vector2(0f, 0.5f);
            labelContent.AnchorMax = new Vector2(1f, 0.5f);
            labelContent.AnchoredPosition = new Vector2(0f, y);
            labelContent.SizeDelta = new Vector2(-50f, height);
        }
        var width = labelContent.Size.X;
        label.Node.SizeDelta = new Vector2(landscape ? width - 40f : 850f, height);
        if (pointed != null && hand.ActiveSelf) PointAt(pointed);
    }

    public void Show(int index)
    {
        node.SetActive(true);
        // Out-of-range steps fall back to the nearest text: -1 shows the first, 5 the third.
        label.Text = HudTexts.GuideTexts[Math.Clamp(index, 0, 2)];
        HideHand();
        var tm = UIRuntime.Tweens;
        // The resting place is read before the plate is lifted by 150, so the slide ends where the
        // plate stood.
        var home = labelContent.AnchoredPosition.Y;
        labelContent.AnchoredPosition = labelContent.AnchoredPosition with { Y = home + 150f };
        labelGroup.Alpha = 0f;
        var s = tm.Sequence().SetTarget(labelContent);
        s.Append(tm.DOAnchorPosY(labelContent, home, 0.33f));
        s.Join(tm.DOFade(labelGroup, 1f, 0.33f));
        if (index == 0)
        {
            // Runs after the slide, 0.33 s in, and takes the first free tile in list order at that
            // moment; with none, the hand goes to the fixed left position.
            s.AppendCallback(() =>
            {
                var first = screen.mahjongBoard.Tiles.FirstOrDefault(t => t.Active && !t.isRemoved);
                if (first != null) PointAt(first);
                else SetHandPos(true);
                hand.SetActive(true);
            });
            s.AppendInterval(0.33f);
            // The pulse has no end of its own, so the tween is kept in handSeq for HideHand and
            // Hide to kill.
            s.AppendCallback(() =>
            {
                handSeq = tm.DOScale(hand, 1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(hand);
            });
        }
    }

    /// <summary>Puts the hand over the left (true) or right tile of the first board.</summary>
    public void SetHandPos(bool left)
    {
        pointed = null;
        hand.AnchoredPosition = new Vector2(left ? -174f : 100f, screen.mahjongPanelRect.AnchoredPosition.Y);
    }

    /// <summary>Puts the hand over a tile of the board (the board's layout decides where that is).</summary>
    public void PointAt(MahjongStoneView tile)
    {
        pointed = tile;
        hand.WorldPosition = tile.node.WorldPosition;
    }

    public void HideHand()
    {
        handSeq?.Kill();
        handSeq = null;
        // A killed pulse can leave the hand anywhere between scale 1 and 1.1.
        hand.LocalScale = Vector2.One;
        hand.SetActive(false);
    }

    /// <summary>Fades the text out before the next board.</summary>
    public void FadeLabel(float duration, Action then)
    {
        UIRuntime.Tweens.DOFade(labelGroup, 0f, duration).OnComplete(then);
    }

    public void Hide()
    {
        handSeq?.Kill();
        screen.LayoutChanged -= Layout;
        node.Destroy();
    }
}
