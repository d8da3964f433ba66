/*
 * Drives a real window with mouse and key input from an xdotool process and checks what the scene
 * and the input service report. The test lays out two images, with Probe counting pointer
 * callbacks on one of them, then starts xdotool and keeps running frames while it works. Input is
 * polled by those frames, so the loop has to overlap the tool's script. Where xdotool is not on
 * the PATH the test returns early and passes.
 */
using System.Diagnostics;
using Tessel.Engine.Input;
using Tessel.Engine.Raylib.Tests.Support;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using static Tessel.Engine.Raylib.Tests.Support.WindowedScene;
using EngineImage = Tessel.Engine.UI.Image;

namespace Tessel.Engine.Raylib.Tests.Input;

/// <summary>Real X input (sent with xdotool) reaches the engine through the window's poller.</summary>
[Collection(WindowCollection.Name)]
public sealed class InputPollingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("input-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class Probe : Component, IPointerEnterHandler, IPointerDownHandler, IPointerClickHandler
    {
        public int Enters, Downs, Clicks;
        /// <summary>
        /// Starts at -1 so that the later check for finger 0 can't pass unless a click was
        /// delivered.
        /// </summary>
        public int ClickFinger = -1;

        public void OnPointerEnter(PointerEventData eventData) => Enters++;

        public void OnPointerDown(PointerEventData eventData) => Downs++;

        public void OnPointerClick(PointerEventData eventData)
        {
            Clicks++;
            ClickFinger = eventData.FingerId;
        }
    }

    [WindowedFact]
    public void MouseIsFingerZeroAndKeysArriveWithModifiers()
    {
        if (!Tool.Exists("xdotool")) return;
        using var host = Open(folder, new ListLog(), title: "tessel-input-test", targetFps: 60);
        var canvas = host.Runtime.Canvas;
        // Covers window pixels 0 to 200 both ways, so the pointer's first stop at (20, 20) hits
        // this image and adds nothing to the probe's counts.
        Place(canvas, "Decoy", 0, 0, 400, 400).AddComponent<EngineImage>();
        var target = Place(canvas, "Target", 800, 400, 320, 280);
        target.AddComponent<EngineImage>();
        var probe = target.AddComponent<Probe>();
        var backs = 0;
        var keys = new List<KeyEvent>();
        host.Runtime.Input.BackPressed += () => backs++;
        host.Runtime.Input.KeyPressed += keys.Add;

        for (var i = 0; i < 5; i++) host.RunFrame();
        // Canvas (960, 540) is window pixel (480, 270). Raylib sees only what lasts across a frame, so
        // the button is held a little, as a hand would.
        using var xdotool = Tool.Start("xdotool",
            "search --name tessel-input-test mousemove --window %1 20 20 sleep 0.2 mousemove --window %1 480 270 " +
            "sleep 0.2 mousedown 1 sleep 0.15 mouseup 1 sleep 0.2 " +
            "key Escape sleep 0.2 keydown ctrl sleep 0.1 keydown z sleep 0.1 keyup z keyup ctrl");

        var watch = Stopwatch.StartNew();
        // Leaves once the tool has exited and Z has arrived; the 8 second limit turns lost input
        // into failed assertions instead of a hang.
        while (watch.Elapsed < TimeSpan.FromSeconds(8) && !(xdotool.HasExited && keys.Any(k => k.Key == Key.Z)))
            host.RunFrame();

        Assert.Equal((1, 1, 1), (probe.Enters, probe.Downs, probe.Clicks));
        Assert.Equal(0, probe.ClickFinger);
        Assert.Equal(1, backs);
        Assert.Contains(keys, k => k is { Key: Key.Z, Control: true });
    }
}
