using System.Runtime.InteropServices;

namespace Tessel.Engine.Raylib.Window;

/// <summary>
/// Checks that the X display can be opened before Raylib tries: Raylib's native code crashes the
/// whole process when its window system fails to start, instead of reporting it. The probe's own
/// connection is held until the window is open, so a virtual server cannot reset (as Xvfb does
/// when its last client leaves) between the check and the window.
/// </summary>
internal static partial class DisplayProbe
{
    private const int Attempts = 20;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    /// <summary>An open connection to the display (to release with <see cref="Release"/>), or zero when none opens.</summary>
    public static IntPtr Acquire(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return IntPtr.Zero;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "there is no display (DISPLAY is not set; run under xvfb-run)";
            return IntPtr.Zero;
        }
        try
        {
            // A server that is just resetting refuses connections for a moment, so try a little while.
            for (var i = 0; i < Attempts; i++)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return display;
                Thread.Sleep(Pause);
            }
            problem = $"the display {Environment.GetEnvironmentVariable("DISPLAY")} cannot be opened";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X11 library (libX11) is missing";
        }
        return IntPtr.Zero;
    }

    public static void Release(IntPtr display)
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
