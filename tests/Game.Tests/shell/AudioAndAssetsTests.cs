/*
 * Checks the shell's shared managers for sound, art, bundles and pooled effects against a headless
 * host. Each test starts its own ShellHost, runs it far enough for the manager singletons to be
 * usable, changes settings or files, calls the manager directly and reads the result from the
 * host's audio record or from public fields. Bundles the start-up must already see are copied into
 * the data folder by the beforeStart callback, which runs ahead of the shell.
 */
using Data;
using Managers;
using Pool;
using Resource;
using Tessel.Engine.Assets;
using Tessel.Engine.Particles;
using Tessel.Engine.Scene;
using UI;

namespace Tessel.Game.Tests.Shell;

public class AudioAndAssetsTests
{
    private static SoundClip Clip(string name) => new(name, null, [0], "wav");

    [Fact]
    public void SoundsFollowTheSoundSettingAndMusicItsOwn()
    {
        using var shell = new ShellHost();
        shell.Host.RunFrames(1);
        var audio = AudioManager.instance;
        var data = DataManager.Instance;
        data.soundSetting.Set(false);
        data.musicSetting.Set(true);

        audio.PlaySound(Clip("click"));
        audio.PlayMusic(Clip("home"));

        // With sound off the click leaves no record at all, while the music still starts, so
        // neither setting may gate the other.
        Assert.Empty(shell.Host.Audio.PlayedSounds);
        Assert.Equal("home", shell.Host.Audio.CurrentMusic!.Name);
        data.soundSetting.Set(true);
        data.musicSetting.Set(false);
        audio.PlaySound(Clip("click"));
        audio.PlayMusic(Clip("game"));
        // Exactly one entry: the click refused earlier was dropped and not queued until the
        // setting came back on.
        Assert.Single(shell.Host.Audio.PlayedSounds);
        // With music off the request for "game" is ignored, and the track that was already current
        // stays current.
        Assert.Equal("home", shell.Host.Audio.CurrentMusic!.Name);
    }

    [Fact]
    public void TheMusicPlayingIsNotRestartedAndTheFadeInReachesFullVolumeInTwoSeconds()
    {
        using var shell = new ShellHost();
        shell.RunToFirstScreen();
        // Longer than the two-second fade, so one begun during start-up is over before this test
        // starts its own.
        shell.Host.RunFor(2.5);
        var audio = AudioManager.instance;
        DataManager.Instance.musicSetting.Set(true);
        var home = Clip("home");
        audio.PlayMusic(home);
        audio.MusicFadeIn();
        audio.PlayMusic(home);
        // No frame has run since the fade began, so the volume is still at its start. A repeated
        // request for the same clip must not jump it to full.
        Assert.Equal(0f, audio.MusicVolume);

        shell.Host.RunFor(1.0);
        // One of the two seconds has passed. The wide range accepts a value near 0.5 without
        // fixing the exact curve.
        Assert.InRange(audio.MusicVolume, 0.3f, 0.9f);
        // Brings the total to 2.1 seconds, just past the end of the fade, where the volume must be
        // exactly 1.
        shell.Host.RunFor(1.1);

        Assert.Equal(1f, audio.MusicVolume);
        Assert.Same(home, shell.Host.Audio.CurrentMusic);
    }

    [Theory]
    // face theme → flower and mask backgrounds loaded
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheFaceThemeChoosesItsAtlas(int theme, bool flowerAndMask)
    {
        using var shell = new ShellHost();
        shell.Host.RunFrames(1);
        DataManager.Instance.CurrentFrontIndex = theme;
        var front = 0;
        // Counts the announcements, because listeners redraw on this message and one UpdateFront
        // call must send it once.
        Features.Message.MessageManager.Add(Features.Message.MessageDefine.MessageType.UpdateFront, () => front++);

        ResourcesManager.Instance.UpdateFront();

        var resources = ResourcesManager.Instance;
        Assert.Equal("Atlas/Front" + theme, resources.frontAtlas?.Name);
        Assert.All(resources.mahjongSuit, s => Assert.NotNull(s));
        Assert.Equal(flowerAndMask, resources.mahjongFlowerBgSuit != null);
        Assert.Equal(flowerAndMask, resources.mahjongMaskBgSuit != null);
        Assert.Equal(1, front);
    }

