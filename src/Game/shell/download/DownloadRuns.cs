using System.Text;
using System.Text.Json;
using Features.Message;
using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// The requests in flight of one game run, keyed by file name, and how each one is carried out:
/// JSON files are fetched whole and must parse before they replace the cached copy; other files
/// (bundles) are streamed to a temporary file that is moved into place only when complete.
/// </summary>
internal sealed class DownloadRuns
{
    private readonly Dictionary<string, Action<DownloadManager.DownloadState>?> inFlight = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Action<DownloadManager.DownloadState>?> InFlight => inFlight;

    /// <summary>Number of requests sent so far (diagnostics and tests).</summary>
    public int RequestsSent { get; private set; }

    /// <summary>Lets the content listeners go ahead.</summary>
    public static void SendDownloadRes() => MessageManager.Invoke(MessageDefine.MessageType.DownloadRes);

    public void Start(string name, Action<DownloadManager.DownloadState>? callBack, int timeout)
    {
        if (inFlight.ContainsKey(name))
        {
            inFlight[name] = callBack;
            return;
        }
        inFlight[name] = callBack;
        RequestsSent++;
        var services = GameContext.Current.Services;
        var remote = ContentSettings.Instance.RemoteAddress(name);
        var local = DownloadManager.GetLocalPath(name);
        var limit = TimeSpan.FromSeconds(Math.Max(1, timeout));
        if (!TryCreateFolder(Path.GetDirectoryName(local)!))
        {
            services.Dispatcher.Post(() => Finish(name, DownloadManager.DownloadState.Error));
            return;
        }
        if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            services.Web.Get(remote, limit, response => Finish(name, StoreJson(name, local, response)));
        }
        else
        {
            services.Web.Download(remote, local, limit, response =>
                Finish(name, response.Success ? DownloadManager.DownloadState.DownloadSuccess : DownloadManager.DownloadState.Error));
        }
    }

    private void Finish(string name, DownloadManager.DownloadState outcome)
    {
        inFlight.Remove(name, out var callBack);
        callBack?.Invoke(outcome);
    }

    private static DownloadManager.DownloadState StoreJson(string name, string local, WebResponse response)
    {
        if (!response.Success) return DownloadManager.DownloadState.Error;
        var text = response.Text.Length > 0 || response.Data.Length == 0 ? response.Text : Encoding.UTF8.GetString(response.Data);
        var valid = name == DownloadManager.VersionIndexFile
            ? DownloadManager.ParseVersionIndex(text) != null
            : IsJson(text);
        if (!valid) return DownloadManager.DownloadState.Error;
        return Utils.SafeFile.TryWriteAllText(local, text) ? DownloadManager.DownloadState.DownloadSuccess : DownloadManager.DownloadState.Error;
    }

    private static bool IsJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
