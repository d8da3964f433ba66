/*
 * Plays a match on the drawn board. MergeMahjong has PrepareMerge build copies of the two tiles
 * and hide the real ones, then PlayMatch runs an optional auto-win spin and starts PlayMergeAnim.
 * When that animation completes, the copies are destroyed and AfterMerge lets the game go on. A
 * spam match branches off at the moment of impact: PlayAutoMerge takes a second pair, asks the
 * game controller for its match data and sends it through PlayMatch again, so bonuses can chain.
 * The flags inAutoWin and inAutoWinAnim belong to the board and are cleared when a new one is
 * shown.
 */
using System.Numerics;
using Data;
using Mahjong.Data;
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong;

// The match of two tiles: copies slide apart, close in and vanish; the score flies to the panel.
public sealed partial class MahjongBoardView
{
    public override void MergeMahjong(MatchData matchData)
    {
        var pair = PrepareMerge(matchData);
        if (pair == null)
        {
            // With no pair to draw, no animation will end the match, so its follow-up has to run
            // here.
            AfterMerge(matchData);
            return;
        }
        PlayMatch(matchData, pair.Value);
    }

    /// <summary>
    /// Called for the player's match and again for a spam bonus; both have built their copies and
    /// set the input gate beforehand.
    /// </summary>
    private void PlayMatch(MatchData matchData, RemovePair pair)
    {
        var tm = Tweens;
        var seq = tm.Sequence().SetTarget(pair.node);
        if (matchData.autoWinType != MahjongDefine.AutoWinType.None)
        {
            seq.Append(PlayRotateMerge(pair));
            seq.AppendInterval(BoardTimings.AutoWinBannerDelay);
            var type = matchData.autoWinType;
            seq.AppendCallback(() => PlayAutoWinAnim(type));
        }
        // Being a callback, this builds the merge tweens only after the spin and banner delay are
        // over; without an auto win it is the sequence's first step.
        seq.AppendCallback(() => PlayMergeAnim(matchData, pair));
    }

    /// <summary>Builds the copies of the pair and sets the input gate for what the match leads to.</summary>
    private RemovePair? PrepareMerge(MatchData matchData)
    {
        // The tutorial closes before the copies are made, because closing it moves the cover back
        // to the screen root and rebuilds the tile order.
        if (matchGuideList.Count > 0) ShowMatchGuide(false);
        // Victory and Auto keep the gate shut, as the board is over or plays on by itself; with
        // other statuses the player can go on during the animation.
        var closes = matchData.gameStatus is Constants.GameStatus.Victory or Constants.GameStatus.Auto;
        SetInteractive(!closes);
        // The top panel and undo stay locked while bonuses run; PlayAutoMerge opens them again
        // after the last one.
        if (matchData.mergeType == MahjongDefine.MergeType.Spam)
        {
            screen.topPanelController.SetTouchable(false);
            screen.bottomPanelController.SetUndoInteractive(false);
            Seams.Scene.SetCanBack(false);
        }
        return CreateMergeGroup(matchData.mergeList);
    }

    /// <summary>The spin and jump of a match that finishes the board by itself.</summary>
    private Sequence PlayRotateMerge(RemovePair pair)
    {
        var tm = Tweens;
        var seq = tm.Sequence();
        foreach (var copy in new[] { pair.left, pair.right })
        {
            seq.Join(tm.DORotate(copy, -360f, BoardTimings.AutoWinSpin));
            // The height is read before the tweens start, so the fall ends exactly where the jump
            // began. Rise and fall take half the spin time each, and both copies land as their
            // turn ends.
            var y = copy.AnchoredPosition.Y;
            var jump = tm.Sequence();
            jump.Append(tm.DOAnchorPosY(copy, y + BoardTimings.AutoWinJump, BoardTimings.AutoWinSpin / 2f).SetEase(Ease.OutQuad));
            jump.Append(tm.DOAnchorPosY(copy, y, BoardTimings.AutoWinSpin / 2f).SetEase(Ease.InQuad));
            seq.Join(jump);
        }
        return seq;
    }

    /// <summary>
    /// The flag stays set until the banner reports its end through the callback.
    /// </summary>
    private void PlayAutoWinAnim(MahjongDefine.AutoWinType type)
    {
        inAutoWinAnim = true;
        Seams.Audio.PlaySound("fullCombo");
        AutoWinAnim.Show(screen, type, () => inAutoWinAnim = false);
    }

