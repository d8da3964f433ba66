namespace Tessel.Engine.Assets;

/// <summary>Files by relative path with '/' separators: a folder, a zip archive, or memory.</summary>
public interface IResourceSource
{
    /// <summary>True when a file exists at the path.</summary>
    bool Exists(string relativePath);

    /// <summary>The file's bytes, or null when it is missing or unreadable.</summary>
    byte[]? Read(string relativePath);

    /// <summary>An absolute file path when the source is a folder (lets the renderer load lazily), else null.</summary>
    string? FullPath(string relativePath);
}
