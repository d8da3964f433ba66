/*
 * Shows a pair of item counts, Shuffles on the left and Hints on the right, and adds them to the
 * player's data when Get is tapped. ShowPanel runs a timed sequence in which the box opens, the
 * items pop out and the buttons fade in, with input blocked until it ends. Get goes through Grant
 * to ClosePanel, which calls PrepareClose and with it the callback. The double button only asks
 * the platform for a video. UpdateSize lays out the plate, title, box and buttons, while the items
 * get their places when they pop.
 */
using System.Globalization;
using System.Numerics;
using Data;
using Mahjong;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>The reward box: shuffles and hints pop out; take them, or double them with a short break.</summary>
public sealed class RewardPanel : PopUpPanel
{
    public readonly Constants.RewardType type;
    /// <summary>
    /// Invoked at the end of PrepareClose, so it runs before the fade-out and not after it; null
    /// means nothing follows.
    /// </summary>
    public readonly Action? callback;
    /// <summary>
    /// Both counts start from the reward type and may be overwritten until ShowPanel, which writes
    /// them to the labels again. A count of 0 keeps its item hidden.
    /// </summary>
    public int leftRewardCnt;
    public int rightRewardCnt;
    public readonly BaseButton getBtn;
    public readonly BaseButton videoBtn;
    public readonly Label title;
    public readonly Node rewardSpine;
    private readonly Node plate;
    public readonly Node left;
    public readonly Node right;
    /// <summary>
    /// True from ShowPanel until its sequence completes. ClosePanel reads it to learn whether the
    /// input block still has to be lifted.
    /// </summary>
    public bool inAnim;
    public const float popItemTime = 7f / 30f;

    public RewardPanel(PopupHost host, Constants.RewardType type, Action? callback) : base(host, Constants.PopUpType.Victory, new Vector2(960f, 1300f))
    {
        this.type = type;
        this.callback = callback;
        maskAlpha = 0.8f;
        (leftRewardCnt, rightRewardCnt) = type switch
        {
            Constants.RewardType.Return => (Constants.ShuffleReturnCnt, Constants.HintReturnCnt),
            _ => (Constants.ShuffleRewardCnt, Constants.HintRewardCnt),
        };
        portContentY = 0f;
        plate = Ui.Child(Content, "bg", new Vector2(960f, 1370f), new Vector2(0f, 65f));
        var plateShape = Ui.Fill(plate, Ui.Panel, 60f, raycast: true);
        plateShape.BorderWidth = 8f;
        plateShape.BorderColor = Ui.Gold;
        title = Ui.Text(Content, "title", "Reward!", 120f, Ui.Gold, new Vector2(900f, 150f), new Vector2(0f, 640f), "NotoSerif-Bold");
        title.OutlineWidth = 6f;
        title.OutlineColor = Ui.Ink;
        rewardSpine = Ui.Child(Content, "rewardSpine", new Vector2(260f, 240f), new Vector2(0f, 90f));
        GiftBox.Draw(rewardSpine);
        left = Item("left", "Shuffle", leftRewardCnt);
        right = Item("right", "Hint", rightRewardCnt);
        videoBtn = BaseButton.Create(Content, "videoBtn", "Double it", new Vector2(620f, 170f), new Vector2(0f, -232f), Color.FromHex("#b5651d"));
        getBtn = BaseButton.Create(Content, "getBtn", "Get", new Vector2(620f, 170f), new Vector2(0f, -464f), Ui.Jade);
        btnShines.Add(ButtonShine.Add(getBtn));
        btnShines.Add(ButtonShine.Add(videoBtn));
        getBtn.OnClick.AddListener(() => Grant(1));
        videoBtn.OnClick.AddListener(ShowRewardVideo);
    }

