/*
 * Plays matches on the board, from a tap to the finished state change. SelectMahjong holds one
 * tile in currentMahjong and passes a pair of equal GetRealSuit to MergeMahjong, which runs
 * ProcessMatch and then hands the record to the board for animation. ProcessMatch moves tiles from
 * mahjongList to removeStack, refreshes counts, status and save, and only then decides praise,
 * automatic finish and spam bonus. Bonus tiles wait in autoList until AutoMerge sends them through
 * ProcessMatch too.
 */
using Data;
using Features.Journey;
using Mahjong.Data;
using Mahjong.Utils;
using Utils;

namespace Mahjong;

public sealed partial class MahjongGameController
{
    /// <summary>A tap on a free tile: select it, drop the selection, switch it, or match the pair.</summary>
    public void SelectMahjong(MahjongStoneController mahjong)
    {
        ResetShiny();
        if (currentMahjong == null)
        {
            currentMahjong = mahjong;
            if (GuideManager.FirstGuide && guideLevel == 0 && mahjongList.Count > 0)
            {
                // The guide hand points at the first tile in the list, or, when that is the tile
                // just tapped, at another tile of the same matching value.
                var first = mahjongList[0];
                var target = !ReferenceEquals(first, mahjong)
                    ? first
                    : mahjongList.FirstOrDefault(t => !ReferenceEquals(t, mahjong) && t.GetRealSuit() == mahjong.GetRealSuit());
                if (target != null) mahjongBoardController.ShowGuideHand(target);
            }
        }
        else if (ReferenceEquals(currentMahjong, mahjong))
        {
            // During a match guide a second tap on the tile keeps it selected.
            if (GuideManager.MatchGuide) return;
            currentMahjong = null;
        }
        else if (currentMahjong.GetRealSuit() == mahjong.GetRealSuit())
        {
            var other = currentMahjong;
            currentMahjong = null;
            MergeMahjong(mahjong, other);
        }
        else
        {
            currentMahjong.Select(false);
            currentMahjong = mahjong;
        }
    }

    /// <summary>Matches two tiles; a tile already matched is ignored, so a pair is never counted twice.</summary>
    public void MergeMahjong(MahjongStoneController mahjong1, MahjongStoneController mahjong2)
    {
        if (removeStack.Contains(mahjong1) || removeStack.Contains(mahjong2)) return;
        if (removeStack.Count == 0) DataManager.Instance.RecordSaveLevel(GameType, Level);
        // Raised before ProcessMatch, which shows the combo, may save it and copies it into the
        // match record.
        GameData.comboCnt += 1;
        var matchData = ProcessMatch([mahjong1, mahjong2]);
        ResetHint(false);
        mahjongBoardController.MergeMahjong(matchData);
        mahjongBoardController.PlayUnlockAnim(matchData.unlockList, GameStatus);
        if (GuideManager.MatchGuide)
        {
            if (Level == 3) DataManager.Instance.IsMatchGuide = false;
            else DataManager.Instance.IsMatchGuide_2 = false;
            GuideManager.ResetGuideType();
        }
        // Set only after ProcessMatch, so DecideThumbUp still measures the pause since the
        // previous match.
        lastMergeTs = Now;
    }

