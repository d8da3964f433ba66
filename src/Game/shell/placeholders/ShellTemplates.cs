using Resource;
using Tessel.Engine.Assets;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>
/// The templates the shell provides: the backgrounds, the loading and game scenes, and placeholders
/// for the home screen and the exit popup where no real template is registered yet.
/// </summary>
public static class ShellTemplates
{
    public static void RegisterMissing(AssetStore assets)
    {
        BackgroundTemplates.Register(assets);
        Register(assets, ResourcesConstants.PrefabLoadingUI, LoadingSceneUI.Build);
        Register(assets, ResourcesConstants.PrefabHomeUI, PlaceholderHomeUI.Build);
        Register(assets, ResourcesConstants.PrefabMahjongGameUI, DrawnGameSceneUI.Build);
        Register(assets, ResourcesConstants.PrefabPopupDict[Data.Constants.PopUpType.Exit], PlaceholderExitPanel.Build);
    }

    private static void Register(AssetStore assets, string path, Func<Node> factory)
    {
        if (!assets.HasTemplate(path)) assets.RegisterTemplate(path, factory);
    }
}
