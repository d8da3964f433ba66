using Tessel.Engine.Assets;

namespace Managers;

public static partial class DownloadManager
{
    /// <summary>
    /// Opens the local copy of <paramref name="url"/> as an asset bundle and hands it to
    /// <paramref name="callBack"/>. A missing copy calls nobody; a copy that does not open (a
    /// corrupt or cut-short file) is deleted, so it counts as missing and is fetched again when next needed.
    /// With <paramref name="needUnload"/> the bundle is let go after the callback; what was taken from it stays usable.
    /// </summary>
    public static void LoadBundle(string url, Action<AssetBundle>? callBack, bool needUnload)
    {
        var path = GetLocalPath(url);
        if (path.Length == 0 || !File.Exists(path)) return;
        var bundle = Mahjong.UI.UIRuntime.Assets.OpenBundle(path);
        if (bundle == null)
        {
            DeleteLocal(url);
            return;
        }
        callBack?.Invoke(bundle);
        // An engine bundle holds no native handle; letting go of the reference is the release.
        _ = needUnload;
    }
}
