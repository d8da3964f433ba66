namespace Tessel.Engine.Assets;

/// <summary>Checks that asset paths stay inside their source.</summary>
internal static class ResourcePath
{
    /// <summary>
    /// True for a relative path of plain names separated by '/': no empty or dot segments, no drive,
    /// no backslash. Anything else could reach outside the resources folder.
    /// </summary>
    public static bool IsSafe(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 512) return false;
        if (path.Contains('\\') || path.Contains(':') || path.Contains('\0')) return false;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..") return false;
        }
        return true;
    }
}