    /// <summary>
    /// Looks the label up by the name "cnt" that Item gives it. If the two names differ, the old
    /// number stays on screen without an error.
    /// </summary>
    private static void SetCount(Node item, int count)
    {
        var label = item.FindDescendant("cnt")?.GetComponent<Label>();
        if (label != null) label.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Builds one hidden item card. The name also picks the sprite: "left" gives the Shuffle
    /// picture, any other name the Hint one, and the text stands in when the sprite is missing.
    /// </summary>
    private Node Item(string name, string text, int count)
    {
        var n = Ui.Child(Content, name, new Vector2(240f, 240f));
        Ui.Fill(n, Ui.Jade, 50f);
        var art = UIRuntime.Assets.LoadAtlas("Atlas/Game")?.GetSprite(name == "left" ? "btn_shuffle" : "btn_hint");
        if (art != null)
        {
            var picture = Ui.Child(n, "icon", new Vector2(130f, 130f), new Vector2(0f, 35f)).AddComponent<Image>();
            picture.Sprite = art;
            picture.PreserveAspect = true;
        }
        else Ui.Text(n, "name", text, 48f, Ui.Cream, new Vector2(240f, 100f), new Vector2(0f, 40f), "Lato-Black");
        Ui.Text(n, "cnt", "x" + count.ToString(CultureInfo.InvariantCulture), 64f, Ui.Gold, new Vector2(240f, 100f), new Vector2(0f, -65f), "Lato-Black");
        n.SetActive(false);
        return n;
    }

    public override void ShowPanel()
    {
        host.SetCanBack(false);
        // The counts may have been set after the panel was made (mission, rank and Journey pairs).
        SetCount(left, leftRewardCnt);
        SetCount(right, rightRewardCnt);
        base.ShowPanel();
        inAnim = true;
        // Lifted again by the sequence's OnComplete, or by ClosePanel if the panel closes while
        // inAnim is still true.
        host.BlockInput(true);
        getBtn.Node.SetActive(false);
        videoBtn.Node.SetActive(false);
        var landscape = UIRuntime.Canvas.IsLandscape;
        var tm = Tweens;
        maskShape.Color = maskShape.Color with { A = 0f };
        tm.DOFade(maskShape, 0.8f, 0.15f);
        var audio = GameSeams.Instance.Audio;
        var s = tm.Sequence().SetTarget(node);
        if (type == Constants.RewardType.Normal) s.InsertCallback(1f / 15f, () => audio.PlaySound("openBox"));
        // PlayBox and the interval below take the same wait, about 1.58 s for Normal and 2.79 s
        // for the other types. Change both together, or the lid and the items drift apart.
        PlayBox(type == Constants.RewardType.Normal ? 19f / 12f : 67f / 24f);
        if (type == Constants.RewardType.Return)
        {
            title.Node.LocalScale = Vector2.Zero;
            tm.DOScale(title.Node, 1f, 0.5f).SetEase(Ease.OutBack);
        }
        s.AppendInterval(type == Constants.RewardType.Normal ? 19f / 12f : 67f / 24f);
        s.AppendCallback(() =>
        {
            // An item of none is left out, and the other takes the middle.
            var side = landscape ? 280f : 180f;
            var both = leftRewardCnt > 0 && rightRewardCnt > 0;
            audio.PlaySound("popBox");
            var y0 = BoxY;
            if (leftRewardCnt > 0) Pop(left, new Vector2(both ? -30f : 0f, y0), new Vector2(both ? -side : 0f, EndY), ItemScale);
            if (rightRewardCnt > 0) Pop(right, new Vector2(both ? 30f : 0f, y0), new Vector2(both ? side : 0f, EndY), ItemScale);
        });
        s.AppendInterval(type == Constants.RewardType.Return ? 0.5f : 0.75f);
        s.AppendCallback(() =>
        {
            FadeIn(getBtn.Node);
            // ShowRewardVideo has no video for Return, so that type gets the Get button alone.
            if (type != Constants.RewardType.Return) FadeIn(videoBtn.Node);
        });
        // Matches the 0.4 s of FadeIn, so input opens when the buttons are fully visible.
        s.AppendInterval(0.4f);
        s.OnComplete(() =>
        {
            inAnim = false;
            host.BlockInput(false);
            StartShines(0f, 1f);
        });
    }

    /// <summary>The box lands, shakes while it waits and throws its lid off when the items come out.</summary>
    private void PlayBox(float wait)
    {
        var tm = Tweens;
        var lid = rewardSpine.FindDescendant("lid");
        var lidGroup = lid?.GetOrAddComponent<CanvasGroup>();
        if (lid != null)
        {
            // The throw leaves the lid moved, turned and transparent, so each play first puts it
            // back at the 0.33 height where GiftBox.Draw placed it.
            lid.AnchoredPosition = new Vector2(0f, rewardSpine.SizeDelta.Y * 0.33f);
            lid.LocalRotation = 0f;
            lidGroup!.Alpha = 1f;
        }
        rewardSpine.LocalScale = new Vector2(0.6f, 0.6f);
        rewardSpine.LocalRotation = 0f;
        var s = tm.Sequence().SetTarget(rewardSpine);
        s.Append(tm.DOScale(rewardSpine, 1f, 0.4f).SetEase(Ease.OutBack));
        // Landing takes 0.4 s and the shaking 0.5 s, so the lid flies at 0.4 + (wait - 1.2) + 0.5
        // = wait - 0.3 s. For Normal that is about 1.28 s, and the lid is nearly gone when the
        // items come out. The Math.Max keeps a wait under 1.2 s from giving a negative pause.
        s.AppendInterval(Math.Max(0f, wait - 1.2f));
        for (var i = 0; i < 4; i++) s.Append(tm.DORotate(rewardSpine, i % 2 == 0 ? 6f : -6f, 0.1f));
        s.Append(tm.DORotate(rewardSpine, 0f, 0.1f));
        if (lid == null) return;
        s.AppendCallback(() =>
        {
            tm.DOAnchorPos(lid, lid.AnchoredPosition + new Vector2(40f, 120f), 0.35f).SetEase(Ease.OutQuad);
            tm.DORotate(lid, 25f, 0.35f);
            tm.DOFade(lidGroup!, 0f, 0.35f);
        });
    }

    private static void FadeIn(Node button)
    {
        button.SetActive(true);
        var group = button.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Tweens.DOFade(group, 1f, 0.4f);
    }

    /// <summary>
    /// In landscape this equals BoxY, so the items only move sideways. In portrait they rise from
    /// the box at 90 to 200 for Return and to 385 for the other types.
    /// </summary>
    private float EndY => UIRuntime.Canvas.IsLandscape ? 150f : type == Constants.RewardType.Return ? 200f : 385f;

    private static float ItemScale => UIRuntime.Canvas.IsLandscape ? 1.2f : 1f;

    private static void Pop(Node item, Vector2 from, Vector2 to, float scale)
    {
        var tm = Tweens;
        item.SetActive(true);
        item.AnchoredPosition = from;
        item.LocalScale = new Vector2(0.5f, 0.5f);
        tm.DOAnchorPos(item, to, popItemTime).SetEase(Ease.OutQuad);
        tm.DOScale(item, scale, popItemTime).SetEase(Ease.OutQuad);
    }

    // The box sits in the landscape row of the items, above the buttons, so the two never overlap.
    private static float BoxY => UIRuntime.Canvas.IsLandscape ? 150f : 90f;

    public override void UpdateSize()
    {
        var canvas = UIRuntime.Canvas;
        var landscape = canvas.IsLandscape;
        var ret = type == Constants.RewardType.Return;
        // Only a Return panel in landscape shrinks: a canvas 1080 high gives (1080 - 160) / 943,
        // about 0.98, and from 1103 upwards the scale stays at 1.
        var scale = ret && landscape ? Math.Min(1f, (canvas.CanvasSize.Y - 160f) / 943f) : 1f;
        Content.LocalScale = new Vector2(scale, scale);
        Content.AnchoredPosition = Vector2.Zero;
        plate.SizeDelta = landscape ? new Vector2(1200f, 1070f) : new Vector2(960f, 1370f);
        plate.AnchoredPosition = landscape ? Vector2.Zero : new Vector2(0f, 65f);
        title.Node.AnchoredPosition = new Vector2(0f, landscape ? 460f : 640f);
        rewardSpine.AnchoredPosition = new Vector2(0f, BoxY);
        videoBtn.Node.AnchoredPosition = new Vector2(0f, landscape ? -182f : -232f);
        // Return shows no video button, so its Get button moves up towards the free place, from
        // -464 to -294 in portrait and from -414 to -312 in landscape.
        getBtn.Node.AnchoredPosition = new Vector2(0f, (landscape, ret) switch
        {
            (false, false) => -464f,
            (false, true) => -294f,
            (true, false) => -414f,
            _ => -312f,
        });
    }

    public void ShowRewardVideo()
    {
        var platform = GameSeams.Instance.Platform;
        // Return falls to null and requests nothing. Without a ready video the tap has no effect,
        // and the panel stays open in either case.
        Constants.VideoType? video = type switch
        {
            Constants.RewardType.Normal => Constants.VideoType.DoubleLevelReward,
            Constants.RewardType.Mission => Constants.VideoType.DoubleMissionReward,
            Constants.RewardType.Rank => Constants.VideoType.DoubleRankReward,
            Constants.RewardType.Journey => Constants.VideoType.DoubleJourneyReward,
            _ => null,
        };
        if (video is { } v && platform.IsVideoAdsReady()) platform.ShowVideo(v);
    }

    /// <summary>
    /// Adds both counts multiplied by times; Get passes 1. The data changes before UpdateItem is
    /// sent, so listeners that read the counts find the new ones, and the panel closes last.
    /// </summary>
    private void Grant(int times)
    {
        var data = DataManager.Instance;
        data.AddItemCnt(Constants.ItemType.Shuffle, leftRewardCnt * times);
        data.AddItemCnt(Constants.ItemType.Hint, rightRewardCnt * times);
        Features.Message.MessageManager.Invoke(Features.Message.MessageDefine.MessageType.UpdateItem);
        ClosePanel();
    }

    public override void PrepareClose()
    {
        base.PrepareClose();
        // Cleared before the callback, so code run from there already sees that no Normal reward
        // is pending.
        if (type == Constants.RewardType.Normal) MahjongGameManager.Instance.needShowReward = false;
        callback?.Invoke();
    }

    /// <summary>Closing only fades: the items were already handed over.</summary>
    public override void ClosePanel()
    {
        // A call on a panel that is not showing stops here, so it does not run the callback again.
        if (!IsShowing) return;
        PrepareClose();
        host.RemovePopup(this);
        StopShines();
        showSeq?.Kill();
        var tm = Tweens;
        // The show sequence has this node as its target, so its waiting steps die here, including
        // the one that lifts the input block. The inAnim branch below does that instead.
        tm.KillTweensOf(node);
        if (inAnim)
        {
            inAnim = false;
            host.BlockInput(false);
        }
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(canvasGroup, 0f, 0.2f));
        s.OnComplete(AfterClose);
        closeSeq = s;
    }
}