    /// <summary>The state change of one match; returns its record for the animations.</summary>
    public MatchData ProcessMatch(List<MahjongStoneController> mergeList)
    {
        var matchData = new MatchData();
        // Play time is the restored seconds plus those since startTs: 120 restored, started at
        // 300, now 345 gives 165. The result stays within 0 to 4950.
        GameData.Time = Math.Clamp(restoreTime + NowSeconds - startTs, 0, 4950);
        var score = GameData.GetScore();
        ReportMatchMissions(mergeList, score);

        var highLayer = 0;
        foreach (var tile in mergeList)
        {
            if (tile.IsRankTarget && GameData is NormalGameData normal) normal.rankProgress += 1;
            tile.Remove(true);
            highLayer = Math.Max(highLayer, tile.Layer);
            mahjongList.Remove(tile);
            removeStack.Push(tile);
        }
        scoreStack.Push(score);
        // Freed Journey targets must leave before the status is judged and the board saved, or
        // both would still count them.
        if (GameData is JourneyGameData journey) matchData.unlockList = CollectJourneyTargets(mergeList, journey);

        // Still the count from before this match; UpdateInfo overwrites it. UpdateInfo must also
        // precede UpdateGameData, whose status rule reads the new count.
        var pairsBefore = matchablePairs;
        UpdateInfo(false);
        UpdateGameData();

        matchData.score = score;
        matchData.combo = GameType == Constants.GameType.Journey || GuideManager.FirstGuide ? 1 : GameData.comboCnt;
        matchData.comboTextCnt = GameData.comboCnt;
        matchData.gameStatus = GameStatus;
        matchData.SetMergeList(mergeList);
        if (GameType == Constants.GameType.Normal)
        {
            DecideThumbUp(matchData, pairsBefore);
            DecideAutoWin(matchData, highLayer);
        }
        // Runs after DecideAutoWin, which can cancel the bonus by resetting the merge type. A save
        // made in UpdateGameData still has the bonus pair on the board.
        if (matchData.mergeType == MahjongDefine.MergeType.Spam) TakeSpamBonus(matchData);
        return matchData;
    }

    /// <summary>
    /// Reads only the first tile, so the list must not be empty. For faces above 33 either tile of
    /// a mask pair such as 34 and 36 gives the same answer.
    /// </summary>
    private void ReportMatchMissions(List<MahjongStoneController> mergeList, int score)
    {
        var missions = Seams.Missions;
        var first = mergeList[0];
        missions.CheckMissionProgress(2, 0);
        if (first.Suit > 33) missions.CheckMissionProgress(7, 0);
        if (!first.IsRankTarget && first.GetRealSuit() == missions.missionMatchSuit) missions.CheckMissionProgress(8, 0);
        if (GameType != Constants.GameType.Journey) missions.CheckMissionProgress(9, score);
    }

    /// <summary>Collects the Journey progress of a match; unlock targets freed by it vanish at once.</summary>
    private List<MahjongStoneController> CollectJourneyTargets(List<MahjongStoneController> mergeList, JourneyGameData journey)
    {
        var unlocked = new List<MahjongStoneController>();
        journey.progressList ??= [];
        if (journey.journeyTargetType == (int)JourneyDefine.JourneyTargetType.UnlockTarget)
        {
            bool removedAny;
            // Removing one target can free another, so passes repeat until one removes nothing. If
            // B becomes free once A is gone, pass one takes A, pass two B, pass three ends the
            // loop and progress rises by 2.
            do
            {
                removedAny = false;
                RefreshActiveStone();
                foreach (var tile in activeList)
                {
                    if (tile.JourneyTargetType != JourneyDefine.JourneyTargetType.UnlockTarget || tile.isRemoved || !tile.Active) continue;
                    tile.Remove(true);
                    mahjongList.Remove(tile);
                    removeStack.Push(tile);
                    journey.progressList.Add(tile.Suit);
                    unlocked.Add(tile);
                    removedAny = true;
                }
            }
            while (removedAny);
            journey.journeyProgress += unlocked.Count;
        }
        else
        {
            foreach (var tile in mergeList)
            {
                if (tile.JourneyTargetType != JourneyDefine.JourneyTargetType.None) journey.progressList.Add(tile.Suit);
            }
        }
        return unlocked;
    }

    /// <summary>
    /// Praises a match found after more than 10 seconds with at most two pairs open, while at least
    /// 10 pairs remain, and at most once in 60 seconds.
    /// </summary>
    private void DecideThumbUp(MatchData matchData, int pairsBefore)
    {
        var now = Now;
        if (Seams.Player.IsThumbUpTestPlayer()
            && now - lastThumbUpTs > 60f
            && pairsBefore <= 2
            && now - lastMergeTs > 10f
            && GameStatus == Constants.GameStatus.Playing
            && PairsLeft() >= 10)
        {
            matchData.feedbackType = MahjongDefine.FeedbackType.ThumbUp;
            lastThumbUpTs = now;
        }
    }

