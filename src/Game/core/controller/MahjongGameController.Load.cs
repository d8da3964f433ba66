/*
 * Takes a game from the choice of a level to a playable board and back to storage. SetLevel keeps,
 * resumes or builds a board, while Restart builds one anew; both load through LoadLevel, which
 * reads the saved board or asks MakeFreshBoard for tiles, has the board view create them and links
 * them as neighbours. ShowMahjong then refreshes pairs and status and plays the board in, and Exit
 * saves a game still in play. LoadLevel adds to the shared tile lists without emptying them, so
 * ClearMahjong must run first whenever they hold tiles.
 */
using System.Globalization;
using Data;
using Features.Journey;
using Level;
using Managers;
using Mahjong.Data;

namespace Mahjong;

public sealed partial class MahjongGameController
{
    /// <summary>Sets the game of a type and level; the board in memory is kept when it is the same game.</summary>
    public void SetLevel(Constants.GameType gameType, int level)
    {
        GameData = DataManager.Instance.GetGameData(gameType) ?? GameData;
        // GameType still holds the previous type here, so this test has to come before the
        // assignment below.
        if (gameType != GameType || level != GameData.Level || string.IsNullOrEmpty(GameData.LevelStructure)) ClearMahjong();
        GameType = gameType;
        Level = level;
        // Set before LoadLevel, because MakeFreshBoard reads isRank to decide whether to mark rank
        // targets.
        isRank = GameType == Constants.GameType.Normal && Seams.Rank.InRank();
        if (GuideManager.FirstGuide)
        {
            // The tutorial starts at its first board with navigation hidden; Victory brings
            // navigation back once guideLevel has passed 2.
            guideLevel = 0;
            Seams.TopPanel.SetNavigationVisible(false);
            Seams.BottomPanel.SetBehindBoard(true);
        }
        if (mahjongList.Count == 0) LoadLevel(false);
        // A kept or resumed board may still carry marks from a competition that no longer applies.
        // Tiles on the undo stack are cleared too, since Undo can bring them back.
        if (!isRank)
        {
            foreach (var tile in mahjongList.Concat(removeStack).Where(t => t.IsRankTarget))
            {
                tile.IsRankTarget = false;
                tile.UpdateSprite();
            }
        }
    }

    /// <summary>Drops the selection and hints and returns every tile object to its pool.</summary>
    public void ClearMahjong()
    {
        // Runs while the tiles are still owned by the lists, because it calls Select and Hint on
        // them; after the release they belong to the pool.
        ResetMahjongStatus();
        foreach (var tile in mahjongList.Concat(removeStack).Concat(autoList)) mahjongBoardController.ReleaseStone(tile);
        mahjongList.Clear();
        removeStack.Clear();
        activeList.Clear();
        scoreStack.Clear();
        autoList.Clear();
        hintList.Clear();
    }

    /// <summary>Resumes the saved game of this level, or makes a fresh board.</summary>
    public void LoadLevel(bool isRestart)
    {
        // Read before the status is overwritten: further down it tells a restart from a game in
        // play, which is reshuffled, from a restart after a loss, which keeps its deal.
        var previousStatus = GameStatus;
        GameStatus = Constants.GameStatus.Playing;
        matchablePairs = 0;
        restoreTime = 0;

        var data = DataManager.Instance;
        var savedLevel = data.GetSaveLevel(GameType);
        if (savedLevel == Level && string.IsNullOrEmpty(GameData.LevelStructure) && GameType == Constants.GameType.Daily && !isRestart)
        {
            data.LoadGameData(Constants.GameType.Daily);
            GameData = data.dailyGameData;
        }

        List<MahjongStoneData>? tiles = null;
        var removed = new List<MahjongStoneData>();
        var fresh = true;
        // Resuming needs the saved level, the requested level and the level in GameData to agree.
        // A restart or the tutorial skips the saved board even when it is readable.
        if (savedLevel >= 0 && savedLevel == Level && GameData.Level == Level && !string.IsNullOrEmpty(GameData.LevelStructure)
            && !isRestart && !GuideManager.FirstGuide)
        {
            // A saved board that no longer reads is replaced by a fresh one rather than shown broken.
            if (LevelDataManager.TryParseStructure(GameData.LevelStructure, true, out var board, out _) && board.Count > 0
                && LevelDataManager.TryParseStructure(GameData.RemoveStructure, true, out var gone, out _))
            {
                // Adopted only after both structures have parsed, so a readable board is never
                // paired with unreadable removals. The removed list may be empty, the board may
                // not.
                tiles = board;
                removed = gone;
                fresh = false;
                GameData.ParseScorestructure(scoreStack);
                restoreTime = GameData.Time;
            }
        }
        if (fresh) tiles = MakeFreshBoard(isRestart);

        mahjongShuffleUtils.UpdateGameData(GameType, Level);
        mahjongBoardController.GenerateMahjong(tiles!, removed);
        LinkNeighbours();
        // Journey boards are left out of this reshuffle. It comes before UpdateSprite so that the
        // pictures show the faces finally dealt.
        if (previousStatus == Constants.GameStatus.Playing && GameType != Constants.GameType.Journey && isRestart)
            mahjongShuffleUtils.Shuffle(mahjongList, false);
        foreach (var tile in mahjongList) tile.UpdateSprite();
        // Sorts by layer, then x + y, then y, so the list ends with a tile of the top layer.
        mahjongList.Sort();
        Seams.BottomPanel.SetBtnActive(Constants.ItemType.Undo, removeStack.Count > 0);
        // A fresh Daily board is not saved here, in line with Exit, which skips a Daily game whose
        // undo stack is empty.
        if (fresh && GameType != Constants.GameType.Daily) SaveData(isRestart);
    }

