/*
 * Walks up from the test binaries to the nearest folder holding Tessel.slnx, once, and builds the
 * other paths from it; if there is none, the first use of Root fails with a
 * TypeInitializationException.
 */
namespace Tessel.Tools.Tests.Assets;

/// <summary>Paths into the repository the tests run from.</summary>
internal static class Repo
{
    public static readonly string Root = FindRoot();

    public static string Resources => Path.Combine(Root, "src", "Game", "Resources");

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
