/*
 * Follows a rewarded video from ShowVideo to the native layer's report, and checks the items paid,
 * the popups closed and the events sent. ShowVideo remembers which reward is pending;
 * OnVideoAdsClosed pays it, while OnVideoAdsSkipped drops it. PlatformRun supplies the game hooks,
 * and its shared Closed list shows the order of the follow-up steps. The later tests cover the
 * events that depend on the video count and install days.
 */
using Data;

namespace Tessel.Game.Tests.Platforms;

public class VideoRewardTests
{
    /// <summary>
    /// The doubled rewards come from the hooks below: a mission reward of 3 pays 6 hints and 6
    /// shuffles, the rank pair (2, 0) pays 4 and 0, and the journey pair (1, 2) pays 2 and 4.
    /// </summary>
    [Theory]
    // video, hints added, shuffles added, closed (in order), extra event value
    [InlineData(Constants.VideoType.Revive, 0, 0, "Revive,Die", null)]
    [InlineData(Constants.VideoType.DoubleLevelReward, 4, 4, "RewardPanel", "double_prop")]
    [InlineData(Constants.VideoType.FreeShuffle, 0, 1, "FreeShuffle", "shuffle_prop")]
    [InlineData(Constants.VideoType.FreeHint, 1, 0, "FreeHint", "hint_prop")]
    [InlineData(Constants.VideoType.DoubleMissionReward, 6, 6, "claimed,RewardPanel", "mission_double4")]
    [InlineData(Constants.VideoType.DoubleRankReward, 4, 0, "received,RewardPanel", "box_4")]
    [InlineData(Constants.VideoType.DoubleJourneyReward, 2, 4, "RewardPanel", null)]
    public void AWatchedVideoPaysItsReward(Constants.VideoType type, int hints, int shuffles, string closed, string? detail)
    {
        using var run = new PlatformRun();
        var stages = new List<int>();
        run.Game.MissionBoxStage = () => 3;
        // Records the stage it is asked for, because the reward must be looked up for stage 2
        // while the current stage is 3.
        run.Game.MissionBoxReward = stage => { stages.Add(stage); return 3; };
        run.Game.MarkMissionBoxClaimed = () => run.Closed.Add("claimed");
        run.Game.PlayerRank = () => 7;
        run.Game.RankRewardPair = () => (2, 0);
        run.Game.MarkRankRewardReceived = () => run.Closed.Add("received");
        run.Game.JourneyRewardPair = () => (1, 2);

        run.Platform.ShowVideo(type);
        run.Platform.OnVideoAdsClosed("rewarded");

        Assert.Equal(hints, run.Items.GetValueOrDefault(Constants.ItemType.Hint));
        Assert.Equal(shuffles, run.Items.GetValueOrDefault(Constants.ItemType.Shuffle));
        // The order matters: a mission or rank reward is marked as taken before its panel closes.
        Assert.Equal(closed.Split(','), run.Closed);
        string[] expected = detail == null ? ["open", "close"] : ["open", detail, "close"];
        Assert.Equal(expected, run.Sent("ad_rewarded"));
        if (type == Constants.VideoType.DoubleMissionReward) Assert.Equal([2], stages);
        Assert.Equal(1, run.Game.VideoTimes);
    }

    [Fact]
    public void ASkippedVideoGivesNothingAndTheNextOneStillPays()
    {
        using var run = new PlatformRun();

        run.Platform.ShowVideo(Constants.VideoType.FreeHint);
        run.Platform.OnVideoAdsSkipped("rewarded");
        // The skip has already dropped the pending reward, so a close reported late finds nothing
        // to pay.
        run.Platform.OnVideoAdsClosed("late");

        Assert.Empty(run.Items);
        Assert.Empty(run.Closed);

        run.Platform.ShowVideo(Constants.VideoType.FreeHint);
        run.Platform.OnVideoAdsClosed("rewarded");

        Assert.Equal(1, run.Items[Constants.ItemType.Hint]);
        Assert.Equal(["FreeHint"], run.Closed);
    }

    [Fact]
    public void ANewVideoReplacesOneThatNeverReported()
    {
        using var run = new PlatformRun();

        run.Platform.ShowVideo(Constants.VideoType.FreeShuffle);
        run.Platform.ShowVideo(Constants.VideoType.FreeHint);
        run.Platform.OnVideoAdsClosed();

        // Only the hint is paid: the second ShowVideo overwrote the pending shuffle, and the two
        // do not add up.
        Assert.Equal([Constants.ItemType.Hint], run.Items.Keys);
    }

    /// <summary>
    /// With 3 videos before, this is the 4th: no "ad_video4" goes out, but "grt_7d_video_4" does.
    /// The 5th sends "ad_video5" and no grt event. Day 6 is still inside the week, while day 7
    /// sends nothing even for a first video.
    /// </summary>
    [Theory]
    // videos before, install days → count event, attribution, "grt_7d_video_n" sent
    [InlineData(0, 0, true, true, true)]
    [InlineData(3, 0, false, false, true)]
    [InlineData(4, 0, true, false, false)]
    [InlineData(9, 6, true, false, false)]
    [InlineData(10, 6, false, false, false)]
    [InlineData(0, 7, false, false, false)]
    public void VideoCountEventsGoOutAtTheListedCountsInTheFirstWeek(int before, int installDays, bool countEvent, bool attribution, bool grt)
    {
        using var run = new PlatformRun { InstallDays = installDays };
        run.Game.VideoTimes = before;
        var videoLevels = new List<(int, int)>();
        run.Game.LogVideoLevel = (a, b) => videoLevels.Add((a, b));

        run.Platform.ShowVideo(Constants.VideoType.FreeHint);
        run.Platform.OnVideoAdsClosed();

        // The video being watched is included in the number, so 9 before gives "ad_video10".
        var n = before + 1;
        Assert.Equal(countEvent ? ["ad_video" + n] : [], run.Sent("fb_video"));
        Assert.Equal(attribution, run.Native!.Args("appsflyerLog").Any(a => (string)a[0] == "ad_video" + n));
        Assert.Equal(grt, run.Sdk.sent.Any(e => e.name == "grt_7d_video_" + n));
        // The level hook has no list of counts: it runs for each tested video up to install day 6,
        // including the 11th, which sends no count event.
        Assert.Equal(installDays <= 6 ? [(n, 0)] : [], videoLevels);
    }

    [Fact]
    public void TheVideoKindGoesToTheNativeLayerBeforeTheVideo()
    {
        using var run = new PlatformRun { InstallDays = 2, BeatTest = 0 };

        run.Platform.ShowVideo(Constants.VideoType.FreeShuffle);

        Assert.Equal(new object[] { 2, "shuffle" }, Assert.Single(run.Native!.Args("updateAdsBqData")));
        Assert.Equal(["old_a"], run.Sent("android_video"));
        // The show call is the last one recorded, so the "updateAdsBqData" call found above must
        // have come before it.
        Assert.Equal("internalShowVideoAds", run.Native.calls[^1].method);
    }
}