    /// <summary>
    /// Starts the automatic finish at exactly 9 pairs left on a full combo, or at a turning point.
    /// With a Count of 72 the turning point needs 3 to 23 pairs left and a matched tile from layer
    /// 2 or higher.
    /// </summary>
    private void DecideAutoWin(MatchData matchData, int highLayer)
    {
        if (GameStatus == Constants.GameStatus.Auto || !DataManager.Instance.autoSetting.Enabled) return;
        var left = PairsLeft();
        var type = MahjongDefine.AutoWinType.None;
        if (left == 9 && GameData.IsFullCombo())
        {
            type = MahjongDefine.AutoWinType.FullCombo;
        }
        else if (Seams.Player.IsTestPlayer() && highLayer >= 2 && !GameData.IsFullCombo()
                 && left < GameData.Count / 3 && left >= 3 && TurningPointUtil.IsTurningPoint(mahjongList))
        {
            type = MahjongDefine.AutoWinType.TurningPoint;
        }
        if (type == MahjongDefine.AutoWinType.None) return;
        matchData.autoWinType = type;
        GameStatus = Constants.GameStatus.Auto;
        // The record copied the status earlier, so it has to be updated along with GameStatus.
        matchData.gameStatus = Constants.GameStatus.Auto;
        // Dropping the spam type makes ProcessMatch skip TakeSpamBonus, leaving that pair for the
        // automatic finish.
        if (matchData.mergeType == MahjongDefine.MergeType.Spam) matchData.mergeType = MahjongDefine.MergeType.None;
        // UpdateGameData allowed going back if the game was still in play; this withdraws it.
        Seams.Scene.SetCanBack(false);
    }

    /// <summary>A spam match takes a random free pair off the board as its bonus.</summary>
    private void TakeSpamBonus(MatchData matchData)
    {
        // UpdateInfo has just refilled this list without the matched tiles. Shuffling makes the
        // first pair found a random one, and list order is lost until the next refresh.
        activeList.Shuffle();
        MahjongStoneController? a = null;
        MahjongStoneController? b = null;
        for (var i = 0; i < activeList.Count && a == null; i++)
        {
            for (var j = i + 1; j < activeList.Count; j++)
            {
                if (activeList[i].GetRealSuit() != activeList[j].GetRealSuit()) continue;
                a = activeList[i];
                b = activeList[j];
                break;
            }
        }
        if (a == null || b == null)
        {
            // With no free pair left, the match is recorded as an ordinary one.
            matchData.mergeType = MahjongDefine.MergeType.None;
            return;
        }
        matchData.autoList = [a, b];
        foreach (var tile in (ReadOnlySpan<MahjongStoneController>)[a, b])
        {
            // The pair goes to autoList, not removeStack; there it still counts in PairsLeft and
            // holds off victory until AutoMerge scores it.
            autoList.Add(tile);
            tile.Remove(true);
            tile.SetShadowActive(false, true);
            mahjongList.Remove(tile);
        }
        if (mahjongList.Count == 0) Seams.BottomPanel.SetCanUseItem(false);
    }

    /// <summary>Scores a spam bonus pair once it reached the match point; true in the flag while more bonus tiles wait.</summary>
    public (MatchData matchData, bool hasMore) AutoMerge(List<MahjongStoneController> mahjongs)
    {
        GameData.comboCnt += 1;
        // Taken out before ProcessMatch, because victory requires both autoList and mahjongList to
        // be empty.
        foreach (var tile in mahjongs) autoList.Remove(tile);
        var matchData = ProcessMatch(mahjongs);
        matchData.particleKey = "mergeParticleink";
        ResetHint(false);
        // Checked after ProcessMatch, which can itself queue another bonus pair.
        return (matchData, autoList.Count > 0);
    }

    /// <summary>A tap on a blocked tile breaks the combo; before the first points it keeps the full-combo flag.</summary>
    public void BreakCombo()
    {
        GameData.fc = GameData.Score <= 0 ? 1 : 0;
        // The next match raises this to 1 before it is scored.
        GameData.comboCnt = 0;
    }

    /// <summary>
    /// Waiting bonus pairs count as left: 2 tiles in autoList and 18 on the board give 1 + 9 = 10.
    /// An odd tile in either list is dropped.
    /// </summary>
    private int PairsLeft() => autoList.Count / 2 + mahjongList.Count / 2;
}