    /// <summary>Neighbour lists over every tile on the board and on the undo stack, then their freedom.</summary>
    private void LinkNeighbours()
    {
        // Removed tiles are linked as well, because a tile put back by Undo must block and free
        // its neighbours again.
        var all = mahjongList.Concat(removeStack).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            for (var j = i + 1; j < all.Count; j++)
            {
                all[i].AddAdjacentMahjong(all[j]);
                all[j].AddAdjacentMahjong(all[i]);
            }
            // By now tile i has met every other tile: the later ones in this pass, the earlier
            // ones in their own passes. With three tiles, pass 0 links 0-1 and 0-2 and pass 1
            // links 1-2, so tile 1 is complete when checked. Removed tiles return from CheckActive
            // at once.
            all[i].CheckActive(false);
        }
    }

    private List<MahjongStoneData> MakeFreshBoard(bool isRestart)
    {
        var levels = LevelDataManager.Instance;
        var library = Seams.LevelLibrary;
        var structure = levels.GetLevelStructure(GameType, Level);
        List<MahjongStoneData> tiles;
        // A restart board that no longer reads is replaced by the level's layout.
        if (isRestart && LevelDataManager.TryParseStructure(GameData.RestartStructure, true, out var restartTiles, out _)
            && restartTiles.Count > 0)
        {
            tiles = restartTiles;
            // The special types are stripped because the steps below assign them again for this
            // deal.
            foreach (var tile in tiles)
            {
                tile.mahjongType = MahjongDefine.MahjongType.None;
                tile.journeyTargetType = JourneyDefine.JourneyTargetType.None;
            }
        }
        else
        {
            tiles = levels.ParseStructure(structure.data, false);
        }

        // Score to restore after Init. It stays 0 except in the tutorial, where the score runs on
        // from one board to the next.
        var carried = 0;
        if (GameData is JourneyGameData journey)
        {
            (tiles, structure) = DecorateJourney(tiles, structure, journey, isRestart);
        }
        else if (GameType == Constants.GameType.Normal && GameData is NormalGameData normal)
        {
            if (Level == 0 && GuideManager.FirstGuide)
            {
                // Past board 2 the tutorial ends and the tiles already parsed from the level's
                // layout stay in use; boards 0 to 2 are replaced by tutorial deals.
                if (guideLevel > 2)
                {
                    DataManager.Instance.NeedGuide = false;
                    GuideManager.ResetGuideType();
                }
                else
                {
                    tiles = library.CreateFirstGuideLevel(guideLevel);
                    if (guideLevel == 0) GameData.Score = 0;
                }
                carried = GameData.Score;
            }
            // Level | 2 equals 6 only for 4 and 6 (5 | 2 is 7), so counting from 0 this applies to
            // levels 0, 1, 2, 4 and 6.
            if (Level < 3 || (Level | 2) == 6) library.ReplaceMaskFlower(Level, tiles);
            if (isRank) Seams.Rank.RandomTargetMahjong(tiles, normal, isRestart);
            if (Level > 9) library.RandomSpamMahjong(normal, tiles, isRestart);
            if (Level > 14) library.RandomBackMahjong(normal, tiles, isRestart);
        }

        levels.SaveLevelStructure(GameType, structure);
        // Counts pairs, not tiles: 144 tiles give 72.
        GameData.SetCount(tiles.Count / 2);
        GameData.Init(Level, isRestart);
        // A restart board made from another game's leftovers must never be replayed.
        if (!isRestart) GameData.RestartStructure = null;
        GameData.Score = carried;
        GameData.IsHard = structure.isHard;
        GameData.IsDynamic = structure.isDynamic;
        LogFreshBoard();
        return tiles;
    }

    /// <summary>
    /// Marks the Journey targets. It returns the layout along with the tiles because the search for
    /// unlock targets may replace both, and the caller saves and reads the returned structure.
    /// </summary>
    private (List<MahjongStoneData>, LevelStructure) DecorateJourney(
        List<MahjongStoneData> tiles, LevelStructure structure, JourneyGameData journey, bool isRestart)
    {
        var seam = Seams.Journey;
        if (isRestart && journey.journeyMahjongList is { Count: > 0 } marked)
        {
            // Puts the same marks back on the same positions, so a restart keeps its targets
            // instead of drawing new ones.
            var keys = marked.ToHashSet();
            foreach (var tile in tiles.Where(t => keys.Contains(t.GetPosition())))
                tile.journeyTargetType = (JourneyDefine.JourneyTargetType)journey.journeyTargetType;
        }
        else
        {
            if (!isRestart) seam.RandomJouneyTarget();
            var targetType = seam.GetJourneyTargetType();
            if (targetType == JourneyDefine.JourneyTargetType.UnlockTarget)
            {
                var found = false;
                // Tries at most 50 layouts. Each miss raises JourneyLevel by 1 and loads another
                // layout, so success on the third attempt has raised it by 2.
                for (var attempt = 0; attempt < 50 && !found; attempt++)
                {
                    seam.GetJourneyList(tiles, targetType, journey);
                    found = journey.journeyList is { Count: > 0 };
                    if (found) break;
                    DataManager.Instance.JourneyLevel += 1;
                    structure = LevelDataManager.Instance.GetPlayableLevelData(GameType, Level);
                    tiles = LevelDataManager.Instance.ParseStructure(structure.data, false);
                }
                // The search may have moved the Journey level. Level is taken over here because
                // Init and UpdateGameData read it afterwards.
                Level = DataManager.Instance.journeyLevel;
                structure.id = Level.ToString(CultureInfo.InvariantCulture);
                LevelDataManager.Instance.SaveLevelStructure(GameType, structure);
                if (!found)
                {
                    // After 50 misses the last layout loaded is kept and played with MatchTarget,
                    // so the board still gets a target type.
                    targetType = JourneyDefine.JourneyTargetType.MatchTarget;
                    seam.SetJourneyTargetType(targetType);
                    seam.GetJourneyList(tiles, targetType, journey);
                }
            }
            else
            {
                seam.GetJourneyList(tiles, targetType, journey);
            }
            // Stored after any fallback, so a later restart marks the tiles with the type really
            // used.
            journey.journeyTargetType = (int)targetType;
        }
        journey.progressList = [];
        journey.journeyProgress = 0;
        return (tiles, structure);
    }

    private void LogFreshBoard()
    {
        var platform = Seams.Platform;
        if (GameType == Constants.GameType.Normal)
        {
            // Only the first tutorial board logs a new user. Levels are logged counting from 1, so
            // Level 0 becomes "level_1", and Level 100 and up logs nothing.
            if (GuideManager.FirstGuide && guideLevel == 0) platform.FbLogEvent("new_user", "1-0");
            else if (!GuideManager.FirstGuide && Level < 100) platform.FbLogEvent(EventDefine.EventGameStart, "again", "level_" + Num(Level + 1));
        }
        else if (GameType == Constants.GameType.Journey)
        {
            platform.FbLogEvent(EventDefine.EventJourneyGameStart, "level_" + Num(Seams.Journey.GetCurrentLevel() + 1));
        }
    }

    /// <summary>Shows the board each time the game screen is shown.</summary>
    public void ShowMahjong()
    {
        var seams = Seams;
        seams.Scene.SetMultiTouch(true);
        ResetShiny();
        seams.BottomPanel.SetCanUseItem(true);
        RefreshMatchedPairs();
        UpdateGameStatus();
        // The tutorial leaves early, without the interstitial ad and the entrance extras below.
        if (GuideManager.FirstGuide)
        {
            mahjongBoardController.ShowMahjong(() => startTs = NowSeconds);
            UpdateInfo(true);
            return;
        }
        seams.Platform.ShowInterstitialAds();
        seams.BottomPanel.UpdateInfo();
        if (GameType == Constants.GameType.Journey) seams.TopPanel.UpdateJourneyUI(GameData);
        UpdateInfo(true);
        if (GameData.IsHard == 1)
        {
            // The play-in is started from the end of the intro, so startTs is taken when the board
            // is in place and the intro does not count as playing time.
            mahjongBoardController.ShowHardAnim(() =>
            {
                shinyInterval = 20f;
                mahjongBoardController.ShowMahjong(() => startTs = NowSeconds);
            });
            return;
        }
        mahjongBoardController.ShowMahjong(() =>
        {
            // At most one extra plays, the first that fits. A rank game with a double count of 3
            // falls through and can still reach PlayBeatTarget from Level 100 on.
            if (GameType == Constants.GameType.Journey) mahjongBoardController.PlayJourneyTargetAnim();
            else if (isRank && seams.Rank.GetDoubleCount() <= 2) mahjongBoardController.PlayRankDouble();
            else if (GameType == Constants.GameType.Normal && Level >= 100 && seams.Player.beatTest == 1) mahjongBoardController.PlayBeatTarget();
            startTs = NowSeconds;
            lastMergeTs = Now;
            // Backdated by 60, as if the last thumbs-up lay that far in the past.
            lastThumbUpTs = Now - 60f;
            shinyInterval = 20f;
        });
    }

    /// <summary>Starts the level again: a lost game replays its deal, a game in play gets a new one.</summary>
    public void Restart()
    {
        // Finishes animations while their tiles are still on the board, before ClearMahjong
        // returns them to the pool.
        mahjongBoardController.CompleteAll();
        Seams.Scene.SetCanBack(false);
        Seams.Missions.CheckMissionProgress(3, -1);
        Seams.BottomPanel.RotateButton(Constants.ItemType.Shuffle, false);
        switch (GameType)
        {
            case Constants.GameType.Normal:
                Seams.Strategy.FailTimes += 1;
                break;
            case Constants.GameType.Journey:
                Seams.TopPanel.HideJourneyUI();
                break;
            case Constants.GameType.Daily:
                DataManager.Instance.DailyLevel = -1;
                break;
        }
        ClearMahjong();
        // Must see GameStatus as the old game left it, since that decides whether the board is
        // reshuffled.
        LoadLevel(true);
        ShowMahjong();
        UpdateInfo(true);
    }

    /// <summary>The game screen is hidden: a game in play is saved, except a Daily game without a match.</summary>
    public void Exit()
    {
        mahjongBoardController.HideMahjong();
        ResetMahjongStatus();
        ResetShiny();
        // Looks at the undo stack, so a Daily game whose stack was emptied by Undo or Shuffle is
        // skipped too; both of those save by themselves.
        if (GameStatus == Constants.GameStatus.Playing && !(GameType == Constants.GameType.Daily && removeStack.Count == 0))
        {
            restoreTime = GameData.Time;
            SaveData(false);
        }
    }

    /// <summary>Drops the selection and every hint.</summary>
    public void ResetMahjongStatus()
    {
        // A face-down tile that is also hinted stays open here and closes when ResetHint takes its
        // hint away.
        currentMahjong?.Select(false);
        ResetHint(true);
        currentMahjong = null;
    }

    /// <summary>Marks the game as a rank game when the competition runs.</summary>
    public bool CheckIsRankGame() => isRank = GameType == Constants.GameType.Normal && Seams.Rank.InRank();

    /// <summary>Redraws the rank-target tiles after the rank face changed.</summary>
    public void UpdateRankSprite()
    {
        // Includes the undo stack so that a target brought back by Undo shows the current face.
        foreach (var tile in mahjongList.Concat(removeStack).Where(t => t.IsRankTarget)) tile.UpdateSprite();
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
