/*
 * Checks when the platform bridge shows ads, which events it sends, and what it answers without a
 * working native layer. PlatformRun supplies a scripted native layer, an SDK that records events,
 * a clock moved by hand and the game state the rules read. A test sets those inputs, calls the
 * platform and then inspects the recorded calls, so no real ad or waiting is involved.
 */
using Data;

namespace Tessel.Game.Tests.Platforms;

public class AdRulesTests
{
    /// <summary>
    /// Ten wins are needed before anything shows, and a second ad needs a gap of at least 60 s: 59
    /// s blocks it, 60 s lets it through. When no ad is ready, each request asks for a reload and
    /// the stored count stays as it was.
    /// </summary>
    [Theory]
    // wins, seconds between two boards, interstitial ready → shows, load requests, stored count
    [InlineData(9, 120, true, 0, 0, 0)]
    [InlineData(10, 120, true, 2, 0, 2)]
    [InlineData(10, 59, true, 1, 0, 1)]
    [InlineData(10, 60, true, 2, 0, 2)]
    [InlineData(10, 120, false, 0, 2, 0)]
    public void ProtectionsDecideWhetherAnInterstitialShows(int wins, int gap, bool ready, int shows, int loads, int interTimes)
    {
        using var run = new PlatformRun { Wins = wins };
        run.Native!.answers["internalIsInterstitialAdsReady"] = ready;
        // Moves the clock well past the required gap, so the first request is never held back and
        // only the second one tests the gap.
        run.Clock.Advance(1000);

        run.Platform.ShowInterstitialAds();
        run.Clock.Advance(gap);
        run.Platform.ShowInterstitialAds();

        Assert.Equal(shows, run.Native.Count("internalShowAdsInterstitial"));
        Assert.Equal(loads, run.Native.Count("reloadInterstitial"));
        Assert.Equal(interTimes, run.Game.InterTimes);
    }

    /// <summary>
    /// The count that matters is the one after this ad: 1, 5, 10 and 40 are sent, 2 and 8 are not.
    /// Count 10 is sent on install day 2 but not on day 7, where the first week is over. Among
    /// these rows only count 5 also reaches the attribution log.
    /// </summary>
    [Theory]
    // interstitials before, install days → count event sent, attribution event sent
    [InlineData(0, 0, true, false)]
    [InlineData(1, 3, false, false)]
    [InlineData(4, 6, true, true)]
    [InlineData(7, 2, false, false)]
    [InlineData(9, 2, true, false)]
    [InlineData(9, 7, false, false)]
    [InlineData(39, 1, true, false)]
    public void CountEventsGoOutAtTheListedCountsInTheFirstWeek(int before, int installDays, bool countEvent, bool attribution)
    {
        using var run = new PlatformRun { InstallDays = installDays };
        run.Game.InterTimes = before;
        run.Clock.Advance(1000);

        run.Platform.ShowInterstitialAds();

        // Showing the ad raises InterTimes, and the event is named after the new count, hence the
        // + 1.
        var name = "ad_interstitial" + (before + 1);
        Assert.Equal(countEvent ? [name] : [], run.Sent("fb_interstitial"));
        Assert.Equal(countEvent, run.Sdk.sent.Contains((name, "mkt", name)));
        Assert.Equal(attribution, run.Native!.Args("appsflyerLog").Any(a => (string)a[0] == name));
    }

    /// <summary>
    /// InterFrom 0 and 1 share the placement gameStart and differ only in the value sent, start or
    /// end; 2 is the restart button's refresh.
    /// </summary>
    [Theory]
    [InlineData(0, "gameStart", "start")]
    [InlineData(1, "gameStart", "end")]
    [InlineData(2, "restart", "refresh")]
    public void ThePlacementFollowsWhereTheInterstitialWasAskedFrom(int interFrom, string placement, string value)
    {
        using var run = new PlatformRun { InstallDays = 3, BeatTest = 1 };
        run.Platform.InterFrom = interFrom;
        run.Clock.Advance(1000);

        run.Platform.ShowInterstitialAds();

        Assert.Equal(["ad", value], run.Sent("ad_interstitial"));
        Assert.Equal(["old_b"], run.Sent("android_interstitial"));
        var bq = Assert.Single(run.Native!.Args("updateAdsBqData"));
        Assert.Equal(new object[] { 3, placement }, bq);
        // The placement data has to reach the native side before the ad is shown, so the two calls
        // are compared in sequence.
        var order = run.Native.calls.Select(c => c.method).Where(m => m is "updateAdsBqData" or "internalShowAdsInterstitial");
        Assert.Equal(["updateAdsBqData", "internalShowAdsInterstitial"], order);
    }

    /// <summary>
    /// The native side may report the same closing twice; the callback must be used up by the first
    /// report or the game would continue twice.
    /// </summary>
    [Fact]
    public void ClosingAnInterstitialRunsEveryChainedCallbackOnce()
    {
        using var run = new PlatformRun { InstallDays = 2 };
        var ltv = new List<(int, int)>();
        run.Game.LogLtvLevel = (a, b) => ltv.Add((a, b));
        run.Native!.answers["getUserLtv"] = 45;
        var calls = new List<string>();
        run.Clock.Advance(1000);
        run.Platform.ShowInterstitialAds(() => calls.Add("first"));

        run.Platform.OnInterstitialAdClosed();
        run.Platform.OnInterstitialAdClosed();

        Assert.Equal(["first"], calls);
        Assert.Equal((45, 0), ltv[0]);
    }

