using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// Fetches content files by name into the "Download" folder of the data folder, keeps at most one
/// request per name in flight, and at start-up compares the server's version index with the cached
/// one so that stale files are dropped and fetched again when next needed.
/// </summary>
public static partial class DownloadManager
{
    /// <summary>What a caller decided, or how a fetch went.</summary>
    public enum DownloadState
    {
        Uninitialized = 0,
        Error = 1,
        Downloaded = 2,
        Download = 3,
        DownloadSuccess = 4,
    }

    /// <summary>The folder in the data folder that holds fetched files.</summary>
    public const string DownloadFolderName = "Download";

    /// <summary>The version index: a JSON object mapping file names to integer versions.</summary>
    public const string VersionIndexFile = "journey_bundle.json";

    /// <summary>Time limit for the version index when no copy is cached, seconds.</summary>
    public const int FirstIndexTimeout = 120;

    /// <summary>Time limit for the version index when a copy is cached, seconds.</summary>
    public const int CachedIndexTimeout = 10;

    private static DownloadRuns Runs => GameContext.Current.Get<DownloadRuns>();

    /// <summary>File name → callback of the request in flight for it; an entry exists exactly while its request runs.</summary>
    public static IReadOnlyDictionary<string, Action<DownloadState>?> DownloadingDictionary => Runs.InFlight;

    /// <summary>The download folder (not created by this call).</summary>
    public static string DownloadFolder => Path.Combine(GameContext.Current.Services.DataFolder.Path, DownloadFolderName);

    /// <summary>
    /// The local path of file name <paramref name="url"/>. A name that is not a plain safe name
    /// (<see cref="ContentFileName"/>) has no local path: the answer is empty.
    /// </summary>
    public static string GetLocalPath(string? url) =>
        ContentFileName.IsSafe(url) ? Path.Combine(DownloadFolder, url!) : "";

    /// <summary><c>Error</c> for an empty or unsafe name, <c>Downloaded</c> when a local copy exists, else <c>Download</c>.</summary>
    public static DownloadState IsNeedDownload(string? url)
    {
        if (!ContentFileName.IsSafe(url)) return DownloadState.Error;
        return File.Exists(GetLocalPath(url)) ? DownloadState.Downloaded : DownloadState.Download;
    }

    /// <summary>
    /// Fetches <paramref name="url"/> if needed. <c>Uninitialized</c> lets the manager decide;
    /// <c>Download</c> forces a fetch. A second call while the same name is in flight replaces the
    /// callback of the running request instead of making another one. A cached file (<c>Downloaded</c>)
    /// calls nobody back.
    /// </summary>
    public static void DownloadBundleFile(string? url, DownloadState state, Action<DownloadState>? callBack, int timeout)
    {
        if (state == DownloadState.Uninitialized) state = IsNeedDownload(url);
        if (state == DownloadState.Download && !ContentFileName.IsSafe(url)) state = DownloadState.Error;
        switch (state)
        {
            case DownloadState.Download:
                Runs.Start(url!, callBack, timeout);
                break;
            case DownloadState.Error:
                callBack?.Invoke(DownloadState.Error);
                break;
        }
    }
}
