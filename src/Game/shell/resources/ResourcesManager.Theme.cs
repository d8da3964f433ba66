using Data;
using Features.Message;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Scene;

namespace Resource;

public sealed partial class ResourcesManager
{
    /// <summary>The template of the current background, set by <see cref="UpdateBackground"/>.</summary>
    public Func<Node>? backgroundPrefab;

    /// <summary>Opens the tile-face atlas of the player's theme and takes its faces.</summary>
    public void UpdateFront()
    {
        var theme = DataManager.Instance.CurrentFrontIndex;
        var atlas = Assets.LoadAtlas(ResourcesConstants.AtlasFront + theme);
        frontAtlas = atlas;
        for (var i = 0; i < mahjongSuit.Length; i++) mahjongSuit[i] = atlas?.GetSprite("suit_" + i);
        mahjongBackSuit = atlas?.GetSprite("suit_back");
        mahjongBgSuit = atlas?.GetSprite("suit_bg");
        mahjongFlowerBgSuit = theme == 0 ? atlas?.GetSprite("suit_bg_f") : null;
        mahjongMaskBgSuit = theme == 0 ? atlas?.GetSprite("suit_bg_m") : null;
        for (var i = 0; i < mahjongJourneySuits.Length; i++) mahjongJourneySuits[i] = atlas?.GetSprite("suit_j_" + i);
        MessageManager.Invoke(MessageDefine.MessageType.UpdateFront);
    }

    /// <summary>
    /// Chooses the background template of the player's background index: built in below 4,
    /// otherwise from the theme bundle; one that exists nowhere falls back to 0, which is stored.
    /// </summary>
    public void UpdateBackground()
    {
        var data = DataManager.Instance;
        var index = data.CurrentBackIndex;
        backgroundPrefab = BackgroundTemplate(index);
        if (backgroundPrefab == null)
        {
            data.CurrentBackIndex = 0;
            backgroundPrefab = BackgroundTemplate(0);
        }
        MessageManager.Invoke(MessageDefine.MessageType.UpdateBack);
    }

    private Func<Node>? BackgroundTemplate(int index)
    {
        if (index is >= 0 and < ResourcesConstants.BuiltInBackgrounds)
        {
            var path = ResourcesConstants.PrefabBackground + index;
            return Assets.HasTemplate(path) ? () => Assets.Instantiate(path)! : null;
        }
        var name = "Background_" + index;
        var sprite = themeBundle?.LoadAtlas(name)?.GetSprite(name);
        return sprite == null ? null : () => BackgroundTemplates.Build(name, sprite);
    }

    /// <summary>The theme bundle: opened when cached, else fetched and opened when the fetch succeeds.</summary>
    public void DownloadRes()
    {
        IsThemeDownloaded = false;
        if (DownloadManager.IsNeedDownload(ResourcesConstants.ThemeBundle) == DownloadManager.DownloadState.Downloaded)
        {
            IsThemeDownloaded = true;
            LoadThemeBundle();
            return;
        }
        DownloadManager.DownloadBundleFile(ResourcesConstants.ThemeBundle, DownloadManager.DownloadState.Uninitialized, state =>
        {
            if (state != DownloadManager.DownloadState.DownloadSuccess) return;
            IsThemeDownloaded = true;
            LoadThemeBundle();
        }, 300);
    }

    /// <summary>Opens the local theme bundle (closing one already open); a missing or broken file leaves none.</summary>
    public void LoadThemeBundle()
    {
        themeBundle = null;
        DownloadManager.LoadBundle(ResourcesConstants.ThemeBundle, bundle => themeBundle = bundle, needUnload: false);
        if (themeBundle == null) IsThemeDownloaded = false;
    }
}
