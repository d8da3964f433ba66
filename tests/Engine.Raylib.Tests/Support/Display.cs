/*
 * Tells WindowedFactAttribute whether the DISPLAY variable is set and non-empty.
 */
namespace Tessel.Engine.Raylib.Tests.Support;

internal static class Display
{
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
