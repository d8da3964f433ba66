/*
 * Fades in a tutorial text over the board and keeps it placed as the screen's layout changes. Show
 * picks the text, places the label and either leaves it up or fades it out again; Destroy
 * unsubscribes from the screen and removes the node.
 */
using Data;
using System.Numerics;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The label of the flower and mask tutorials.</summary>
public sealed class MatchGuideLabel
{
    public readonly Node node;
    public readonly Label label;
    public readonly CanvasGroup canvasGroup;
    public int guideType;
    private readonly MahjongGameScreen? screen;

    private MatchGuideLabel(Node parent, MahjongGameScreen? screen)
    {
        this.screen = screen;
        node = Ui.Child(parent, "MatchGuideLabel", new Vector2(956f, 309f));
        canvasGroup = node.AddComponent<CanvasGroup>();
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Alpha = 0f;
        Ui.Fill(Ui.Stretched(node, "plate"), Ui.Panel with { A = 0.9f }, 40f);
        label = Ui.Text(node, "label", "", 60f, Ui.Cream, new Vector2(890f, 309f));
        node.SetActive(false);
        if (screen != null) screen.LayoutChanged += Place;
    }

    /// <summary>
    /// A parent whose Tag is not a game screen gives a null screen; the label then uses the
    /// portrait heights at x = 0 and ignores layout changes.
    /// </summary>
    public static MatchGuideLabel Create(Node parent) => new(parent, parent.Tag as MahjongGameScreen);

    public void Show(int type, bool holdon)
    {
        guideType = type;
        var firstTheme = DataManager.Instance.CurrentFrontIndex == 0;
        label.Text = !firstTheme ? HudTexts.SpecialGuide : type == 2 ? HudTexts.FlowerGuide : HudTexts.DollsGuide;
        // Needs guideType set first, since the height depends on it.
        Place();
        node.SetActive(true);
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(canvasGroup, 1f, 0.3f));
        if (!holdon)
        {
            // Without holdon the label is gone after 2.1 s; with it, the sequence ends at full
            // alpha and the label stays up.
            s.AppendInterval(1.5f);
            s.Append(tm.DOFade(canvasGroup, 0f, 0.3f));
            s.AppendCallback(() => node.SetActive(false));
        }
    }

    private void Place()
    {
        if (node.IsDestroyed) return;
        var landscape = screen?.IsLandscape ?? false;
        var y = guideType == 2 ? (landscape ? 372f : 572f) : (landscape ? 172f : 472f);
        var x = 0f;
        if (screen != null)
        {
            // Over the board and clear of the top panel, whatever height that panel has.
            var panel = screen.mahjongPanelRect;
            var top = panel.AnchoredPosition.Y + panel.SizeDelta.Y / 2f;
            // The preferred height is capped so the label's top edge stays at least 20 below the
            // panel's: with top at 700 and the label 309 high, 572 becomes 525.5.
            y = Math.Min(y, top - node.SizeDelta.Y / 2f - 20f);
            if (landscape) x = panel.AnchoredPosition.X;
        }
        node.AnchoredPosition = new Vector2(x, y);
    }

    public void Destroy()
    {
        if (screen != null) screen.LayoutChanged -= Place;
        node.Destroy();
    }
}
