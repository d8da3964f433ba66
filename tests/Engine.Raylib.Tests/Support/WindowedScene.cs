using System.Numerics;
using Tessel.Engine.Raylib.Hosting;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;

namespace Tessel.Engine.Raylib.Tests.Support;

/// <summary>
/// A window host over test services at 960×540, where the landscape canvas (1920×1080) is exactly
/// twice the screen: canvas point (x, y) from the top-left lands on screen pixel (x/2, y/2).
/// </summary>
internal static class WindowedScene
{
    public const int Width = 960;
    public const int Height = 540;

    public static RaylibHost Open(string folder, ListLog log, string? screenshot = null, int? frames = null,
        string title = "Tessel test", int targetFps = 0)
    {
        var clock = new ManualClock();
        var dispatcher = new QueueDispatcher();
        var services = EngineServices.InMemory(folder, dispatcher, clock, log, seed: 3);
        return new RaylibHost(new RaylibHostOptions
        {
            Window = new WindowOptions { Width = Width, Height = Height, VSync = false, TargetFps = targetFps, Title = title },
            FontsFolder = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts"),
            ScreenshotPath = screenshot,
            Frames = frames,
            ClearColor = Color.Black,
            Silent = true,
            FrameStep = _ =>
            {
                clock.Advance(1 / 60.0);
                return 1f / 60f;
            },
        }, services);
    }

    /// <summary>A child placed by its top-left corner and size in canvas units measured from the parent's top-left.</summary>
    public static Node Place(Node parent, string name, float x, float y, float w, float h)
    {
        var node = new Node(name);
        parent.AddChild(node);
        node.SetAnchors(new Vector2(0, 1));
        node.Pivot = new Vector2(0, 1);
        node.AnchoredPosition = new Vector2(x, -y);
        node.SizeDelta = new Vector2(w, h);
        return node;
    }
}
