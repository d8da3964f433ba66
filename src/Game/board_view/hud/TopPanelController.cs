/*
 * Builds the panel's nodes once, then rewrites their texts, positions and colours as the game goes
 * on. Two numbers carry the score: scoreValue is the total being counted towards, and shownScore
 * is what the label reads, so the two differ while a count runs. UpdateUI starts a level at zero,
 * UpdateInfo jumps straight to a score, and PlayScoreAnim counts up to one. Text changes to a
 * counting score go through SetScore, which keeps label and shownScore equal. A combo of 3 or more
 * turns the score gold, makes it pulse and shows the combo display.
 */
using System.Globalization;
using System.Numerics;
using Data;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The top panel: level or date, score, matchable pairs and the combo counter, with back and settings.</summary>
public sealed class TopPanelController
{
    public readonly Node node;
    public readonly Node scoreGroup;
    public readonly Node levelGroup;
    public readonly Node matchGroup;
    public readonly Label score;
    public readonly Label matchablePairs;
    public readonly Label levelText;
    public readonly Label titleText;
    public readonly Label scoreTitle;
    public readonly Label pairsTitle;
    public readonly InteractiveArea backButton;
    public readonly InteractiveArea settingButton;
    public readonly ComboAnim comboAnim;
    public readonly Node scoreTrans;
    public Tween? scoreSeq;
    public Tween? scoreTween;
    public int scoreValue;
    /// <summary>
    /// Trails scoreValue during a count and is the start of the next one, so it must change
    /// together with the label's text.
    /// </summary>
    private int shownScore;
    /// <summary>
    /// Sits on the panel's root node, so one switch covers the whole panel's input.
    /// </summary>
    private readonly CanvasGroup group;

    public static readonly Color White = Color.White;

    public TopPanelController(Node parent)
    {
        node = Ui.Stretched(parent, "TopPanel");
        group = node.AddComponent<CanvasGroup>();
        levelGroup = Ui.Child(node, "levelGroup", new Vector2(300f, 200f));
        titleText = Ui.Text(levelGroup, "title", "Level", 44f, Ui.Cream, new Vector2(300f, 60f), new Vector2(0f, 50f));
        levelText = Ui.Text(levelGroup, "level", "1", 76f, White, new Vector2(300f, 100f), new Vector2(0f, -20f), "Lato-Black");
        scoreGroup = Ui.Child(node, "scoreGroup", new Vector2(300f, 200f));
        scoreTitle = Ui.Text(scoreGroup, "title", "Score", 44f, Ui.Cream, new Vector2(300f, 60f), new Vector2(0f, 50f));
        // An extra node between group and label: the pulse scales this one, so the "Score" title
        // beside it keeps its size.
        scoreTrans = Ui.Child(scoreGroup, "scoreTrans", new Vector2(300f, 100f), new Vector2(0f, -20f));
        score = Ui.Text(scoreTrans, "score", "0", 76f, White, new Vector2(300f, 100f), default, "Lato-Black");
        matchGroup = Ui.Child(node, "matchGroup", new Vector2(300f, 200f));
        pairsTitle = Ui.Text(matchGroup, "title", "Pairs", 44f, Ui.Cream, new Vector2(300f, 60f), new Vector2(0f, 50f));
        matchablePairs = Ui.Text(matchGroup, "pairs", "0", 76f, White, new Vector2(300f, 100f), new Vector2(0f, -20f), "Lato-Black");
        backButton = RoundButton("backButton", "<", "icon_back_light");
        settingButton = RoundButton("settingButton", "...", "icon_setting_light");
        comboAnim = new ComboAnim(node);
        // Has to come last, because the layout touches both buttons, the combo display and all six
        // labels.
        ResetLayout(false);
    }

    private InteractiveArea RoundButton(string name, string text, string icon)
    {
        var n = Ui.Child(node, name, new Vector2(130f, 130f));
        // The plate takes the touches for the button; the icon laid over it has its own raycast
        // turned off.
        var plate = Ui.Fill(n, Ui.Jade, 65f, raycast: true);
        plate.BorderWidth = 6f;
        plate.BorderColor = Ui.Cream;
        // A missing atlas and a missing sprite both end in null, and the button then shows its
        // text, such as "<", in place of the icon.
        var sprite = UIRuntime.Assets.LoadAtlas("Atlas/UI")?.GetSprite(icon);
        if (sprite != null)
        {
            var image = Ui.Child(n, "icon", new Vector2(96f, 96f)).AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
        }
        else
        {
            Ui.Text(n, "text", text, 64f, Ui.Cream, new Vector2(130f, 130f), default, "Lato-Black");
        }
        return n.AddComponent<InteractiveArea>();
    }

