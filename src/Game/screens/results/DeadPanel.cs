/*
 * Shows the choices left when the board has no match, and carries out the one picked. ShowPanel
 * reads the shuffle count and decides which of two buttons is offered; AfterShow then blocks the
 * Back key, starts the button's pulse and reveals the hold hint. Restart and shuffle close the
 * panel before acting on the game manager, while the video button leaves it open. PrepareClose
 * stops the pulse, and AfterClose restores the multi-touch that ShowPanel turned off, so the two
 * must stay paired.
 */
using System.Globalization;
using System.Numerics;
using Data;
using Mahjong;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The dead-end panel: no match is left. Restart the level, use a shuffle, or take the short
/// break that brings a free shuffle. Holding the dark mask shows the board behind.
/// </summary>
public sealed class DeadPanel : PopUpPanel
{
    public const string useText = "Use a Shuffling device!";
    public const string getText = "See a video to get a Shuffle.";

    public readonly BaseButton restartBtn;
    public readonly BaseButton shuffleBtn;
    public readonly BaseButton getBtn;
    public readonly Label label;
    public readonly Node shuffleCntGroup;
    public readonly Label shuffleCnt;
    public readonly Node shuffleCntBG;
    public readonly Label holdGroup;
    /// <summary>
    /// The running pulse, or null before the first one and after PauseBtnAnim.
    /// </summary>
    public Sequence? btnSeq;

    public DeadPanel(PopupHost host) : base(host, Constants.PopUpType.Die, new Vector2(960f, 880f))
    {
        // Hold fades the mask back to the same 0.6, so change both together.
        maskAlpha = 0.6f;
        Plate(Ui.Panel);
        Ui.Text(Content, "title", "No more moves", 96f, Ui.Gold, new Vector2(900f, 160f), new Vector2(0f, 320f), "NotoSerif-Bold");
        label = Ui.Text(Content, "label", useText, 64f, Ui.Cream, new Vector2(860f, 200f), new Vector2(0f, 160f));
        shuffleBtn = BaseButton.Create(Content, "shuffleBtn", "Shuffle", new Vector2(600f, 170f), new Vector2(0f, -30f), Ui.Jade);
        shuffleCntGroup = Ui.Child(shuffleBtn.Node, "shuffleCntGroup", new Vector2(92f, 80f), new Vector2(270f, 60f));
        // The badge and its background are one node, so resizing the background in ShowPanel
        // resizes the whole badge.
        shuffleCntBG = shuffleCntGroup;
        Ui.Fill(shuffleCntGroup, Color.FromHex("#c8372d"), 40f);
        shuffleCnt = Ui.Text(shuffleCntGroup, "shuffleCnt", "", 48f, Ui.Cream, new Vector2(92f, 80f), default, "Lato-Black");
        shuffleCnt.Node.Stretch();
        // Sits at the same place and size as shuffleBtn; ShowPanel activates one and hides the
        // other.
        getBtn = BaseButton.Create(Content, "getBtn", "Free Shuffle", new Vector2(600f, 170f), new Vector2(0f, -30f), Color.FromHex("#b5651d"));
        restartBtn = BaseButton.Create(Content, "restartBtn", "Restart", new Vector2(600f, 170f), new Vector2(0f, -240f), Color.FromHex("#4a5a78"));
        // A child of node, not of Content, so the hint stays visible when Hold fades Content out.
        holdGroup = Ui.Text(node, "holdGroup", "Hold the dark area to see the board", 48f, Ui.Cream with { A = 0.85f }, new Vector2(1000f, 80f));

        restartBtn.OnClick.AddListener(OnRestart);
        shuffleBtn.OnClick.AddListener(OnShuffle);
        getBtn.OnClick.AddListener(OnGet);
        mask.AddComponent<MaskHold>().panel = this;
    }

    /// <summary>
    /// Everything that depends on the item count is set before the base shows the panel, so it
    /// opens with the right button and text.
    /// </summary>
    public override void ShowPanel()
    {
        host.SetMultiTouch(false);
        UIBtnManager.Reset();
        var count = DataManager.Instance.GetItemCnt(Constants.ItemType.Shuffle);
        var none = count <= 0;
        shuffleBtn.Node.SetActive(!none);
        getBtn.Node.SetActive(none);
        label.Text = none ? getText : useText;
        // The badge has room for two digits: 99 shows as 99, while 100 and above show as 99+.
        shuffleCnt.Text = count >= 100 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
        var width = shuffleCnt.GetPreferredSize(UIRuntime.Canvas.TextMeasurer).X;
        // The badge grows with its text, leaving 42 units of padding. A text 30 wide keeps the
        // minimum of 92; one 80 wide gives 122.
        shuffleCntBG.SizeDelta = new Vector2(Math.Max(92f, width + 42f), 80f);
        holdGroup.Node.SetActive(false);
        base.ShowPanel();
    }

