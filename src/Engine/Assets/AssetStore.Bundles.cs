namespace Tessel.Engine.Assets;

public sealed partial class AssetStore
{
    /// <summary>
    /// Opens an asset bundle file (a zip of atlases). A missing, corrupt or oversized file gives
    /// null and one log line; it never throws.
    /// </summary>
    public AssetBundle? OpenBundle(string filePath)
    {
        var bundle = string.IsNullOrEmpty(filePath) ? null : AssetBundle.Open(filePath, this);
        if (bundle == null) log.Warn($"cannot open bundle '{filePath}'");
        return bundle;
    }
}
