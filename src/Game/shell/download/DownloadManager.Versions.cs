using System.Text.Json;

namespace Managers;

public static partial class DownloadManager
{
    /// <summary>
    /// The start-up version check. Without a cached index it fetches one and lets the listeners go
    /// ahead at once; with one it fetches the new index and deletes the local copies whose version
    /// changed, or which the index names for the first time, before letting them go ahead. Every
    /// branch ends by sending the go-ahead, so start-up never waits on the network.
    /// </summary>
    public static void CheckUpdateRes()
    {
        var indexPath = GetLocalPath(VersionIndexFile);
        var cached = ReadText(indexPath);
        if (string.IsNullOrEmpty(cached))
        {
            DownloadBundleFile(VersionIndexFile, DownloadState.Download, null, FirstIndexTimeout);
            DownloadRuns.SendDownloadRes();
            return;
        }
        // A cached index that does not parse counts as empty: every listed file is then new and
        // its copy is dropped, so the player gets fresh files instead of ones of unknown version.
        var oldMap = ParseVersionIndex(cached) ?? [];
        DownloadBundleFile(VersionIndexFile, DownloadState.Download, outcome =>
        {
            if (outcome == DownloadState.DownloadSuccess)
            {
                var newMap = ParseVersionIndex(ReadText(indexPath)) ?? [];
                foreach (var (name, version) in newMap)
                {
                    if (name == VersionIndexFile) continue;
                    var stale = oldMap.TryGetValue(name, out var oldVersion) ? oldVersion != version : true;
                    if (stale) DeleteLocal(name);
                }
            }
            DownloadRuns.SendDownloadRes();
        }, CachedIndexTimeout);
    }

    /// <summary>The version index as a map, or null when the text is not a JSON object of integers.</summary>
    public static Dictionary<string, int>? ParseVersionIndex(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var map = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var version)) return null;
                map[member.Name] = version;
            }
            return map;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void DeleteLocal(string name)
    {
        var path = GetLocalPath(name);
        if (path.Length == 0) return;
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy that cannot be deleted (held open elsewhere) stays: the new index is already in
            // place, so it is used until a later index changes its version again.
        }
    }

    private static string? ReadText(string path)
    {
        try
        {
            return path.Length > 0 && File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