    /// <summary>
    /// Index 5 shows only when the theme bundle is cached, whereas 3 works without it. Index 9 has
    /// no template even with the bundle, so it ends at background 0.
    /// </summary>
    [Theory]
    // theme bundle cached, chosen background → background shown, index stored
    [InlineData(false, 5, "Background_0", 0)]
    [InlineData(true, 5, "Background_5", 5)]
    [InlineData(true, 9, "Background_0", 0)]
    [InlineData(false, 3, "Background_3", 3)]
    public void ABackgroundWithoutATemplateFallsBackToTheFirst(bool themeCached, int index, string shown, int stored)
    {
        using var shell = new ShellHost(beforeStart: host =>
        {
            if (!themeCached) return;
            var folder = Path.Combine(host.Runtime.Services.DataFolder.Path, DownloadManager.DownloadFolderName);
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "theme.ab"), Path.Combine(folder, "theme.ab"));
        });
        shell.RunToFirstScreen();
        Assert.Equal(themeCached, ResourcesManager.Instance.IsThemeDownloaded);

        DataManager.Instance.CurrentBackIndex = index;
        ResourcesManager.Instance.UpdateBackground();

        Assert.Equal(shown, shell.Scenes.background!.Node.Name);
        // The fallback also rewrites the player's stored choice: 5 without the bundle becomes 0,
        // so setting and picture agree.
        Assert.Equal(stored, DataManager.Instance.CurrentBackIndex);
    }

    [Fact]
    public void ACorruptBundleIsTreatedAsMissingAndAMissingOneCallsNobody()
    {
        using var shell = new ShellHost();
        shell.Host.RunFrames(1);
        var folder = Path.Combine(shell.Host.Runtime.Services.DataFolder.Path, DownloadManager.DownloadFolderName);
        Directory.CreateDirectory(folder);
        // The file exists but its seven bytes cannot be loaded as a bundle, which separates
        // "corrupt" from the absent journey_9.ab below.
        File.WriteAllBytes(Path.Combine(folder, "journey_2.ab"), [0x50, 0x4b, 0x03, 0x04, 1, 2, 3]);
        var calls = 0;

        DownloadManager.LoadBundle("journey_2.ab", _ => calls++, needUnload: true);
        DownloadManager.LoadBundle("journey_9.ab", _ => calls++, needUnload: true);

        Assert.Equal(0, calls);
        // After the failed load the name counts as needing a download again, although a file of
        // that name had been put there.
        Assert.Equal(DownloadManager.DownloadState.Download, DownloadManager.IsNeedDownload("journey_2.ab"));
    }

    [Fact]
    public void TheJourneyBundleGivesTheEventsPictures()
    {
        using var shell = new ShellHost(beforeStart: host =>
        {
            var folder = Path.Combine(host.Runtime.Services.DataFolder.Path, DownloadManager.DownloadFolderName);
            Directory.CreateDirectory(folder);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "journey_3.ab"), Path.Combine(folder, "journey_3.ab"));
        });
        shell.Host.RunFrames(1);

        ResourcesManager.Instance.LoadJourneyAsset("3");

        var resources = ResourcesManager.Instance;
        Assert.All(resources.journeyContentSprites, s => Assert.NotNull(s));
        // Counts only the filled slots, so the reward entry may hold nulls beside its three
        // pictures.
        Assert.Equal(3, resources.journeyRewardSpriteDict["3"].Count(s => s != null));
        Assert.NotNull(resources.mahjongUnlockSprite);
    }

    [Theory]
    [InlineData(8000, 40)]
    [InlineData(900, ParticleController.ReducedMaxParticles)]
    public void PooledEffectsAreCappedOnWeakDevicesAndReturnWhenOver(int memoryMB, int cap)
    {
        using var shell = new ShellHost();
        shell.Host.RunFrames(1);
        // Quality is detected from these two figures, so they are set before DetectQuality, and
        // both come before the effect is built and capped.
        Adaptation.DeviceMemory.Instance.SystemMemoryMB = memoryMB;
        Adaptation.DeviceMemory.Instance.GraphicsMemoryMB = memoryMB;
        Adaptation.QualityManager.DetectQuality();
        var pools = PoolManager.Instance;
        pools.RegisterFactory("spark", parent =>
        {
            var node = new Node("spark");
            parent.AddChild(node);
            // Emission lasts 0.1 seconds and a particle 0.2, so the effect is over after about
            // 0.3, well within the three-second wait below.
            var emitter = new ParticleEmitter(GameContext.Current.Services.Random) { MaxParticles = 40, LifetimeMin = 0.2f, LifetimeMax = 0.2f, Duration = 0.1f };
            emitter.Bursts.Add(new ParticleBurst(0f, 40));
            node.AddComponent(emitter);
            // The controller is not kept here; the test finds it again through the node's Tag.
            new ParticleController(node).SetName("spark");
            return node;
        });
        var effect = (ParticleController)pools.Get("spark", shell.Host.Canvas)!.Tag!;
        Assert.Equal(cap, effect.particle[0].MaxParticles);

        effect.PlayWithRecycle();
        Assert.True(shell.Host.RunUntil(() => effect.isInPool, 3));
        Assert.Equal(0, effect.particle[0].ParticleCount);
        // The pool hands back the very node that was returned, so the factory is not needed a
        // second time.
        Assert.Same(effect.node, pools.Get("spark", shell.Host.Canvas));
    }
}
