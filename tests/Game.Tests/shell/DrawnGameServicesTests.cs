using Managers;
using Resource;
using UI;

namespace Tessel.Game.Tests.Shell;

/// <summary>The drawn game as the desktop runs it: its own screens, the shell's managers behind the seams.</summary>
public class DrawnGameServicesTests
{
    [Fact]
    public void SoundsMusicAnalyticsAndContentReachTheDrawnGame()
    {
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
                Assert.True(host.RunUntil(() => resources.IsLoaded && host.Audio.CurrentMusic != null, 10));
                Assert.Same(resources.game_bgm, host.Audio.CurrentMusic);
                Assert.True(host.Audio.MusicVolume < 1f, "the music fades in");
                host.RunFrames(3 * 60);
                Assert.Equal(1f, host.Audio.MusicVolume);

                seams.Audio.PlaySound("undo");
                Assert.Same(resources.Sound("undo"), host.Audio.PlayedSounds[^1].Clip);

                var index = Path.Combine(dataDir, DownloadManager.DownloadFolderName, "journey_bundle.json");
                Assert.True(host.RunUntil(() => File.Exists(index), 10), "the content check fetched the version index");

                var platform = Managers.Platform.Instance!;
                Assert.True(host.RunUntil(() => platform.IsAnalyticsReady, 10));
                seams.Platform.FbLogEvent("probe", "drawn");
                Assert.Contains(new AnalyticsJournal(context.Services).ReadLines(), l => l.Contains("\"probe\"", StringComparison.Ordinal));
            }
        }
        finally
        {
            host.Dispose();
            web.Dispose();
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
