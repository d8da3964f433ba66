namespace Tessel.Engine.Raylib.Tests.Support;

/// <summary>A test that needs an X display; it is skipped, not failed, where there is none.</summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    public WindowedFactAttribute()
    {
        if (!Display.Available) Skip = "no X display (run under xvfb-run)";
    }
}
