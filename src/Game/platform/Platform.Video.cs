/*
 * Carries a rewarded video from request to payout. ShowVideo stores a callback bound to the reward
 * type and asks the native layer to play; OnVideoAdsClosed or OnVideoAdsSkipped later ends it
 * through FinishVideo, which hands the outcome to GiveVideoReward. Only one callback is held, so a
 * new ShowVideo replaces a pending one, whose reward is then not paid.
 */
using Data;

namespace Managers;

public sealed partial class Platform
{
    /// <summary>
    /// Shows a rewarded video for <paramref name="type"/>; when it is watched to the end the reward
    /// of that type is paid, when it is skipped nothing is. Callers check <see cref="IsVideoAdsReady"/> first.
    /// </summary>
    public void ShowVideo(Constants.VideoType type)
    {
        var game = Game;
        FbLogEvent("ad_rewarded", "open");
        // Revive and DoubleJourneyReward have no detail and log only "open". Mission stage 0 gives
        // "mission_double1"; rank 7 is capped to "box_4".
        var detail = type switch
        {
            Constants.VideoType.DoubleLevelReward => "double_prop",
            Constants.VideoType.FreeShuffle => "shuffle_prop",
            Constants.VideoType.FreeHint => "hint_prop",
            Constants.VideoType.DoubleMissionReward => "mission_double" + Text(game.MissionBoxStage() + 1),
            Constants.VideoType.DoubleRankReward => "box_" + Text(Math.Min(game.PlayerRank(), 4)),
            _ => null,
        };
        if (detail != null) FbLogEvent("ad_rewarded", detail);
        videoType = type;
        // The lambda captures the type, so the payout does not depend on what videoType holds when
        // the video ends.
        videoFinished = watched => GiveVideoReward(type, watched);
        LogBeatGroup("android_video");
        var kind = type switch
        {
            Constants.VideoType.FreeShuffle => "shuffle",
            Constants.VideoType.FreeHint => "hint",
            _ => "double",
        };
        NativeCall("updateAdsBqData", game.InstallDays(), kind);
        NativeCall("internalShowVideoAds");
    }

    /// <summary>Native callback: the video ran to the end and its reward is due.</summary>
    public void OnVideoAdsClosed(string? adsType = null)
    {
        var game = Game;
        // Counted before the milestone checks, so the first finished video sees 1. Skipped videos
        // do not count.
        var times = game.VideoTimes + 1;
        game.VideoTimes = times;
        if (game.InstallDays() <= 6)
        {
            // A count of 3 logs "ad_video3" to analytics and attribution; 5 logs to analytics
            // only; 4 is not listed, so it logs just "grt_7d_video_4" below.
            if (Array.IndexOf(VideoCountEvents, times) >= 0)
            {
                var name = "ad_video" + Text(times);
                FbLogEvent("fb_video", name);
                FbLogEventWithKey(name, "mkt");
                if (times <= 4) AfLogEvent(name);
            }
            if (times is >= 1 and <= 4) FbLogEventWithKey(string.Format(System.Globalization.CultureInfo.InvariantCulture, "grt_{0}d_video_{1}", 7, times), "mkt");
            game.LogLtvLevel(GetUserLtv(), game.NormalLevel());
            game.LogVideoLevel(times, game.NormalLevel());
        }
        FbLogEvent("ad_rewarded", "close");
        FinishVideo(true);
    }

    /// <summary>Native callback: the video was closed early; nothing is granted.</summary>
    public void OnVideoAdsSkipped(string? adsType = null) => FinishVideo(false);

    private void FinishVideo(bool watched)
    {
        // Cleared before the call, so a repeated native callback finds null and pays nothing, and
        // a video started from inside the callback keeps its own entry.
        var callback = videoFinished;
        videoFinished = null;
        callback?.Invoke(watched);
    }

    private void GiveVideoReward(Constants.VideoType type, bool watched)
    {
        // A skipped video returns before any popup is closed, so the screen it was offered from
        // stays as it was.
        if (!watched) return;
        var game = Game;
        switch (type)
        {
            case Constants.VideoType.Revive:
                game.ReviveShuffle();
                game.ClosePopup(Constants.PopUpType.Die);
                break;
            case Constants.VideoType.DoubleLevelReward:
                game.CloseRewardPanel();
                game.AddItemCnt(Constants.ItemType.Hint, 4);
                game.AddItemCnt(Constants.ItemType.Shuffle, 4);
                break;
            case Constants.VideoType.FreeShuffle:
                game.ClosePopup(Constants.PopUpType.FreeShuffle);
                game.AddItemCnt(Constants.ItemType.Shuffle, 1);
                break;
            case Constants.VideoType.FreeHint:
                game.ClosePopup(Constants.PopUpType.FreeHint);
                game.AddItemCnt(Constants.ItemType.Hint, 1);
                break;
            case Constants.VideoType.DoubleMissionReward:
                // The reward is read before the box is marked claimed, because the lookup depends
                // on the current stage. One number serves both items: 2 pays 4 hints and 4
                // shuffles.
                var r = game.MissionBoxReward(Math.Min(game.MissionBoxStage(), 2));
                game.MarkMissionBoxClaimed();
                game.CloseRewardPanel();
                AddDoubled(r, r);
                break;
            case Constants.VideoType.DoubleRankReward:
                var rank = game.RankRewardPair();
                game.MarkRankRewardReceived();
                game.CloseRewardPanel();
                AddDoubled(rank.hints, rank.shuffles);
                break;
            case Constants.VideoType.DoubleJourneyReward:
                var journey = game.JourneyRewardPair();
                game.CloseRewardPanel();
                AddDoubled(journey.hints, journey.shuffles);
                break;
        }
    }

    private void AddDoubled(int hints, int shuffles)
    {
        // A zero part is skipped, which also spares its item update message: (3, 0) adds 6 hints
        // and leaves shuffles alone.
        if (hints != 0) Game.AddItemCnt(Constants.ItemType.Hint, 2 * hints);
        if (shuffles != 0) Game.AddItemCnt(Constants.ItemType.Shuffle, 2 * shuffles);
    }
}