    /// <summary>
    /// The answer is true in all five rows, even when nothing is shown, so the native call is what
    /// tells them apart. A newcomer and an already visible banner cause no call, while landscape or
    /// a request to hide causes a hide.
    /// </summary>
    [Theory]
    // wins, visible, landscape, banner showing → answer, native call
    [InlineData(9, true, false, false, true, null)]
    [InlineData(10, true, false, false, true, "internalShowAdsBanner")]
    [InlineData(10, true, false, true, true, null)]
    [InlineData(10, true, true, false, true, "internalHideAdsBanner")]
    [InlineData(10, false, false, true, true, "internalHideAdsBanner")]
    public void TheBannerShowsOnlyInPortraitAndNeverForNewcomers(int wins, bool visible, bool landscape, bool showing, bool answer, string? call)
    {
        using var run = new PlatformRun { Wins = wins };
        run.Native!.answers["isBannerShowing"] = showing;
        run.Game.IsLandscape = () => landscape;

        Assert.Equal(answer, run.Platform.ShowBannerAds(visible));

        // Matches only the show and hide calls; the isBannerShowing query does not contain
        // "AdsBanner".
        var bannerCalls = run.Native.calls.Select(c => c.method).Where(m => m.Contains("AdsBanner")).ToArray();
        Assert.Equal(call == null ? [] : [call], bannerCalls);
    }

    /// <summary>
    /// Some fallbacks are true, such as tablet and banner showing, so callers cannot take a true
    /// answer as proof that a native layer exists.
    /// </summary>
    [Fact]
    public void WithoutANativeLayerTheAnswersAreTheFallbacks()
    {
        using var run = new PlatformRun(withNative: false);
        var p = run.Platform;

        Assert.True(p.IsTablet());
        Assert.True(p.IsBannerShowing());
        Assert.True(p.HasCheckNotification());
        Assert.False(p.IsInterstitialAdsReady());
        Assert.False(p.IsVideoAdsReady());
        Assert.Equal("us", p.GetDeviceCountry());
        Assert.Equal(0, p.GetUserLtv());
        Assert.Equal(-1, p.GetAndroidSDKCode());
        Assert.Equal(0f, p.GetTopSafeHeight());
        Assert.False(p.ShowBannerAds(true));
    }

    /// <summary>
    /// With its entry gone from the answers, a query gives the same value as with no native layer
    /// at all: 0 for the user value and true for the tablet check.
    /// </summary>
    [Fact]
    public void ANativeMethodThatFailsGivesItsFallback()
    {
        using var run = new PlatformRun();
        run.Native!.answers.Remove("getUserLtv");
        run.Native.answers.Remove("isPad");

        Assert.Equal(0, run.Platform.GetUserLtv());
        Assert.True(run.Platform.IsTablet());
        Assert.Equal("us", run.Platform.GetDeviceCountry());
    }

    /// <summary>
    /// Unusable text still reports exactly one amount, namely 0. NaN parses but is not finite, and
    /// 1e40 is beyond the range of a float, so both count as 0 and cannot spoil a running total.
    /// </summary>
    [Theory]
    [InlineData("admob_0.25", 0.25f)]
    [InlineData("max_12", 12f)]
    [InlineData("nothing", 0f)]
    [InlineData("a_b_c", 0f)]
    [InlineData("a_NaN", 0f)]
    [InlineData("a_1e40", 0f)]
    [InlineData(null, 0f)]
    public void RevenueIsTheSecondPieceWhenItIsAFiniteNumber(string? value, float expected)
    {
        using var run = new PlatformRun();
        var added = new List<float>();
        run.Game.AddRevenue = added.Add;

        run.Platform.GetAdsValue(value);

        Assert.Equal([expected], added);
    }

    /// <summary>
    /// Types 0 and 1 are known; type 2 is ignored even with the setting on.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 0)]
    [InlineData(false, 0, 0)]
    public void VibrationNeedsTheSettingAndAKnownType(bool setting, int type, int calls)
    {
        using var run = new PlatformRun();
        run.Game.VibrationOn = () => setting;

        run.Platform.UseVibrate(type);

        Assert.Equal(calls, run.Native!.Count("vibrate"));
    }

    /// <summary>
    /// Either weakness is enough: a phone quality of 200 or 1500 MB of memory gives 60 frames and
    /// graphics level 0, and only the device strong in both gets 120 and level 1.
    /// </summary>
    [Theory]
    [InlineData(300, 8000, 120, 1)]
    [InlineData(200, 8000, 60, 0)]
    [InlineData(300, 1500, 60, 0)]
    public void WeakDevicesRunAtSixtyFrames(int phoneQuality, int memoryMB, int frameRate, int graphicsLevel)
    {
        using var game = TestGame.Begin();
        var native = new ScriptedNativeLayer();
        native.answers["getPhoneQuality"] = phoneQuality;
        Managers.PlatformWiring.Instance.Native = native;
        Managers.PlatformWiring.Instance.Sdk = new ScriptedSdk();
        Adaptation.DeviceMemory.Instance.SystemMemoryMB = memoryMB;

        // Read only after the native layer, the SDK and the memory size are in place, because the
        // frame rate is checked with no further call in between.
        var platform = Managers.Platform.Instance!;

        Assert.Equal(frameRate, platform.TargetFrameRate);
        Assert.Equal(graphicsLevel, platform.GraphicsQualityLevel);
        Assert.Contains(native.calls, c => c.method == "SetOldAb");
    }

    /// <summary>
    /// Late events can still arrive while the game shuts down, so the static FbLogEvent has to cope
    /// with an Instance that is already null and send nothing.
    /// </summary>
    [Fact]
    public void AfterQuittingThereIsNoBridgeAndEventsAreDropped()
    {
        using var run = new PlatformRun();
        run.Platform.OnApplicationQuit();

        Assert.Null(Managers.Platform.Instance);
        Managers.Platform.FbLogEvent("late");
        Assert.DoesNotContain(run.Sdk.sent, e => e.name == "late");
    }
}