    private void PlayMergeAnim(MatchData matchData, RemovePair pair)
    {
        var tm = Tweens;
        // Created at the start but played only when the copies meet. The list lets HideMahjong
        // destroy a burst that is still there when the board goes away.
        var burst = MergeBurst.Create(node.Parent!, pair.node.AnchoredPosition, matchData.particleKey);
        mergeParticleList.Add(burst.node);
        // The timer for the next automatic match starts together with this animation, so matches
        // overlap. The match that brings the auto win sets no timer while inAutoWin is false;
        // there PlayScore starts the next match when its spark arrives.
        if (matchData.gameStatus == Constants.GameStatus.Auto && (inAutoWin || matchData.autoWinType == MahjongDefine.AutoWinType.None))
            tm.DelayedCall(BoardTimings.AutoMatchDelay, () =>
            {
                // Checked again because the status may have changed, or the board emptied, during
                // the delay.
                if (gameController.GameStatus == Constants.GameStatus.Auto && gameController.mahjongList.Count > 0) gameController.AutoMatch();
            });
        var seq = tm.Sequence().SetTarget(pair.node);
        seq.Append(MahjongMergeUtils.CreateMergeSeq(tm, pair.left, pair.right, pair.distance, 1f));
        seq.AppendCallback(() =>
        {
            if (matchData.feedbackType == MahjongDefine.FeedbackType.ThumbUp) ThumbUp.Play(screen, matchData.midPos);
            BoardFeedback.Vibrate(1);
            // Outside the journey, eight combo sounds repeat: combo 8 gives combo_8, combo 9 gives
            // (9 - 1) % 8 + 1 = 1, so combo_1 again. A combo of 0 is raised to 1 first.
            Seams.Audio.PlaySound(gameController.GameType == Constants.GameType.Journey
                ? "journeyMerge"
                : "combo_" + (((Math.Max(1, matchData.combo) - 1) % 8) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            burst.Play(() => mergeParticleList.Remove(burst.node));
            // Taken at the impact, as the start point for both the score's spark and the bonus
            // ink.
            var world = pair.node.WorldPosition;
            if (gameController.GameType != Constants.GameType.Journey) PlayScore(matchData, world);
            if (matchData.mergeType == MahjongDefine.MergeType.Spam && matchData.IsRemovedOrInPool() && matchData.autoList is { Count: > 0 })
                PlayAutoMerge(world, matchData.autoList);
        });
        // The pair node hangs beside the board, not under it, so the board's scale has to be
        // multiplied in for the shrink to match the tile size.
        var k = Scale;
        var group = pair.node.GetComponent<CanvasGroup>()!;
        seq.Append(tm.DOScale(pair.node, BoardTimings.RemovePairScale * k, BoardTimings.RemovePairShrink));
        seq.Append(tm.DOFade(group, 0f, BoardTimings.RemovePairFade));
        seq.OnComplete(() =>
        {
            // The copies go before AfterMerge, so their shadows are back in the pool when the
            // game's follow-up runs.
            DestroyPair(pair.node);
            AfterMerge(matchData);
        });
    }

    /// <summary>The floating score, the spark that carries it to the panel, the combo counter and words.</summary>
    private void PlayScore(MatchData matchData, Vector2 world)
    {
        // Positions are converted into the effect layer's own space, since the pair lives under
        // another parent.
        var effects = screen.effectContent;
        var local = effects.WorldToLocalPoint(world);
        var k = Scale;
        var at = local + new Vector2(0f, MergeMath.ScoreRaise(k, matchData.comboTextCnt));
        PopScore.Show(effects, at, matchData.score);
        ScoreEffect.Show(effects, at, screen.topPanelController.ScoreWorldPosition, () =>
        {
            // The panel counts up only when the spark arrives, and only if the match's tiles are
            // removed or pooled by then.
            if (matchData.IsRemovedOrInPool()) screen.topPanelController.PlayScoreAnim(matchData.score, matchData.combo);
            if (matchData.autoWinType != MahjongDefine.AutoWinType.None)
            {
                // Set before AutoMatch, so the following matches pass the inAutoWin test in
                // PlayMergeAnim and keep themselves going by timer.
                inAutoWin = true;
                gameController.AutoMatch();
            }
        });
        screen.topPanelController.ShowCombo(matchData.combo);
        // The first tutorial shows score and combo but stops before the praise words.
        if (GuideManager.FirstGuide) return;
        if (ComboWords.EarnsWord(matchData.comboTextCnt))
        {
            var raise = k * BoardTimings.ScoreRaise + BoardTimings.ScoreRaiseExtra;
            ComboTextAnim.Show(effects, local + new Vector2(0f, raise), ComboWords.Level(matchData.comboTextCnt));
            if (ComboWords.PlaysSideEffect(matchData.comboTextCnt) && DataManager.Instance.effectSetting.Enabled) screen.comboEffect.Show();
        }
    }

    /// <summary>The spam bonus: the two tiles it takes light up, ink flies to them and they match.</summary>
    private void PlayAutoMerge(Vector2 fromWorld, List<MahjongStoneController> autoList)
    {
        var tm = Tweens;
        Seams.Audio.PlaySound("autoMerge");
        // A copy of the list, because the same tiles are handed to AutoMerge after the animation,
        // when the caller's list may have changed.
        var bonus = autoList.ToList();
        var pair = CreateMergeGroup(bonus);
        if (pair == null) return;
        var p = pair.Value;
        var seq = tm.Sequence().SetTarget(p.node);
        foreach (var copy in new[] { p.left, p.right })
        {
            copy.SetAsLastSibling();
            var marker = Pools.TakeAutoMerge(copy);
            marker.SetActive(true);
            seq.Join(tm.DOScale(copy, 1.2f, BoardTimings.BonusGrow).SetEase(Ease.OutSine));
            seq.Join(InkTrail.Fly(screen.effectContent, fromWorld, copy.WorldPosition, BoardTimings.BonusTrail));
        }
        seq.AppendInterval(BoardTimings.BonusAfterTrail);
        seq.AppendCallback(() =>
        {
            foreach (var copy in new[] { p.left, p.right })
            {
                // Size and marker are restored before the match plays: the copies must close in at
                // normal size, and the marker must be back in its pool before DestroyPair destroys
                // them.
                copy.LocalScale = Vector2.One;
                var marker = copy.FindDescendant("AutoMergeEffect");
                if (marker != null) Pools.FreeAutoMerge(marker);
            }
            // The game logic takes the bonus tiles only now, after the ink has landed, and tells
            // whether another bonus follows.
            var (next, hasMore) = gameController.AutoMerge(bonus);
            var closes = next.gameStatus is Constants.GameStatus.Victory or Constants.GameStatus.Auto;
            SetInteractive(!closes);
            // The existing copies are reused and PrepareMerge is skipped, which is why the input
            // gate was set just above.
            PlayMatch(next, p);
            // A bonus that is itself a spam match keeps the locks, since its own animation may
            // start another PlayAutoMerge. During a drag the top panel stays untouchable.
            if (!hasMore && next.mergeType != MahjongDefine.MergeType.Spam)
            {
                if (!isDrag) screen.topPanelController.SetTouchable(true);
                screen.bottomPanelController.SetUndoInteractive(true);
            }
        });
    }

    /// <summary>Copies the pair into a remove pair at its midpoint and hides the board tiles.</summary>
    private RemovePair? CreateMergeGroup(List<MahjongStoneController> mergeList)
    {
        // Needs two drawn tiles at the front of the list; further entries are ignored, and
        // anything less gives null.
        if (mergeList.Count < 2 || mergeList[0] is not MahjongStoneView a || mergeList[1] is not MahjongStoneView b) return null;
        var (left, right) = a.IsLeft(b) ? (a, b) : (b, a);
        var parent = node.Parent!;
        var leftWorld = left.content.WorldPosition;
        var rightWorld = right.content.WorldPosition;
        // World positions are used because the pair node has another parent than the tiles. Tiles
        // at x 100 and 300 on one row give a midpoint of 200 and a distance of 200.
        var mid = (leftWorld + rightWorld) / 2f;
        var pairNode = new Node("RemovePair");
        parent.AddChild(pairNode);
        pairNode.AddComponent<CanvasGroup>();
        pairNode.WorldPosition = mid;
        pairNode.LocalScale = node.LocalScale;
        var l = MahjongMergeUtils.CreateRemoveMahjong(left, pairNode, Pools);
        var r = MahjongMergeUtils.CreateRemoveMahjong(right, pairNode, Pools);
        // Tweens are completed only after the positions were read and the copies made, so the
        // copies start where the tiles were seen.
        left.CompleteTweens();
        right.CompleteTweens();
        left.node.SetActive(false);
        right.node.SetActive(false);
        return new RemovePair(pairNode, l, r, Vector2.Distance(leftWorld, rightWorld));
    }

    /// <summary>Gives the copies' shadows back to their pool and destroys the remove pair.</summary>
    private void DestroyPair(Node pairNode)
    {
        // Shadows are listed first, so that freeing one cannot upset the walk over the children,
        // and freed before the node is destroyed, or they would be lost with it.
        var shadows = new List<Node>();
        Collect(pairNode, shadows);
        foreach (var s in shadows) Pools.FreeShadow(s);
        pairNode.Destroy();
    }

    /// <summary>
    /// Searches by name through the whole subtree, but does not look inside a shadow it has found.
    /// </summary>
    private static void Collect(Node n, List<Node> into)
    {
        for (var i = 0; i < n.ChildCount; i++)
        {
            var c = n.GetChild(i);
            if (c.Name == "MahjongShadow") into.Add(c);
            else Collect(c, into);
        }
    }

    private readonly record struct RemovePair(Node node, Node left, Node right, float distance);
}
