namespace Managers;

/// <summary>
/// The safe form of a content file name. Names reach the download folder from remote data (event
/// ids in the event list, names in the version index), so only plain names are accepted: letters,
/// digits, "_", "-" and ".", at most 100 characters, not made of dots only. No separator, drive or
/// parent step can pass, so a name can never leave the download folder.
/// </summary>
public static class ContentFileName
{
    /// <summary>Longest accepted name.</summary>
    public const int MaxLength = 100;

    /// <summary>True when <paramref name="name"/> is a plain, safe file name.</summary>
    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        var onlyDots = true;
        foreach (var c in name)
        {
            var plain = c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-' or '.';
            if (!plain) return false;
            if (c != '.') onlyDots = false;
        }
        return !onlyDots;
    }
}
