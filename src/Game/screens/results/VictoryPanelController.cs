/*
 * Presents the result of a finished game and leads on to the next normal level. ShowPanel reads
 * the game type, InitUI fills in texts and sizes, and PlayIn runs the entry sequence, which calls
 * OnBottomLineOpen after one second. That step shows the button, grows the bar and ends in
 * ShowReward, whose GameResultReward message may open the reward panel or the rate popup. Daily
 * games skip the bar. InitUI sets the level, the bar's start and the panel height that later steps
 * read, so it has to run first.
 */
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
    public readonly Node lineT;
    public readonly Node lineB;
    public readonly Node infoContentRect;
    public readonly Node particleController;
    public readonly ButtonShine nextShine;
    public Constants.GameType gameType;
    /// <summary>
    /// While true, ShowReward registers its listener but does not raise the message, and the rate
    /// popup is held back.
    /// </summary>
    public bool needShowMissionPopup;
    public bool needBack;
    public bool canBack;
    public int scoreValue;
    public float progressStart;
    public float progressAddValue;
    /// <summary>
    /// The player's NormalLevel as InitUI found it, kept so that the bar, the texts and the reward
    /// check of one show use the same number. A daily show leaves it untouched.
    /// </summary>
    private int normalLevel;
    private readonly Shape plate;
    /// <summary>
    /// Filled by Row in creation order; PlayIn turns the index into each row's delay, so the order
    /// of the Row calls is also the order of appearance.
    /// </summary>
    private readonly List<Node> rows = [];
    private const float BarWidth = 680f;
    private const float LineWidth = 760f;
    /// <summary>
    /// The last height given to SetPanelHeight, against which UpdateSize fits the panel in
    /// landscape.
    /// </summary>
    private float panelHeight = 1450f;
    /// <summary>
    /// True from ShowPanel until ReleaseShowBlock has lifted the input block once.
    /// </summary>
    private bool showBlocked;
    private Node? rewardTips;

    public VictoryPanelController(PopupHost host) : base(host, Constants.PopUpType.Victory, new Vector2(960f, 1450f))
    {
        maskAlpha = 0.85f;
        portContentY = 0f;
        plate = Plate(Ui.Panel);
        title = Ui.Text(Content, "title", VictoryTexts.Titles[0], 130f, Ui.Gold, new Vector2(900f, 200f), new Vector2(0f, 560f), "NotoSerif-Bold");
        title.OutlineWidth = 6f;
        title.OutlineColor = Ui.Ink;
        particleController = Ui.Child(Content, "particleController", new Vector2(900f, 300f), new Vector2(0f, 560f));
        particleController.AddComponent<CanvasGroup>();
        Color[] confetti = [Ui.Gold, Color.FromHex("#41d510"), Color.FromHex("#ff8a7a"), Ui.Cream];
        for (var i = 0; i < 18; i++)
            Ui.Box(particleController, "p" + i.ToString(CultureInfo.InvariantCulture), new Vector2(22f, 14f), confetti[i % confetti.Length], 5f);
        lineT = Line("lineT", 440f);
        infoContentRect = Ui.Child(Content, "infoContentRect", new Vector2(900f, 595f), new Vector2(0f, -50f));
        var scoreRow = Row("scoreRow", 190f);
        Ui.Text(scoreRow, "scoreTitle", "Score", 56f, Ui.Cream, new Vector2(600f, 80f), new Vector2(0f, 60f));
        score = Ui.Text(scoreRow, "score", "0", 120f, Color.White, new Vector2(700f, 150f), new Vector2(0f, -40f), "Lato-Black");
        // The praise text and the date share this row; InitUI shows one of them, depending on the
        // game type.
        var beatRow = Row("beatRow", 10f);
        beatText = Ui.Text(beatRow, "beatText", "", 60f, Ui.Cream, new Vector2(860f, 240f));
        dateText = Ui.Text(beatRow, "dateText", "", 72f, Ui.Cream, new Vector2(700f, 110f), default, "Lato-Black");
        var progressRow = Row("progressRow", -150f);
        rewardProgress = Ui.Child(progressRow, "rewardProgress", new Vector2(BarWidth, 60f), new Vector2(-70f, 20f));
        Ui.Fill(rewardProgress, Ui.Ink, 30f);
        progressFill = Ui.Child(rewardProgress, "fill", new Vector2(0f, 60f));
        // Anchors and pivot tie the fill to the bar's left edge, so SetBar only has to change the
        // width and it grows to the right. The anchors also stretch it to the bar's height, which
        // is why its SizeDelta.Y is 0.
        progressFill.AnchorMin = new Vector2(0f, 0f);
        progressFill.AnchorMax = new Vector2(0f, 1f);
        progressFill.Pivot = new Vector2(0f, 0.5f);
        progressFill.SizeDelta = new Vector2(0f, 0f);
        Ui.Fill(progressFill, Color.FromHex("#41d510"), 30f);
        progressText = Ui.Text(progressRow, "progressText", "", 56f, Ui.Cream, new Vector2(BarWidth, 80f), new Vector2(-70f, -60f), "Lato-Bold");
        boxTrans = Ui.Child(progressRow, "boxTrans", new Vector2(130f, 120f), new Vector2(370f, 20f));
        GiftBox.Draw(boxTrans);
        boxTrans.AddComponent<HitArea>();
        var boxButton = boxTrans.AddComponent<Button>();
        boxButton.Transition = ButtonTransition.None;
        boxButton.OnClick.AddListener(ShowRewardTips);
        var hardRow = Row("hardRow", -255f);
        hardGroup = Ui.Child(hardRow, "hardGroup", new Vector2(560f, 80f));
        Ui.Text(hardGroup, "hard", "Next: Hard Level", 54f, Color.FromHex("#ff8a7a"), new Vector2(560f, 80f), default, "Lato-Black");
        lineB = Line("lineB", -420f);
        nextBtn = BaseButton.Create(Content, "nextBtn", VictoryTexts.Next, new Vector2(620f, 180f), new Vector2(0f, -560f), Ui.Jade);
        btnText = nextBtn.Text!;
        btnText.FontSize = 90f;
        nextBtn.OnClick.AddListener(OnNext);
        nextShine = ButtonShine.Add(nextBtn);
    }

    private Node Line(string name, float y)
    {
        var line = Ui.Child(Content, name, new Vector2(LineWidth, 6f), new Vector2(0f, y));
        Ui.Fill(line, Ui.Gold with { A = 0.7f }, 3f);
        return line;
    }

    /// <summary>A content row that drops in on its own turn.</summary>
    private Node Row(string name, float y)
    {
        var row = Ui.Child(infoContentRect, name, new Vector2(900f, 10f), new Vector2(0f, y));
        row.AddComponent<CanvasGroup>();
        // Keeps the resting height for PlayIn, which casts the tag back to float; another type
        // here would make that cast throw.
        row.Tag = y;
        rows.Add(row);
        return row;
    }

    public override void ShowPanel()
    {
        // Both conditions are read when back is pressed, so the handler follows the current state.
        // In other cases back does nothing.
        backAction = () =>
        {
            if (gameType == Constants.GameType.Normal && needBack) OnNext();
        };
        // Has to be set before InitUI and UpdateSize, because both branch on it.
        gameType = MahjongGameManager.Instance.GameType;
        needBack = canBack = false;
        PrepareShow();
        showBlocked = true;
        host.SetCanBack(false);
        // Ends sequences of an earlier show or close. A leftover fade-out would otherwise work
        // against the new show and call AfterClose in the middle of it.
        showSeq?.Kill();
        closeSeq?.Kill();
        mask.SetActive(true);
        maskShape.Color = maskShape.Color with { A = maskAlpha };
        InitUI();
        // Comes after InitUI because the landscape scale divides by the height chosen there.
        UpdateSize();
        host.SizeChanged += UpdateSize;
        PlayIn();
    }

    private void InitUI()
    {
        var controller = MahjongGameManager.Instance.GameController;
        var data = controller.GameData;
        var player = DataManager.Instance;
        var random = GameContext.Current.Services.Random;
        // From here to the loop over the rows everything is put into its start state, since an
        // earlier show may have left it visible or partly faded. PlayIn animates from these
        // values.
        canvasGroup.Alpha = 0.5f;
        particleController.GetComponent<CanvasGroup>()!.Alpha = 0f;
        lineT.LocalScale = new Vector2(0f, 1f);
        lineB.LocalScale = new Vector2(0f, 1f);
        title.Text = VictoryTexts.Titles[random.Range(0, VictoryTexts.Titles.Count)];
        title.Node.LocalScale = Vector2.One;
        title.Node.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
        nextBtn.Node.SetActive(false);
        nextShine.Stop();
        btnText.FontSize = 90f;
        foreach (var row in rows) row.GetComponent<CanvasGroup>()!.Alpha = 0f;
        scoreValue = data.Score;
        score.Text = scoreValue.ToString(CultureInfo.InvariantCulture);
        var daily = gameType == Constants.GameType.Daily;
        rewardProgress.SetActive(!daily);
        progressText.Node.SetActive(!daily);
        boxTrans.SetActive(!daily);
        dateText.Node.SetActive(daily);
        beatText.Node.SetActive(!daily);
        hardGroup.SetActive(false);
        // Daily games show today's date from the clock and a fixed layout, then return before the
        // beat rate, level and bar are touched.
        if (daily)
        {
            var day = GameContext.Current.Services.Clock.Now.Date;
            dateText.Text = string.Format(CultureInfo.InvariantCulture, VictoryTexts.DateText, day.Year, day.Month, day.Day);
            btnText.Text = VictoryTexts.Continue;
            SetPanelHeight(1200f, 595f, 0f);
            return;
        }
        var beatRate = data.GetBeatRate();
        beatText.FontSize = 60f;
        // The text gets the previous LastBeatRate, which is replaced only afterwards. In the
        // reverse order it would receive the same rate twice.
        beatText.Text = VictoryTexts.ForDisplay(VictoryTexts.NormalText(data.IsHard == 1, data.IsFullCombo(), data.Count, data.Time, beatRate,
            player.LastBeatRate, n => random.Range(0, n)));
        player.LastBeatRate = beatRate;
        // The layout depends on how many lines the praise text wraps to, so it is chosen after the
        // text and its font size are set.
        var (infoHeight, infoY, height) = VictoryProgress.NormalLayout(GenNormalText());
        SetPanelHeight(height, infoHeight, infoY);
        normalLevel = player.NormalLevel;
        progressStart = VictoryProgress.NormalStart(normalLevel);
        progressAddValue = VictoryProgress.NormalStep;
        SetBar(progressStart);
        progressText.Text = string.Format(CultureInfo.InvariantCulture, VictoryTexts.LevelProgress, normalLevel - 1, VictoryProgress.NormalGoal(normalLevel));
        hardGroup.SetActive(VictoryProgress.ShowsHardMark(normalLevel, needBack));
        btnText.Text = needBack ? VictoryTexts.Back : VictoryTexts.LevelButton + (normalLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Lines the beat text takes as drawn.</summary>
    public int GenNormalText() => Math.Max(1, beatText.GetLayout(UIRuntime.Canvas.TextMeasurer).Lines.Count);

    /// <summary>
    /// Places the lines around the info block, the title halfway between the top edge and the upper
    /// line, and the button near the bottom. The daily call (1200, 595, 0) gives an upper line at
    /// 297.5 + 40 = 337.5, a lower one at -327.5 and a title at (600 + 337.5) / 2 = 468.75. A
    /// normal panel 1450 high puts the button at -725 + 165 = -560.
    /// </summary>
    private void SetPanelHeight(float height, float infoHeight, float infoY)
    {
        panelHeight = height;
        contentHeight = height;
        Content.SizeDelta = new Vector2(960f, height);
        infoContentRect.SizeDelta = new Vector2(900f, infoHeight);
        infoContentRect.AnchoredPosition = new Vector2(0f, infoY);
        var top = height / 2f;
        var lineTop = infoY + infoHeight / 2f + 40f;
        lineT.AnchoredPosition = new Vector2(0f, lineTop);
        lineB.AnchoredPosition = new Vector2(0f, infoY - infoHeight / 2f - 30f);
        title.Node.AnchoredPosition = new Vector2(0f, (top + lineTop) / 2f);
        nextBtn.Node.AnchoredPosition = new Vector2(0f, gameType == Constants.GameType.Daily
            ? (UIRuntime.Canvas.IsLandscape ? -180f : -300f)
            : -top + 165f);
        _ = plate;
    }

    /// <summary>Portrait at full size; landscape fitted to the height with a small margin.</summary>
    public override void UpdateSize()
    {
        var canvas = UIRuntime.Canvas;
        // A canvas 1080 high and a panel of 1450 give (1080 - 60) / 1450, about 0.70. The scale
        // never goes above 1.
        var scale = canvas.IsLandscape ? Math.Min(1f, (canvas.CanvasSize.Y - 60f) / panelHeight) : 1f;
        Content.LocalScale = new Vector2(scale, scale);
        Content.AnchoredPosition = new Vector2(0f, canvas.IsLandscape ? landContentY : portContentY);
        // The daily button is the one element whose place depends on the orientation, so it is set
        // again on every size change.
        if (gameType == Constants.GameType.Daily)
            nextBtn.Node.AnchoredPosition = new Vector2(0f, canvas.IsLandscape ? -180f : -300f);
    }

    /// <summary>The bar's filled part (0…1).</summary>
    public float BarValue { get; private set; }

    private void SetBar(float value)
    {
        // BarValue keeps the value as given while the drawn width is clamped: 0.3 draws 204 of
        // 680, and 1.2 draws the full 680 but is still reported as 1.2.
        BarValue = value;
        progressFill.SizeDelta = new Vector2(BarWidth * Math.Clamp(value, 0f, 1f), 0f);
    }

    private void PlayIn()
    {
        var tm = Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(canvasGroup, 1f, 0.1f));
        s.Insert(0f, tm.DOFade(title.Node.GetOrAddComponent<CanvasGroup>(), 1f, 1f / 6f));
        // Insert times count from the start of the sequence, so steps can overlap and a change to
        // one does not shift the others.
        s.InsertCallback(1f / 3f, Celebrate);
        s.Insert(0.4f, tm.DOScale(lineT, Vector2.One, 1f / 6f));
        s.Insert(5f / 6f, tm.DOScale(lineB, Vector2.One, 1f / 6f));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var y = (float)row.Tag!;
            row.AnchoredPosition = new Vector2(0f, y + 10f);
            // The four rows start at 0.5, 0.6, 0.7 and 0.8 s, and each drops 10 units to its
            // resting height.
            var at = (15f + 3f * i) / 30f;
            s.Insert(at, tm.DOAnchorPos(row, new Vector2(0f, y), 7f / 30f));
            s.Insert(at, tm.DOFade(row.GetComponent<CanvasGroup>()!, 1f, 0.1f));
        }
        s.InsertCallback(19f / 30f, () => tm.Sequence().SetTarget(score.Node)
            .Append(tm.DOScale(score.Node, 1.2f, 0.1f)).Append(tm.DOScale(score.Node, 1f, 0.2f)));
        s.InsertCallback(1f, OnBottomLineOpen);
        showSeq = s;
    }

    /// <summary>Confetti around the banner: it fades in over 0.2 s and then drifts down and away.</summary>
    private void Celebrate()
    {
        var tm = Tweens;
        var random = GameContext.Current.Services.Random;
        var group = particleController.GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
        tm.DOFade(group, 1f, 0.2f);
        foreach (var piece in particleController.Children)
        {
            var start = new Vector2(random.Range(-430f, 430f), random.Range(-60f, 140f));
            piece.AnchoredPosition = start;
            piece.LocalRotation = random.Range(0f, 180f);
            var fall = random.Range(120f, 220f);
            var drift = random.Range(-40f, 40f);
            var time = random.Range(1.2f, 1.8f);
            tm.DOAnchorPos(piece, start + new Vector2(drift, -fall), time).SetEase(Ease.OutQuad);
            // Reads the rotation set just above, so the turn is relative: up to 120 degrees either
            // way from the random start.
            tm.DORotate(piece, piece.LocalRotation + random.Range(-120f, 120f), time);
        }
        // Runs from 1.4 to 2.0 s, so the confetti is gone shortly after the longest fall of 1.8 s
        // ends.
        tm.DOFade(group, 0f, 0.6f).SetDelay(1.4f);
    }

    private void OnBottomLineOpen()
    {
        var tm = Tweens;
        nextBtn.Node.SetActive(true);
        nextBtn.Node.LocalScale = Vector2.Zero;
        tm.DOScale(nextBtn.Node, 1f, 0.6f).SetEase(Ease.OutBack);
        nextShine.Play(0.6f + 0.5f);
        // Without a bar to fill there is nothing to wait for, so the reward step follows at once.
        if (gameType == Constants.GameType.Daily)
        {
            ShowReward();
            return;
        }
        var end = progressStart + progressAddValue;
        // The delay lets the button finish its 0.6 s growth first. The target is progressFill so
        // that ClosePanel can stop this tween; otherwise ShowReward could still run on a closed
        // panel.
        var grow = tm.Virtual(progressStart, end, 0.5f, SetBar).SetDelay(0.7f).SetTarget(progressFill);
        grow.OnComplete(() =>
        {
            // The tolerance is for float sums: a start plus a step meant to reach 1 can end just
            // below it and still counts as full.
            if (end < 0.999f)
            {
                ShowReward();
                return;
            }
            // The full bar lights the box before the reward follows.
            tm.Sequence().SetTarget(boxTrans)
                .Append(tm.DOScale(boxTrans, 1.25f, 0.2f).SetEase(Ease.OutQuad))
                .Append(tm.DOScale(boxTrans, 1f, 0.2f).SetEase(Ease.InQuad))
                .OnComplete(ShowReward);
        });
    }

    /// <summary>The reward step: the listeners decide what follows (reward panel, rate popup or nothing).</summary>
    public void ShowReward()
    {
        // Reset comes before Add so that a repeated run does not pile up handlers.
        MessageManager.Reset(MessageDefine.MessageType.GameResultReward);
        MessageManager.Add(MessageDefine.MessageType.GameResultReward, OnGameResultReward);
        // The listener stays registered here, and the input block stays too, until
        // OnGameResultReward runs or the panel closes.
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
                // The callback runs when the reward panel closes, so the full bar stays visible
                // behind it until then and only afterwards empties for the next round.
                host.ShowOnce(new RewardPanel(host, Constants.RewardType.Normal, () =>
                {
                    SetBar(0f);
                    progressText.Text = string.Format(CultureInfo.InvariantCulture, VictoryTexts.LevelProgress, normalLevel,
                        VictoryProgress.NormalGoalAfterReward(normalLevel));
                }));
            }
            else if (normalLevel == 8 && !DataManager.Instance.IsShowRate && !needShowMissionPopup)
            {
                // Reached only at NormalLevel 8, when that level pays no box and IsShowRate is
                // still false.
                host.ShowPopup(Constants.PopUpType.Rate);
            }
        }
        // Runs on every path, daily games included, so input comes back even when no popup
        // follows.
        ReleaseShowBlock();
        if (canBack) host.SetCanBack(true);
    }

    /// <summary>Tapping the box says what it holds, for two seconds.</summary>
    public void ShowRewardTips()
    {
        // Further taps are ignored while a tip is on screen, so tips do not stack.
        if (rewardTips is { IsDestroyed: false }) return;
        // Made a sibling of the box and not its child, so the box's scaling does not touch it.
        var tip = Ui.Child(boxTrans.Parent!, "rewardTips", new Vector2(560f, 110f), boxTrans.AnchoredPosition + new Vector2(-190f, 130f));
        var plate = Ui.Fill(tip, Ui.Cream, 30f);
        plate.BorderWidth = 4f;
        plate.BorderColor = Ui.Gold;
        var text = string.Format(CultureInfo.InvariantCulture, "{0} Shuffles and {1} Hints", Constants.ShuffleRewardCnt, Constants.HintRewardCnt);
        Ui.Text(tip, "text", text, 46f, Ui.Ink, new Vector2(540f, 100f), default, "Lato-Black");
        var group = tip.AddComponent<CanvasGroup>();
        var tm = Tweens;
        tm.Sequence().SetTarget(tip)
            .Append(tm.DOFade(group, 1f, 0.15f))
            .AppendInterval(2f)
            .Append(tm.DOFade(group, 0f, 0.3f))
            .OnComplete(RemoveRewardTips);
        rewardTips = tip;
    }

    /// <summary>
    /// Called by the tip's own sequence at its end and by ClosePanel at any moment, so it accepts a
    /// tip that is missing or already destroyed.
    /// </summary>
    private void RemoveRewardTips()
    {
        if (rewardTips is { IsDestroyed: false } tip)
        {
            Tweens.KillTweensOf(tip);
            tip.Destroy();
        }
        rewardTips = null;
    }

    private void ReleaseShowBlock()
    {
        // Both OnGameResultReward and ClosePanel come here; the flag lets only the first of them
        // release the block for this show.
        if (!showBlocked) return;
        showBlocked = false;
        host.BlockInput(false);
    }

    private void OnNext()
    {
        if (gameType == Constants.GameType.Normal) GameSeams.Instance.Platform.FbLogEvent(EventDefine.EventPopupShow, "play");
        // The panel closes before the level starts, and the level number is read from the player's
        // data, not from the copy kept for display.
        ClosePanel();
        // Without the home and daily screens every button goes on to the next normal level.
        GameScreenFlow.Instance.StartGame(Constants.GameType.Normal, DataManager.Instance.NormalLevel);
    }

    public override void ClosePanel()
    {
        if (!IsShowing) return;
        PrepareClose();
        ReleaseShowBlock();
        nextShine.Stop();
        RemoveRewardTips();
        var tm = Tweens;
        // Stops entry steps that have not run yet, such as OnBottomLineOpen, which would bring the
        // button back during the fade-out.
        showSeq?.Kill();
        tm.KillTweensOf(progressFill);
        // Drops the listener that ShowReward leaves behind when needShowMissionPopup is set, so a
        // later message does not reach a closed panel.
        MessageManager.Reset(MessageDefine.MessageType.GameResultReward);
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOScale(title.Node, 0.75f, 1f / 6f));
        s.Join(tm.DOFade(canvasGroup, 0f, 1f / 6f));
        s.OnComplete(AfterClose);
        closeSeq = s;
    }
}
