namespace Tessel.Engine.Assets;

/// <summary>Files under a folder; paths that would leave the folder are treated as missing.</summary>
public sealed class FolderResourceSource : IResourceSource
{
    private readonly string root;

    /// <summary>Files below the folder <paramref name="root"/>.</summary>
    public FolderResourceSource(string root)
    {
        this.root = Path.GetFullPath(root);
    }

    /// <summary>The folder's absolute path.</summary>
    public string Root => root;

    /// <inheritdoc/>
    public bool Exists(string relativePath)
    {
        var full = FullPath(relativePath);
        return full != null && File.Exists(full);
    }

    /// <inheritdoc/>
    public byte[]? Read(string relativePath)
    {
        var full = FullPath(relativePath);
        if (full == null) return null;
        try
        {
            return File.Exists(full) ? File.ReadAllBytes(full) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <inheritdoc/>
    public string? FullPath(string relativePath)
    {
        if (!ResourcePath.IsSafe(relativePath)) return null;
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