    /// <summary>
    /// Places the groups for portrait (a row, texts centred) or landscape (a column, texts left).
    /// Every text box has the same width, so the left-aligned texts share one left edge.
    /// </summary>
    public void ResetLayout(bool isLandscape)
    {
        if (isLandscape)
        {
            backButton.Node.AnchoredPosition = new Vector2(-72f, 400f);
            settingButton.Node.AnchoredPosition = new Vector2(72f, 400f);
            // The three groups step down by 200, which is their own height: 190, -10, -210.
            levelGroup.AnchoredPosition = new Vector2(0f, 190f);
            scoreGroup.AnchoredPosition = new Vector2(0f, -10f);
            matchGroup.AnchoredPosition = new Vector2(0f, -210f);
            comboAnim.node.AnchoredPosition = new Vector2(0f, -390f);
        }
        else
        {
            backButton.Node.AnchoredPosition = new Vector2(-450f, 0f);
            settingButton.Node.AnchoredPosition = new Vector2(450f, 0f);
            levelGroup.AnchoredPosition = new Vector2(-230f, 0f);
            scoreGroup.AnchoredPosition = new Vector2(50f, 0f);
            matchGroup.AnchoredPosition = new Vector2(290f, 0f);
            // Shares x = 50 with the score group, so the combo display sits 150 under the score.
            comboAnim.node.AnchoredPosition = new Vector2(50f, -150f);
        }
        var align = isLandscape ? TextAlignment.Left : TextAlignment.Center;
        var width = isLandscape ? 236f : 300f;
        foreach (var l in new[] { score, matchablePairs, levelText, titleText, scoreTitle, pairsTitle })
        {
            l.Alignment = align;
            // Only the width changes; the heights of 60 for titles and 100 for values stay.
            l.Node.SizeDelta = l.Node.SizeDelta with { X = width };
        }
        scoreTrans.SizeDelta = scoreTrans.SizeDelta with { X = width };
    }

    public void UpdateUI(Constants.GameType gameType, int level)
    {
        // Journey hides all three groups but leaves the buttons alone. The texts below are still
        // written, so hidden labels hold fresh values too.
        var journey = gameType == Constants.GameType.Journey;
        scoreGroup.SetActive(!journey);
        levelGroup.SetActive(!journey);
        matchGroup.SetActive(!journey);
        if (gameType == Constants.GameType.Daily)
        {
            titleText.Text = "Date";
            levelText.Text = HudTexts.DailyLevel(DailyStart(), level);
        }
        else
        {
            titleText.Text = "Level";
            levelText.Text = HudTexts.NormalLevel(level);
        }
        score.Text = "0";
        matchablePairs.Text = "0";
        // Both numbers go back to zero with the label; otherwise the next count would start from
        // the previous level's score.
        scoreValue = shownScore = 0;
    }

    // The daily challenge's start day belongs to the daily feature; until it exists the month begins it.
    private static DateTime DailyStart()
    {
        var now = Managers.GameContext.Current.Services.Clock.Now;
        return new DateTime(now.Year, now.Month, 1);
    }

    public void UpdateInfo(int scoreValue, int matchValue, int comboNum)
    {
        this.scoreValue = scoreValue;
        // Stopping comes before SetScore, since a count still running would overwrite the new
        // number on its next step.
        StopScoreAnim();
        SetScore(scoreValue);
        matchablePairs.Text = matchValue.ToString(CultureInfo.InvariantCulture);
        UpdateComboColor(comboNum > 2);
    }

    /// <summary>
    /// Leaves the score and any running count untouched; only the pairs text and the score's colour
    /// change.
    /// </summary>
    public void UpdatePairs(int matchValue, int comboNum)
    {
        matchablePairs.Text = matchValue.ToString(CultureInfo.InvariantCulture);
        UpdateComboColor(comboNum > 2);
    }

    public void UpdateComboColor(bool isDouble) => score.Color = isDouble ? Ui.Gold : White;

    /// <summary>
    /// Kills the count where it stands, so the label may be left at an in-between number and the
    /// caller has to set the final one. The scale goes back to 1 because a pulse cut short could
    /// leave the text enlarged.
    /// </summary>
    public void StopScoreAnim()
    {
        scoreTween?.Kill();
        scoreSeq?.Kill();
        scoreTween = scoreSeq = null;
        scoreTrans.LocalScale = Vector2.One;
    }

    public void PlayScoreAnim(int addScore, int comboNum)
    {
        // The running count is finished before shownScore is read. If the label reads 120 on its
        // way to 150, it first jumps to 150 and the new count starts there.
        scoreTween?.Complete();
        var from = shownScore;
        scoreValue = HudTexts.ScoreTarget(scoreValue, addScore);
        var target = scoreValue;
        var tm = UIRuntime.Tweens;
        // The steps are floats rounded to whole numbers, and a float cannot hold every integer
        // above 16,777,216. The completion callback therefore writes the integer target itself.
        scoreTween = tm.Virtual(from, target, 0.4f, v => SetScore((int)MathF.Round(v))).SetTarget(score.Node)
            .OnComplete(() => SetScore(target));
        // Below a combo of 3 the count still runs, but there is no light and no new pulse.
        if (comboNum < 3) return;
        comboAnim.Light();
        scoreSeq?.Kill();
        var seq = tm.Sequence().SetTarget(scoreTrans);
        // The pulse lasts 0.5 s in all: 0.1 s up to 1.5 times the size, then 0.4 s back to 1.
        seq.Append(tm.DOScale(scoreTrans, 1.5f, 0.1f).SetEase(Ease.InSine));
        seq.Append(tm.DOScale(scoreTrans, 1f, 0.4f).SetEase(Ease.OutSine));
        scoreSeq = seq;
    }

    private void SetScore(int value)
    {
        shownScore = value;
        score.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowCombo(int comboNum)
    {
        // Same threshold as the gold colour: a combo of 2 shows nothing, 3 does.
        if (comboNum > 2) comboAnim.Show(comboNum);
    }

    public void ShowNavigation(bool value)
    {
        backButton.Node.SetActive(value);
        settingButton.Node.SetActive(value);
    }

    /// <summary>
    /// Turns input on or off for everything under the root node without hiding it.
    /// </summary>
    public void SetTouchable(bool value) => group.BlocksRaycasts = value;

    /// <summary>Where score sparks fly to.</summary>
    public Vector2 ScoreWorldPosition => score.Node.WorldPosition;

    /// <summary>The number the score text shows right now.</summary>
    public int ShownScore => shownScore;
}
