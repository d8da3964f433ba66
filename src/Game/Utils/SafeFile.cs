using System.Text;

namespace Utils;

/// <summary>
/// Whole-file text writes that never leave a half-written file: the text goes to a temporary
/// file beside the target, which then replaces the target in one rename.
/// </summary>
public static class SafeFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes <paramref name="text"/> as the whole content of <paramref name="path"/>; false on any failure.
    /// The data is not forced to the disk before the rename: a crash of the game never loses it,
    /// and the file systems we run on order a replacing rename after the data it replaces.
    /// </summary>
    public static bool TryWriteAllText(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: false);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Longest file read back; the game's own files are a few kilobytes.</summary>
    public const long MaxReadBytes = 4 << 20;

    /// <summary>The whole text of <paramref name="path"/>, or null when it is missing, unreadable or far too large.</summary>
    public static string? TryReadAllText(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxReadBytes) return null;
            return File.ReadAllText(path, Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Deletes <paramref name="path"/> if it exists; false when that failed.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
