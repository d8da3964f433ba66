/*
 * Finds and starts command-line programs for tests.
 */
using System.Diagnostics;

namespace Tessel.Engine.Raylib.Tests.Support;

/// <summary>External programs the windowed tests drive (xdotool).</summary>
internal static class Tool
{
    /// <summary>
    /// Splits PATH on colons, the Unix separator, and skips empty entries.
    /// </summary>
    public static bool Exists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));

    /// <summary>
    /// Redirecting the error stream requires UseShellExecute to be false.
    /// </summary>
    public static Process Start(string name, string arguments) =>
        Process.Start(new ProcessStartInfo(name, arguments) { UseShellExecute = false, RedirectStandardError = true })
        ?? throw new InvalidOperationException($"{name} did not start");
}
