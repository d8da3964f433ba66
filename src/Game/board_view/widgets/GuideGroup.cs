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

    private void Layout()
    {
        if (node.IsDestroyed) return;
        var landscape = screen.IsLandscape;
        labelContent.AnchorMin = new Vector2(0f, 0.5f);
        labelContent.AnchorMax = new Vector2(1f, 0.5f);
        if (landscape)
        {
            labelContent.AnchoredPosition = new Vector2(0f, -200f);
            labelContent.SizeDelta = new Vector2(-250f, 208f);
        }
        else
        {
            labelContent.AnchoredPosition = new Vector2(0f, -450f);
            labelContent.SizeDelta = new Vector2(-50f, 258f);
        }
        var width = labelContent.Size.X;
        label.Node.SizeDelta = new Vector2(landscape ? width : 850f, labelContent.SizeDelta.Y);
        hand.AnchoredPosition = hand.AnchoredPosition with { Y = screen.mahjongPanelRect.AnchoredPosition.Y };
    }

    public void Show(int index)
    {
        node.SetActive(true);
        label.Text = HudTexts.GuideTexts[Math.Clamp(index, 0, 2)];
        HideHand();
        var tm = UIRuntime.Tweens;
        var home = labelContent.AnchoredPosition.Y;
        labelContent.AnchoredPosition = labelContent.AnchoredPosition with { Y = home + 150f };
        labelGroup.Alpha = 0f;
        var s = tm.Sequence().SetTarget(labelContent);
        s.Append(tm.DOAnchorPosY(labelContent, home, 0.33f));
        s.Join(tm.DOFade(labelGroup, 1f, 0.33f));
        if (index == 0)
        {
            s.AppendCallback(() =>
            {
                var first = screen.mahjongBoard.Tiles.FirstOrDefault(t => t.Active && !t.isRemoved);
                if (first != null) PointAt(first);
                else SetHandPos(true);
                hand.SetActive(true);
            });
            s.AppendInterval(0.33f);
            s.AppendCallback(() =>
            {
                handSeq = tm.DOScale(hand, 1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(hand);
            });
        }
    }

    /// <summary>Puts the hand over the left (true) or right tile of the first board.</summary>
    public void SetHandPos(bool left) => hand.AnchoredPosition = hand.AnchoredPosition with { X = left ? -174f : 100f };

    /// <summary>Puts the hand over a tile of the board (the board's layout decides where that is).</summary>
    public void PointAt(MahjongStoneView tile)
    {
        hand.WorldPosition = tile.node.WorldPosition;
    }

    public void HideHand()
    {
        handSeq?.Kill();
        handSeq = null;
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
