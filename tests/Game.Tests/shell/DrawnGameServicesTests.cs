/*
 * Runs the drawn game with the shell's managers plugged in behind GameSeams and checks effects
 * that cross that border. The first test wires a real-web host by hand, in the order attach the
 * flow, attach the services, launch, and follows music, sounds, the version index and an analytics
 * event to where they end up. The others start a prepared game and tap its buttons to show that a
 * break pays only when watched to its end, and that repeated faults are reported once.
 */
using Managers;
using Resource;
using Mahjong.UI;
using Tessel.Game.Tests.screens;
using UI;

namespace Tessel.Game.Tests.Shell;

/// <summary>The drawn game as the desktop runs it: its own screens, the shell's managers behind the seams.</summary>
public class DrawnGameServicesTests
{
    [Fact]
    public void SoundsMusicAnalyticsAndContentReachTheDrawnGame()
    {
        // The test owns all three results, so the finally block releases the host and web and then
        // deletes the folder. The game context ends earlier, with its using block.
        var (host, web, dataDir) = ShellHost.RealWebHost(1280, 800);
        try
        {
            // New installs start with the music off; this player turned it on.
            host.Runtime.Services.Store.SetInt("music", 1);
            using (var context = GameContext.Begin(host.Runtime.Services))
            {
                GameScreenFlow.Instance.Attach(host.Runtime);
                GameShell.AttachServices(host.Runtime);
                GameScreenFlow.Instance.Launch(withLoading: false);
                var seams = GameSeams.Instance;
                Assert.Same(Managers.Platform.Instance, seams.Platform);
                // The flow keeps its own popups and Back.
                Assert.Same(GameScreenFlow.Instance.Popups, seams.Scene);

                var resources = ResourcesManager.Instance;
                // Loading spreads over frames, and the track can be compared only once both the
                // resources and the music are there.
                Assert.True(host.RunUntil(() => resources.IsLoaded && host.Audio.CurrentMusic != null, 10));
                Assert.Same(resources.game_bgm, host.Audio.CurrentMusic);
                Assert.True(host.Audio.MusicVolume < 1f, "the music fades in");
                // That is 180 frames, three seconds at 60 a second, which is longer than the fade.
                host.RunFrames(3 * 60);
                Assert.Equal(1f, host.Audio.MusicVolume);

                seams.Audio.PlaySound("undo");
                Assert.Same(resources.Sound("undo"), host.Audio.PlayedSounds[^1].Clip);

                var index = Path.Combine(dataDir, DownloadManager.DownloadFolderName, "journey_bundle.json");
                Assert.True(RunUntilReal(host, () => File.Exists(index)), "the content check fetched the version index");

                var platform = Managers.Platform.Instance!;
                Assert.True(RunUntilReal(host, () => platform.IsAnalyticsReady));
                seams.Platform.FbLogEvent("probe", "drawn");
                // The event is read back from the journal, which shows that it went through the
                // seam to storage and was not merely accepted.
                Assert.Contains(new AnalyticsJournal(context.Services).ReadLines(), l => l.Contains("\"probe\"", StringComparison.Ordinal));
            }
        }
        finally
        {
            host.Dispose();
            web.Dispose();
            try
            {
                // A file still held open raises IOException, which is ignored so that cleanup
                // cannot fail a test that passed.
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // The file read and the analytics start finish on worker threads: wait in real time, not in frames.
    private static bool RunUntilReal(Tessel.Engine.Hosting.HeadlessHost host, Func<bool> done, double seconds = 20)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (done()) return true;
            host.RunFrames(1);
            Thread.Sleep(2);
        }
        // One last check after the deadline, in case the condition came true during the final
        // frame or sleep.
        return done();
    }

    /// <summary>
    /// Set only once the shell's services are attached, so tests must start the game with shell:
    /// true before using it.
    /// </summary>
    private static BreakScreen Break => (BreakScreen)PlatformWiring.Instance.BreakScreen!;

    [Fact]
    public void AClosedBreakGivesNothingAndTheNextWatchedOneRevivesTheDeadEnd()
    {
        using var game = ResultPopupTests.LoseOnce(0, shell: true);
        var panel = game.Flow.Popups.Find<DeadPanel>()!;

        game.Host.Tap(panel.getBtn.Node);
        Assert.True(Break.IsShowing);
        game.Host.RunFor(2);
        // Escape ends the break as a skip and does not reach the panel below.
        game.Host.PressBack();
        Assert.False(Break.IsShowing);
        // Gives a late reward or a stray Back a second to take effect before the panel is checked.
        game.Host.RunFor(1);
        Assert.True(panel.IsShowing);
        Assert.True(game.Flow.Popups.canBack);
        Assert.Equal(Data.Constants.GameStatus.Fail, game.Controller.GameStatus);
        // A skipped break is not counted. The same counter reaches 1 only after the full break
        // below.
        Assert.Equal(0, Data.DataManager.Instance.VideoTimes);

        game.Host.Tap(panel.getBtn.Node);
        // The limit is the break's length plus a second, so the panel has to close by itself when
        // the break ends.
        Assert.True(game.Host.RunUntil(() => !panel.IsShowing, BreakScreen.Duration + 1));
        game.WaitPlayable();
        Assert.Equal(Data.Constants.GameStatus.Playing, game.Controller.GameStatus);
        Assert.Equal(1, Data.DataManager.Instance.VideoTimes);
    }

    [Fact]
    public void AWatchedBreakForTheFreeHintGivesOneHintAndClosesTheOffer()
    {
        using var game = DrawnGame.Start(shell: true);
        game.WaitPlayable();
        // Read before the offer, so the check is for one more hint and does not depend on the
        // starting stock.
        var hints = Data.DataManager.Instance.GetItemCnt(Data.Constants.ItemType.Hint);
        game.Flow.Popups.ShowPopup(Data.Constants.PopUpType.FreeHint);
        Assert.True(game.Host.RunUntil(() => !game.Flow.Popups.InputBlocked, 3));
        var offer = game.Flow.Popups.Find<FreeItemPanelController>()!;

        game.Host.Tap(offer.freeItemBtn.Node);
        game.Host.RunFor(BreakScreen.Duration + 1);

        Assert.False(offer.IsShowing);
        Assert.Equal(hints + 1, Data.DataManager.Instance.GetItemCnt(Data.Constants.ItemType.Hint));
        // The button's label must follow the stored count, not just the data.
        Assert.Equal(HudTexts.ItemCount(hints + 1), game.Screen.bottomPanelController.hintBtn.cnt.Text);
    }

    [Fact]
    public void AWatchedBreakOnTheRewardBoxPaysFourOfEachAndClosesIt()
    {
        using var game = ResultPopupTests.Win(9, shell: true);
        // The pattern also fails for null, so this waits until the reward box exists and has
        // finished its opening animation.
        Assert.True(game.Host.RunUntil(() => ResultPopupTests.FindReward(game) is { inAnim: false }, 8));
        var reward = ResultPopupTests.FindReward(game)!;
        var data = Data.DataManager.Instance;
        var (hints, shuffles) = (data.GetItemCnt(Data.Constants.ItemType.Hint), data.GetItemCnt(Data.Constants.ItemType.Shuffle));

        game.Host.Tap(reward.videoBtn.Node);
        game.Host.RunFor(BreakScreen.Duration + 1);

        // The box is destroyed and not just hidden, so its node is what is checked here.
        Assert.True(reward.node.IsDestroyed);
        Assert.Equal(hints + 4, data.GetItemCnt(Data.Constants.ItemType.Hint));
        Assert.Equal(shuffles + 4, data.GetItemCnt(Data.Constants.ItemType.Shuffle));
    }

    [Fact]
    public void AFaultTheEngineSurvivesIsOneCrashReportHoweverOftenItRepeats()
    {
        using var game = DrawnGame.Start(shell: true);
        // Errors thrown in a frame must not end RunFrames, or the first one would stop the test
        // before any repeat.
        game.Host.Runtime.ThrowOnError = false;
        var once = true;
        game.Host.Runtime.FrameUpdate += _ => throw new InvalidOperationException("every frame");
        // This handler must still get its turn although the one before it throws in the same
        // frame. It throws on its first run only.
        game.Host.Runtime.FrameUpdate += _ =>
        {
            if (!once) return;
            once = false;
            throw new ArgumentException("once");
        };

        game.Host.RunFrames(30);

        var folder = Path.Combine(game.Context.Services.DataFolder.Path, DesktopAnalyticsSdk.CrashFolder);
        var reports = Directory.GetFiles(folder).Select(File.ReadAllText).ToArray();
        // Over 30 frames the first handler throws 30 times and the second once, yet 31 faults
        // leave two reports, one for each distinct fault.
        Assert.Equal(2, reports.Length);
        Assert.All(reports, r => Assert.StartsWith("non-fatal", r, StringComparison.Ordinal));
        Assert.Single(reports, r => r.Contains("every frame", StringComparison.Ordinal));
    }
}
