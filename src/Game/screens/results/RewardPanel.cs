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
    public readonly Action? callback;
    public int leftRewardCnt;
    public int rightRewardCnt;
    public readonly BaseButton getBtn;
    public readonly BaseButton videoBtn;
    public readonly Node left;
    public readonly Node right;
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
        Ui.Text(Content, "title", "Reward!", 120f, Ui.Gold, new Vector2(900f, 180f), new Vector2(0f, 540f), "NotoSerif-Bold");
        var box = Ui.Child(Content, "rewardSpine", new Vector2(300f, 260f), new Vector2(0f, 90f));
        Ui.Fill(box, Color.FromHex("#c8372d"), 30f);
        left = Item("left", "Shuffle", leftRewardCnt);
        right = Item("right", "Hint", rightRewardCnt);
        videoBtn = BaseButton.Create(Content, "videoBtn", "Double it", new Vector2(620f, 170f), new Vector2(0f, -232f), Color.FromHex("#b5651d"));
        getBtn = BaseButton.Create(Content, "getBtn", "Get", new Vector2(620f, 170f), new Vector2(0f, -464f), Ui.Jade);
        getBtn.OnClick.AddListener(() => Grant(1));
        videoBtn.OnClick.AddListener(ShowRewardVideo);
    }

    private Node Item(string name, string text, int count)
    {
        var n = Ui.Child(Content, name, new Vector2(240f, 240f));
        Ui.Fill(n, Ui.Jade, 50f);
        Ui.Text(n, "name", text, 48f, Ui.Cream, new Vector2(240f, 100f), new Vector2(0f, 40f), "Lato-Black");
        Ui.Text(n, "cnt", "x" + count.ToString(CultureInfo.InvariantCulture), 64f, Ui.Gold, new Vector2(240f, 100f), new Vector2(0f, -50f), "Lato-Black");
        n.SetActive(false);
        return n;
    }

    public override void ShowPanel()
    {
        host.SetCanBack(false);
        base.ShowPanel();
        inAnim = true;
        host.BlockInput(true);
        getBtn.Node.SetActive(false);
        videoBtn.Node.SetActive(false);
        var tm = Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.AppendInterval(type == Constants.RewardType.Normal ? 19f / 12f : 67f / 24f);
        s.AppendCallback(() => Pop(left, new Vector2(-30f, 90f), new Vector2(UIRuntime.Canvas.IsLandscape ? -280f : -180f, EndY)));
        s.AppendCallback(() => Pop(right, new Vector2(30f, 90f), new Vector2(UIRuntime.Canvas.IsLandscape ? 280f : 180f, EndY)));
        s.AppendInterval(type == Constants.RewardType.Return ? 0.5f : 0.75f);
        s.AppendCallback(() =>
        {
            getBtn.Node.SetActive(true);
            videoBtn.Node.SetActive(type != Constants.RewardType.Return);
        });
        s.AppendInterval(0.4f);
        s.OnComplete(() =>
        {
            inAnim = false;
            host.BlockInput(false);
        });
    }

    private float EndY => type == Constants.RewardType.Return ? 200f : 385f;

    private static void Pop(Node item, Vector2 from, Vector2 to)
    {
        var tm = Tweens;
        item.SetActive(true);
        item.AnchoredPosition = from;
        item.LocalScale = new Vector2(0.5f, 0.5f);
        tm.DOAnchorPos(item, to, popItemTime).SetEase(Ease.OutQuad);
        tm.DOScale(item, 1f, popItemTime).SetEase(Ease.OutQuad);
    }

    /// <summary>The doubled reward: the bridge pays it and closes the panel when the video is watched; a skip leaves the panel open.</summary>
    public void ShowRewardVideo()
    {
        var platform = GameSeams.Instance.Platform;
        if (platform.IsVideoAdsReady()) platform.ShowVideo(Constants.VideoType.DoubleLevelReward);
    }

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
        if (type == Constants.RewardType.Normal) MahjongGameManager.Instance.needShowReward = false;
        callback?.Invoke();
    }
}