    /// <summary>The hold hint sits under the panel in portrait and at the screen's foot in landscape, never over the panel.</summary>
    public override void UpdateSize()
    {
        base.UpdateSize();
        var hint = holdGroup.Node;
        if (UIRuntime.Canvas.IsLandscape)
        {
            // Anchored to the bottom centre here and to the middle below; both anchors are set
            // each time because the window can turn while the panel exists.
            hint.AnchorMin = hint.AnchorMax = new Vector2(0.5f, 0f);
            hint.AnchoredPosition = new Vector2(0f, 40f);
            return;
        }
        hint.AnchorMin = hint.AnchorMax = new Vector2(0.5f, 0.5f);
        // Places the hint 80 units under the panel's scaled lower edge. With a content Y of 0,
        // height 880 and scale 1, that is 0 - 440 - 80 = -520.
        hint.AnchoredPosition = new Vector2(0f, portContentY - contentHeight * portScale / 2f - 80f);
    }

    public override void AfterShow()
    {
        base.AfterShow();
        // The host's top back action is swapped for an empty one, so the Back key does nothing
        // here and the player has to choose a button.
        backAction = () => { };
        host.PopBack();
        host.PushBack(backAction);
        PlayBtnAnim();
        holdGroup.Node.SetActive(true);
    }

    public void PlayBtnAnim()
    {
        // An earlier pulse is killed first, so two sequences don't drive the same button's scale.
        btnSeq?.Kill();
        btnSeq = PopupTweenUtils.Pulse(shuffleBtn.Node.ActiveSelf ? shuffleBtn.Node : getBtn.Node);
    }

    public void PauseBtnAnim()
    {
        btnSeq?.Kill();
        btnSeq = null;
        // Killing the sequence can leave a button partly scaled, so both return to full size
        // whichever one was pulsing.
        shuffleBtn.Node.LocalScale = Vector2.One;
        getBtn.Node.LocalScale = Vector2.One;
    }

    private void OnRestart()
    {
        ClosePanel();
        MahjongGameManager.Instance.Restart();
    }

    private void OnShuffle()
    {
        var controller = MahjongGameManager.Instance.GameController;
        // Logged for normal levels 0 to 99. Level counts from zero and the event from one, so
        // level 0 sends shuffle_1 and level 99 sends shuffle_100.
        if (controller.GameType == Constants.GameType.Normal && controller.Level < 100)
            GameSeams.Instance.Platform.FbLogEvent("fail_shuffle", "fail_shuffle", "shuffle_" + (controller.Level + 1).ToString(CultureInfo.InvariantCulture));
        ClosePanel();
        MahjongGameManager.Instance.UseItem(Constants.ItemType.Shuffle);
    }

    // A watched video revives the board and closes this panel through the bridge; a skipped one leaves it open.
    private void OnGet()
    {
        var platform = GameSeams.Instance.Platform;
        // With no video ready, the player gets a toast and the panel stays as it was.
        if (platform.IsVideoAdsReady()) platform.ShowVideo(Constants.VideoType.Revive);
        else GameSeams.Instance.Toasts.Show(HudTexts.LoadingVideo);
    }

    public override void PrepareClose()
    {
        PauseBtnAnim();
        base.PrepareClose();
    }

    public override void AfterClose()
    {
        base.AfterClose();
        host.SetCanBack(false);
        host.SetMultiTouch(true);
    }

    /// <summary>Holding the mask fades the panel so the board can be seen; letting go brings it back.</summary>
    public void Hold(bool down)
    {
        var tm = Tweens;
        // The mask and the content fade separately because they are separate nodes; the content's
        // CanvasGroup is added the first time it is needed.
        tm.DOFade(maskShape, down ? 0f : 0.6f, 0.2f);
        tm.To(() => Content.GetOrAddComponent<CanvasGroup>().Alpha, v => Content.GetOrAddComponent<CanvasGroup>().Alpha = v, down ? 0f : 1f, 0.2f);
    }

    /// <summary>
    /// Passes presses on the mask to Hold. It needs panel set right after it is added, as the
    /// constructor does.
    /// </summary>
    private sealed class MaskHold : Component, IPointerDownHandler, IPointerUpHandler
    {
        public DeadPanel panel = null!;

        public void OnPointerDown(PointerEventData eventData) => panel.Hold(true);

        public void OnPointerUp(PointerEventData eventData) => panel.Hold(false);
    }
}
