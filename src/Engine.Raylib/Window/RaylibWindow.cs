using Raylib_cs;

namespace Tessel.Engine.Raylib.Window;

/// <summary>
/// The one desktop window: resizable with a minimum size, F11 covers the screen, Escape is left to
/// the game (it is the Back key, not an exit key), and the size and position are remembered.
/// Raylib keeps a single window per process, so only one instance may be open at a time.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly WindowOptions options;
    private readonly WindowPlacementFile? placementFile;
    private WindowPlacement? windowed;

    /// <summary>A window that opens with <paramref name="options"/>; nothing shows until <see cref="Open"/>.</summary>
    public RaylibWindow(WindowOptions options)
    {
        this.options = options;
        placementFile = options.PlacementPath is null ? null : new WindowPlacementFile(options.PlacementPath);
    }

    /// <summary>True between <see cref="Open"/> and <see cref="Close"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True while the window covers the screen.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>Drawable width in pixels (0 while closed).</summary>
    public int Width => IsOpen ? RL.GetScreenWidth() : 0;

    /// <summary>Drawable height in pixels (0 while closed).</summary>
    public int Height => IsOpen ? RL.GetScreenHeight() : 0;

    /// <summary>True when the player asked to close the window.</summary>
    public bool CloseRequested => IsOpen && RL.WindowShouldClose();

    /// <summary>Opens the window at the asked, remembered or default size; throws <see cref="InvalidOperationException"/> when there is no display.</summary>
    public void Open()
    {
        if (IsOpen) return;
        var remembered = placementFile?.Load(options.MinWidth, options.MinHeight);
        var width = options.Width ?? remembered?.Width ?? options.DefaultWidth;
        var height = options.Height ?? remembered?.Height ?? options.DefaultHeight;

        var probe = DisplayProbe.Acquire(out var problem);
        if (problem is not null) throw new InvalidOperationException($"The window cannot open: {problem}.");
        try
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            RL.SetConfigFlags(flags);
            RL.InitWindow(Math.Max(1, width), Math.Max(1, height), options.Title);
        }
        finally
        {
            DisplayProbe.Release(probe);
        }
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        IsOpen = true;

        RL.SetWindowMinSize(options.MinWidth, options.MinHeight);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(options.TargetFps);

        if (remembered is not null && options.Width is null && IsOnSomeMonitor(remembered))
            RL.SetWindowPosition(remembered.X, remembered.Y);
        if (remembered is { FullScreen: true } && options.Width is null) ToggleFullScreen();
    }

    /// <summary>Switches between a window and a borderless window that covers the monitor.</summary>
    public void ToggleFullScreen()
    {
        if (!IsOpen) return;
        if (!IsFullScreen) windowed = Capture(fullScreen: false);
        RL.ToggleBorderlessWindowed();
        IsFullScreen = !IsFullScreen;
    }

    /// <summary>The placement that would be remembered now.</summary>
    public WindowPlacement Capture(bool fullScreen)
    {
        var position = RL.GetWindowPosition();
        return new WindowPlacement
        {
            X = (int)position.X,
            Y = (int)position.Y,
            Width = RL.GetScreenWidth(),
            Height = RL.GetScreenHeight(),
            FullScreen = fullScreen,
        };
    }

    /// <summary>Remembers the placement and closes the window.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        if (placementFile is not null)
        {
            // A covered screen remembers the window it came from, so the next run can restore it.
            var placement = IsFullScreen && windowed is not null ? windowed : Capture(false);
            placement.FullScreen = IsFullScreen;
            placementFile.Save(placement);
        }
        RL.CloseWindow();
        IsOpen = false;
        IsFullScreen = false;
    }

    /// <summary>Closes the window if it is open.</summary>
    public void Dispose() => Close();

    private static bool IsOnSomeMonitor(WindowPlacement placement)
    {
        var count = RL.GetMonitorCount();
        for (var i = 0; i < count; i++)
        {
            var origin = RL.GetMonitorPosition(i);
            var w = RL.GetMonitorWidth(i);
            var h = RL.GetMonitorHeight(i);
            // The title bar must be reachable, so the top-left area has to land on the monitor.
            if (placement.X + 40 >= origin.X && placement.X + 40 < origin.X + w
                && placement.Y + 10 >= origin.Y && placement.Y + 10 < origin.Y + h)
                return true;
        }
        return false;
    }
}
