/*
 * Checks how the shell reacts to the device: turning between portrait and landscape, and rating
 * quality from memory. The turning tests resize a headless shell, run frames so the change is
 * noticed, and count the events raised. The quality test needs no frames; it sets the memory
 * figures and reads the rating.
 */
using System.Numerics;
using Adaptation;
using Managers;
using Tessel.Engine.Scene;

namespace Tessel.Game.Tests.Shell;

public class AdaptationTests
{
    [Fact]
    public void ResizingAcrossTheSquareSwitchesPlacementsLiveAndRaisesTheEventsOnce()
    {
        using var shell = new ShellHost();
        shell.Host.RunFrames(2);
        var node = new Node("entrance");
        shell.Host.Canvas.AddChild(node);
        // The first placement is for portrait and the second for landscape, as the positions
        // checked below show.
        var item = node.AddComponent<AdaptationItem>().Setup(
            new TransformData { anchorPos = new Vector2(0, -300), size = new Vector2(400, 200) },
            new TransformData { anchorPos = new Vector2(600, 0), size = new Vector2(300, 300) });
        var group = node.AddComponent<AdaptationItemGroup>();
        group.AddAdaptItem(item);
        var turns = new List<bool>();
        AdaptationManager.Instance.adapt += turns.Add;
        // The group repositions its items only as a listener of this event, so the node's position
        // also proves that the event arrived.
        AdaptationManager.Instance.adapt += group.ResetLayout;
        var sized = 0;
        shell.Scenes.updateSize += () => sized++;

        shell.Host.Resize(1920, 1080);
        shell.Host.RunFrames(3);

        Assert.True(AdaptationManager.Instance.IsLandscape);
        // Three frames ran after the resize, but the turn is reported once and not per frame.
        Assert.Equal([true], turns);
        Assert.Equal(new Vector2(600, 0), node.AnchoredPosition);
        Assert.Equal(new Vector2(1920, 1080), shell.Host.Canvas.ReferenceResolution);
        Assert.Equal(1, sized);

        // While adapting is disabled, a resize leaves the orientation as it was.
        AdaptationManager.Instance.DisableAdapt();
        shell.Host.Resize(1080, 1920);
        shell.Host.RunFrames(3);
        Assert.True(AdaptationManager.Instance.IsLandscape);
        // Enabling catches up with the missed resize at once: no frame runs before the checks
        // below.
        AdaptationManager.Instance.EnableAdapt();

        Assert.False(AdaptationManager.Instance.IsLandscape);
        Assert.Equal([true, false], turns);
        Assert.Equal(new Vector2(0, -300), node.AnchoredPosition);
        Assert.Equal(0f, Adaptation.SafeAreaUtils.TopSafeH);
        Assert.Equal(0f, Adaptation.SafeAreaUtils.BottomSafeH);
    }

    [Fact]
    public void APhoneStaysInPortraitAndNeverRaisesTheEvent()
    {
        var native = new Platforms.ScriptedNativeLayer();
        // Answering that this is no pad is what rules out turning. The layer is put in place
        // before the first frame, so the answer is there when the shell starts running.
        native.answers["isPad"] = false;
        using var shell = new ShellHost();
        PlatformWiring.Instance.Native = native;
        shell.Host.RunFrames(1);
        Assert.False(AdaptationManager.Instance.canAdapt);
        var turns = 0;
        // Subscribed before the resize, so a turn raised in any of the three frames would be
        // counted.
        AdaptationManager.Instance.adapt += _ => turns++;

        shell.Host.Resize(1920, 1080);
        shell.Host.RunFrames(3);

        Assert.False(AdaptationManager.Instance.IsLandscape);
        Assert.Equal(0, turns);
    }

    /// <summary>
    /// Each memory figure gets its own rating and the worse one wins: 8000 MB of system memory with
    /// 999 MB of graphics memory is still Low. The pair 2099 and 2100 marks the step from Medium to
    /// High for system memory. Effects and animations stay on from Medium upwards.
    /// </summary>
    [Theory]
    [InlineData(3000, 1024, Quality.Medium, true)]
    [InlineData(900, 4000, Quality.Low, false)]
    [InlineData(400, 4000, Quality.Worst, false)]
    [InlineData(2099, 4000, Quality.Medium, true)]
    [InlineData(2100, 4000, Quality.High, true)]
    [InlineData(2100, 1499, Quality.Medium, true)]
    [InlineData(8000, 999, Quality.Low, false)]
    public void QualityIsTheLowerOfTheTwoMemoryRatings(int systemMB, int graphicsMB, Quality expected, bool fx)
    {
        using var game = TestGame.Begin();
        // Both figures are set before the first read of CurrentQuality, which rates the device
        // from them.
        DeviceMemory.Instance.SystemMemoryMB = systemMB;
        DeviceMemory.Instance.GraphicsMemoryMB = graphicsMB;

        Assert.Equal(expected, QualityManager.CurrentQuality);
        Assert.Equal(fx, QualityManager.WillShowFx);
        Assert.Equal(fx, QualityManager.ShowAnim);
        Assert.True(QualityManager.hasInit);
    }
}
