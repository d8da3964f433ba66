namespace Tessel.AssetBaker;

/// <summary>Finds the repository root (the folder holding Tessel.slnx) from the working folder upward.</summary>
internal static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessel.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("run the baker inside the repository (no Tessel.slnx found above the working folder)");
    }
}
