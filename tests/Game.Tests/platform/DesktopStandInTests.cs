/*
 * Runs the platform bridge on its desktop services: a journal for the analytics channels, a
 * content server for remote settings, a folder for crash reports and a break screen as the
 * rewarded video. The tests that need content start a ShellTestGame on an address and pump it
 * until a condition holds, because readiness and the fetched group arrive later. The crash and
 * video tests use a plain TestGame and check the effect directly after the call.
 */
using System.Text.Json;
using Data;
using Managers;
using Tessel.Game.Tests.Shell;

namespace Tessel.Game.Tests.Platforms;

public class DesktopStandInTests
{
    private sealed class ScriptedBreak : IBreakScreen
    {
        public Action<bool>? finished;

        public void Show(Action<bool> finished) => this.finished = finished;
    }

    [Fact]
    public void AllThreeChannelsLandInTheJournalOnceTheServiceIsReady()
    {
        // The served old_user2 value of 1 is what the test later waits to see stored under
        // "beattest".
        using var content = LoopbackContent.Start().Put(DesktopAnalyticsSdk.RemoteConfigFile, """{"old_user2":1}""");
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        Managers.Platform.FbLogEvent("early", "x");
        var platform = Managers.Platform.Instance!;
        Managers.Platform.AfLogEvent("af_event");
        Managers.Platform.BqLogEvent(0, """{"level":3}""");

        Assert.True(game.PumpUntil(() => platform.IsAnalyticsReady));
        // The fallback of -1 keeps a missing key from ending the wait.
        Assert.True(game.PumpUntil(() => game.Context.Services.Store.GetInt("beattest", -1) == 1));
        Managers.Platform.FbLogEvent("late", "y");

        var lines = new AnalyticsJournal(game.Context.Services).ReadLines().Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // Warehouse lines carry no "event" property, so the summary takes their "data" text
        // instead.
        var summary = lines.Select(l => l.GetProperty("channel").GetString() + ":" +
            (l.TryGetProperty("event", out var e) ? e.ToString() : l.GetProperty("data").GetString())).ToArray();
        // "early" was logged first but comes third: it waited for the service, while the
        // attribution and warehouse records were written without waiting.
        Assert.Equal(["attribution:af_event", "warehouse:{\"level\":3}", "analytics:early", "analytics:late"], summary);
        Assert.Equal(1, lines[0].GetProperty("value").GetInt32());
    }

    [Fact]
    public void TheShippedContentSourceLeavesTheGroupOff()
    {
        using var game = ShellTestGame.Begin(ContentSettings.DefaultAddress());
        // Seeding 5 means the wait below can end only when the run itself writes -1.
        game.Context.Services.Store.SetInt("beattest", 5);
        var platform = Managers.Platform.Instance!;

        Assert.True(game.PumpUntil(() => game.Context.Services.Store.GetInt("beattest") == -1));
        Assert.True(platform.IsTablet());
        Assert.False(platform.IsInterstitialAdsReady());
        Assert.False(platform.IsBannerShowing());
    }

    [Fact]
    public void ACrashReportIsAFileInTheCrashFolder()
    {
        using var game = TestGame.Begin();
        var platform = Managers.Platform.Instance!;
        platform.CrashLog("before the fault");

        platform.CrashReport(new InvalidOperationException("unexpected state"));

        var folder = Path.Combine(game.Services.DataFolder.Path, DesktopAnalyticsSdk.CrashFolder);
        // Assert.Single also requires that the one report made exactly one file.
        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(folder)));
        Assert.Contains("unexpected state", report);
        Assert.Contains("log: before the fault", report);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheBreakScreenIsTheRewardedVideo(bool ranOut, int hints)
    {
        using var game = TestGame.Begin();
        var screen = new ScriptedBreak();
        PlatformWiring.Instance.BreakScreen = screen;
        var added = 0;
        // Amounts are summed whatever the item type, so the test checks how much is paid, not
        // which item.
        PlatformGame.Instance.AddItemCnt = (_, n) => added += n;
        var platform = Managers.Platform.Instance!;

        Assert.True(platform.IsVideoAdsReady());
        platform.ShowVideo(Constants.VideoType.FreeHint);
        // ShowVideo must already have passed its callback to the screen; otherwise this field is
        // null and the call throws.
        screen.finished!(ranOut);

        Assert.Equal(hints, added);
        // A break that did not run out pays nothing and does not advance the video count either.
        Assert.Equal(ranOut ? 1 : 0, PlatformGame.Instance.VideoTimes);
    }
}
