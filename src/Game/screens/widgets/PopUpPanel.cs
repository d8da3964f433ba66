/*
 * Builds a hidden node tree in the constructor, then opens and closes it through paired steps. The
 * host calls Init and then ShowPanel, which runs PrepareShow, an animation and finally AfterShow;
 * ClosePanel mirrors this with PrepareClose, an animation and AfterClose. The pairs share state in
 * the host: PrepareShow pushes a Back action that AfterClose pops, and each prepare step takes an
 * input block that its after step releases. An override that skips the base call upsets that
 * balance.
 */
using System.Numerics;
using Data;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The base of every popup: a dimming mask, a body that pops in and out, its place on the Back
/// stack and its fit to the screen.
/// </summary>
public abstract class PopUpPanel
{
    public readonly Node node;
    public readonly CanvasGroup canvasGroup;
    public readonly Node mask;
    public readonly Shape maskShape;
    public readonly Node Content;
    public Constants.PopUpType popUpType;
    public bool needDestroy;
    public float contentHeight;
    /// <summary>
    /// Recomputed by UpdateSize in landscape, so the initial value lasts only until the first
    /// landscape layout.
    /// </summary>
    public float landScale = 0.9f;
    public float portScale = 1f;
    public float landContentY;
    public float portContentY = 100f;
    public float maskAlpha = 0.7f;
    /// <summary>
    /// Pushed by PrepareShow, so a replacement must be set before showing; an entry already on the
    /// stack does not change.
    /// </summary>
    public Action backAction;
    public readonly List<ButtonShine> btnShines = [];
    public Sequence? showSeq;
    public Sequence? closeSeq;
    protected readonly PopupHost host;

    protected PopUpPanel(PopupHost host, Constants.PopUpType type, Vector2 contentSize)
    {
        this.host = host;
        popUpType = type;
        node = Ui.Stretched(host.layer, type.ToString());
        node.Tag = this;
        canvasGroup = node.AddComponent<CanvasGroup>();
        mask = Ui.Stretched(node, "mask");
        maskShape = Ui.Fill(mask, new Color(0f, 0f, 0f, maskAlpha), 0f, raycast: true);
        Content = Ui.Child(node, "Content", contentSize);
        contentHeight = contentSize.Y;
        backAction = ClosePanel;
        node.SetActive(false);
    }

    protected static TweenManager Tweens => UIRuntime.Tweens;

    public bool IsShowing => node.ActiveSelf;

    public virtual void Init()
    {
    }

    public virtual void UpdateSize()
    {
        var canvas = UIRuntime.Canvas;
        if (canvas.IsLandscape)
        {
            // Fits the body's height with 160 units to spare and never enlarges it: height 1150 on
            // a 1080 canvas gives 920 / 1150 = 0.8.
            landScale = Math.Min(1f, (canvas.CanvasSize.Y - 160f) / contentHeight);
            Content.LocalScale = new Vector2(landScale, landScale);
            Content.AnchoredPosition = new Vector2(0f, landContentY);
        }
        else
        {
            Content.LocalScale = new Vector2(portScale, portScale);
            Content.AnchoredPosition = new Vector2(0f, portContentY);
        }
    }

    public virtual void PrepareShow()
    {
        UpdateSize();
        node.SetAsLastSibling();
        node.SetActive(true);
        host.SetCanBack(false);
        host.PushBack(backAction);
        host.BlockInput(true);
    }

    public virtual void AfterShow()
    {
        UpdateSize();
        // Subscribed only once the opening has ended, because UpdateSize writes the scale that the
        // animation drives; the call above catches a size change made meanwhile.
        host.SizeChanged += UpdateSize;
        host.BlockInput(false);
        host.SetCanBack(true);
    }

    public virtual void ShowPanel()
    {
        PrepareShow();
        var platform = GameSeams.Instance.Platform;
        var shown = popUpType switch
        {
            Constants.PopUpType.Setting => "setting",
            Constants.PopUpType.Htp => "help",
            Constants.PopUpType.FreeHint => "hint",
            Constants.PopUpType.FreeShuffle => "shuffle",
            Constants.PopUpType.Rate => "rate",
            _ => null,
        };
        if (shown != null) platform.FbLogEvent(EventDefine.EventPopupShow, shown);
        mask.SetActive(true);
        // The constructor coloured the mask with the default alpha, so this picks up a maskAlpha
        // set since.
        maskShape.Color = maskShape.Color with { A = maskAlpha };
        canvasGroup.Alpha = 0f;
        // Read after PrepareShow has fitted the body, so the pop ends at the fitted scale: 0.8
        // starts at 0.56 and grows back to 0.8.
        var scale = Content.LocalScale.X;
        Content.LocalScale = new Vector2(scale * 0.7f, scale * 0.7f);
        var tm = Tweens;
        closeSeq?.Kill();
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOScale(Content, scale, 0.3f).SetEase(Ease.OutBack));
        s.Join(tm.DOFade(canvasGroup, 1f, 1f / 6f));
        s.OnComplete(() =>
        {
            AfterShow();
            StartShines(1.5f, 3f);
        });
        showSeq = s;
    }

    /// <summary>Every button shine starts from rest after its own random wait between the bounds.</summary>
    protected void StartShines(float minDelay, float maxDelay)
    {
        var random = GameContext.Current.Services.Random;
        foreach (var shine in btnShines) shine.Play(random.Range(minDelay, maxDelay));
    }

    protected void StopShines()
    {
        foreach (var shine in btnShines) shine.Stop();
    }

    public virtual void PrepareClose()
    {
        host.SizeChanged -= UpdateSize;
        host.SetCanBack(false);
        host.BlockInput(true);
    }

    public virtual void AfterClose()
    {
        host.BlockInput(false);
        host.PopBack();
        host.SetCanBack(true);
        if (needDestroy)
        {
            node.Destroy();
            return;
        }
        node.SetAsFirstSibling();
        node.SetActive(false);
    }

    /// <summary>
    /// A hidden popup returns early, before it could pop a Back entry belonging to another popup.
    /// </summary>
    public virtual void ClosePanel()
    {
        if (!IsShowing) return;
        PrepareClose();
        // Leaves the cache before the animation, so a request made meanwhile builds a new popup
        // instead of getting one about to be destroyed.
        if (needDestroy) host.RemovePopup(this);
        StopShines();
        var tm = Tweens;
        showSeq?.Kill();
        var scale = Content.LocalScale.X;
        var s = tm.Sequence().SetTarget(node);
        // The body stays at half scale after closing; UpdateSize restores it on the next show.
        s.Append(tm.DOScale(Content, scale * 0.5f, 0.3f).SetEase(Ease.InBack));
        // Starts at 0.133 s and lasts 0.167 s, so the fade and the 0.3 s shrink end together.
        s.Insert(2f / 15f, tm.DOFade(canvasGroup, 0f, 1f / 6f));
        s.OnComplete(AfterClose);
        closeSeq = s;
    }

    public virtual void ClosePanelNoAnim()
    {
        host.PopBack();
        node.SetAsFirstSibling();
        node.SetActive(false);
    }

    /// <summary>The body plate of the popup.</summary>
    protected Shape Plate(Color color)
    {
        var plate = Ui.Stretched(Content, "bg");
        var s = Ui.Fill(plate, color, 60f, raycast: true);
        s.BorderWidth = 8f;
        s.BorderColor = Ui.Gold;
        return s;
    }
}
