using System.Globalization;
using System.Numerics;
using Data;
using Features.Message;
using Mahjong;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The victory panel: score, the praise text, the progress towards the next reward box and the
/// button to the next level. Every tenth level its bar fills and the reward panel follows.
/// </summary>
public sealed class VictoryPanelController : PopUpPanel
{
    public readonly BaseButton nextBtn;
    public readonly Label title;
    public readonly Label btnText;
    public readonly Label score;
    public readonly Label beatText;
    public readonly Label progressText;
    public readonly Node rewardProgress;
    public readonly Node progressFill;
    public readonly Node boxTrans;
    public readonly Node hardGroup;
    public readonly Label dateText;
    public Constants.GameType gameType;
    public bool needShowMissionPopup;
    public bool needBack;
    public bool canBack;
    public int scoreValue;
    public float progressStart;
    public float progressAddValue;
    private int normalLevel;
    private const float BarWidth = 760f;

    public VictoryPanelController(PopupHost host) : base(host, Constants.PopUpType.Victory, new Vector2(960f, 1450f))
    {
        maskAlpha = 0.85f;
        portContentY = 0f;
        Plate(Ui.Panel);
        title = Ui.Text(Content, "title", "Victory!", 130f, Ui.Gold, new Vector2(900f, 200f), new Vector2(0f, 560f), "NotoSerif-Bold");
        title.OutlineWidth = 6f;
        title.OutlineColor = Ui.Ink;
        Ui.Text(Content, "scoreTitle", "Score", 56f, Ui.Cream, new Vector2(600f, 80f), new Vector2(0f, 400f));
        score = Ui.Text(Content, "score", "0", 120f, Color.White, new Vector2(700f, 150f), new Vector2(0f, 290f), "Lato-Black");
        beatText = Ui.Text(Content, "beatText", "", 60f, Ui.Cream, new Vector2(840f, 300f), new Vector2(0f, 60f));
        rewardProgress = Ui.Child(Content, "rewardProgress", new Vector2(BarWidth, 60f), new Vector2(-60f, -200f));
        Ui.Fill(rewardProgress, Ui.Ink, 30f);
        progressFill = Ui.Child(rewardProgress, "fill", new Vector2(0f, 60f));
        progressFill.AnchorMin = new Vector2(0f, 0f);
        progressFill.AnchorMax = new Vector2(0f, 1f);
        progressFill.Pivot = new Vector2(0f, 0.5f);
        progressFill.SizeDelta = new Vector2(0f, 0f);
        Ui.Fill(progressFill, Color.FromHex("#41d510"), 30f);
        progressText = Ui.Text(Content, "progressText", "", 52f, Ui.Cream, new Vector2(760f, 80f), new Vector2(-60f, -280f));
        boxTrans = Ui.Child(Content, "boxTrans", new Vector2(150f, 150f), new Vector2(400f, -200f));
        Ui.Fill(boxTrans, Color.FromHex("#c8372d"), 24f);
        Ui.Text(boxTrans, "lid", "Gift", 44f, Ui.Cream, new Vector2(150f, 150f), default, "Lato-Black");
        hardGroup = Ui.Child(Content, "hardGroup", new Vector2(500f, 80f), new Vector2(0f, -370f));
        Ui.Text(hardGroup, "hard", "Next: Hard Level", 50f, Color.FromHex("#ff8a7a"), new Vector2(500f, 80f), default, "Lato-Black");
        dateText = Ui.Text(Content, "dateText", "", 60f, Ui.Cream, new Vector2(700f, 90f), new Vector2(0f, 100f));
        nextBtn = BaseButton.Create(Content, "nextBtn", VictoryTexts.Next, new Vector2(620f, 180f), new Vector2(0f, -560f), Ui.Jade);
        btnText = nextBtn.Text!;
        btnText.FontSize = 90f;
        nextBtn.OnClick.AddListener(OnNext);
    }

    public override void ShowPanel()
    {
        backAction = () =>
        {
            if (gameType == Constants.GameType.Normal && needBack) OnNext();
        };
        host.SetCanBack(false);
        gameType = MahjongGameManager.Instance.GameType;
        needBack = canBack = false;
        InitUI();
        base.ShowPanel();
        PlayIn();
    }

