/*
 * Offers a Shuffle or a Hint in return for a watched video. The constructor takes the texts,
 * picture and video type from the popup type, and any type other than FreeShuffle gets the Hint
 * version. AfterShow starts a pulse on the button, PrepareClose stops it, and a tap asks the
 * platform to show the video. No item is added to the player's data here.
 */
using System.Numerics;
using Data;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>The offer of a free Shuffle or Hint for a short break, when none is left.</summary>
public sealed class FreeItemPanelController : PopUpPanel
{
    public readonly BaseButton freeItemBtn;
    public readonly Label title;
    public readonly Label label;
    public readonly Node icon;
    private Sequence? pulse;
    public Constants.VideoType videoType;

    public FreeItemPanelController(PopupHost host, Constants.PopUpType type) : base(host, type, new Vector2(900f, 900f))
    {
        Plate(Ui.Panel);
        var shuffle = type == Constants.PopUpType.FreeShuffle;
        title = Ui.Text(Content, "title", shuffle ? "Free Shuffle" : "Free Hint", 100f, Ui.Gold, new Vector2(860f, 160f), new Vector2(0f, 320f), "NotoSerif-Bold");
        label = Ui.Text(Content, "label", shuffle ? "Watch a video to get a shuffle." : "Watch a video to get a hint.", 64f, Ui.Cream,
            new Vector2(800f, 200f), new Vector2(0f, 150f));
        videoType = shuffle ? Constants.VideoType.FreeShuffle : Constants.VideoType.FreeHint;
        icon = Ui.Child(Content, "icon", new Vector2(200f, 200f), new Vector2(0f, -80f));
        // A missing atlas or sprite leaves the icon node empty; the rest is built as usual.
        var art = UIRuntime.Assets.LoadAtlas("Atlas/Game")?.GetSprite(shuffle ? "btn_shuffle" : "btn_hint");
        if (art != null)
        {
            var picture = icon.AddComponent<Image>();
            picture.Sprite = art;
            picture.PreserveAspect = true;
        }
        freeItemBtn = BaseButton.Create(Content, "freeItemBtn", "Take a break", new Vector2(620f, 170f), new Vector2(0f, -300f), Ui.Jade);
        freeItemBtn.OnClick.AddListener(OnFree);
        btnShines.Add(ButtonShine.Add(freeItemBtn));
        var close = BaseButton.Create(Content, "closeBtn", "X", new Vector2(120f, 120f), new Vector2(390f, 390f), Color.FromHex("#4a5a78"));
        // The lambda reads backAction at the tap, so a handler assigned after construction is the
        // one that runs.
        close.OnClick.AddListener(() => backAction());
    }

    public override void AfterShow()
    {
        base.AfterShow();
        // Ends a pulse left from an earlier show, so two never drive the same button.
        pulse?.Kill();
        pulse = PopupTweenUtils.Pulse(freeItemBtn.Node);
    }

    public override void PrepareClose()
    {
        pulse?.Kill();
        pulse = null;
        // A killed pulse can stop at any size, so the scale is set back for the next show.
        freeItemBtn.Node.LocalScale = Vector2.One;
        base.PrepareClose();
    }

    // The bridge pays a watched video and closes this offer; a skipped one leaves it open.
    private void OnFree()
    {
        var platform = GameSeams.Instance.Platform;
        if (platform.IsVideoAdsReady()) platform.ShowVideo(videoType);
        else GameSeams.Instance.Toasts.Show(HudTexts.LoadingVideo);
    }
}