    private void InitUI()
    {
        var controller = MahjongGameManager.Instance.GameController;
        var data = controller.GameData;
        var player = DataManager.Instance;
        btnText.FontSize = 90f;
        nextBtn.Node.SetActive(false);
        scoreValue = data.Score;
        score.Text = scoreValue.ToString(CultureInfo.InvariantCulture);
        var random = GameContext.Current.Services.Random;
        var daily = gameType == Constants.GameType.Daily;
        rewardProgress.SetActive(!daily);
        progressText.Node.SetActive(!daily);
        boxTrans.SetActive(!daily);
        dateText.Node.SetActive(daily);
        beatText.Node.SetActive(!daily);
        hardGroup.SetActive(false);
        if (daily)
        {
            var day = GameContext.Current.Services.Clock.Now.Date;
            dateText.Text = string.Format(CultureInfo.InvariantCulture, VictoryTexts.DateText, day.Year, day.Month, day.Day);
            btnText.Text = VictoryTexts.Continue;
            nextBtn.Node.AnchoredPosition = new Vector2(0f, -300f);
            return;
        }
        nextBtn.Node.AnchoredPosition = new Vector2(0f, -560f);
        var beatRate = data.GetBeatRate();
        beatText.FontSize = 60f;
        beatText.Text = VictoryTexts.NormalText(data.IsHard == 1, data.IsFullCombo(), data.Count, data.Time, beatRate, player.LastBeatRate,
            n => random.Range(0, n));
        player.LastBeatRate = beatRate;
        normalLevel = player.NormalLevel;
        progressStart = VictoryProgress.NormalStart(normalLevel);
        progressAddValue = VictoryProgress.NormalStep;
        SetBar(progressStart);
        progressText.Text = string.Format(CultureInfo.InvariantCulture, VictoryTexts.LevelProgress, normalLevel - 1, VictoryProgress.NormalGoal(normalLevel));
        hardGroup.SetActive(VictoryProgress.ShowsHardMark(normalLevel, needBack));
        btnText.Text = needBack ? VictoryTexts.Back : VictoryTexts.LevelButton + (normalLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bar's filled part (0…1).</summary>
    public float BarValue { get; private set; }

    private void SetBar(float value)
    {
        BarValue = value;
        progressFill.SizeDelta = new Vector2(BarWidth * Math.Clamp(value, 0f, 1f), 0f);
    }

    private void PlayIn()
    {
        var tm = Tweens;
        var s = tm.Sequence().SetTarget(Content);
        title.Node.LocalScale = new Vector2(0.6f, 0.6f);
        s.Append(tm.DOScale(title.Node, 1f, 1f / 6f).SetEase(Ease.OutBack));
        s.InsertCallback(19f / 30f, () => tm.Sequence().Append(tm.DOScale(score.Node, 1.2f, 0.1f)).Append(tm.DOScale(score.Node, 1f, 0.2f)));
        s.InsertCallback(1f, () =>
        {
            nextBtn.Node.SetActive(true);
            nextBtn.Node.LocalScale = Vector2.Zero;
            tm.DOScale(nextBtn.Node, 1f, 0.6f).SetEase(Ease.OutBack);
            if (gameType == Constants.GameType.Daily)
            {
                ShowReward();
                return;
            }
            var grow = tm.Virtual(progressStart, progressStart + progressAddValue, 0.5f, SetBar).SetDelay(0.7f).SetTarget(progressFill);
            grow.OnComplete(ShowReward);
        });
    }

    /// <summary>The reward step: the listeners decide what follows (reward panel, rate popup or nothing).</summary>
    public void ShowReward()
    {
        MessageManager.Reset(MessageDefine.MessageType.GameResultReward);
        MessageManager.Add(MessageDefine.MessageType.GameResultReward, OnGameResultReward);
        if (needShowMissionPopup) return;
        MessageManager.Invoke(MessageDefine.MessageType.GameResultReward);
        MessageManager.Reset(MessageDefine.MessageType.GameResultReward);
    }

    private void OnGameResultReward()
    {
        if (gameType == Constants.GameType.Normal)
        {
            if (VictoryProgress.PaysReward(normalLevel))
            {
                host.ShowOnce(new RewardPanel(host, Constants.RewardType.Normal, () =>
                {
                    SetBar(0f);
                    progressText.Text = string.Format(CultureInfo.InvariantCulture, VictoryTexts.LevelProgress, normalLevel,
                        VictoryProgress.NormalGoalAfterReward(normalLevel));
                }));
            }
            else if (normalLevel == 8 && !DataManager.Instance.IsShowRate && !needShowMissionPopup)
            {
                host.ShowPopup(Constants.PopUpType.Rate);
            }
        }
        if (canBack) host.SetCanBack(true);
    }

    private void OnNext()
    {
        var manager = MahjongGameManager.Instance;
        if (gameType == Constants.GameType.Normal) GameSeams.Instance.Platform.FbLogEvent(EventDefine.EventPopupShow, "play");
        ClosePanel();
        // Without the home and daily screens every button goes on to the next normal level.
        var level = DataManager.Instance.NormalLevel;
        GameScreenFlow.Instance.StartGame(Constants.GameType.Normal, level);
        _ = manager;
    }

    public override void AfterClose()
    {
        MessageManager.Reset(MessageDefine.MessageType.GameResultReward);
        base.AfterClose();
    }
}
