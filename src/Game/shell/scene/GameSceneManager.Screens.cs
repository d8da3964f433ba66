/*
 * Builds and caches the screens and the background that the scene manager puts on its canvas. The
 * switch methods call LoadSceneUI for their target; it returns the cached screen or makes an
 * inactive one and stores it in the field for its type, and showing it is left to the caller.
 * ResetSceneUI drops the Journey screen together with the references to it. UpdateBackground works
 * apart from the screens, on the template that ResourcesManager has chosen.
 */
using Data;
using Resource;
using UI;

namespace Managers;

public sealed partial class GameSceneManager
{
    /// <summary>
    /// The screen of <paramref name="sceneType"/>, built from its template on first use and kept.
    /// Every call prepares the mission popup once missions are unlocked.
    /// </summary>
    public BaseSceneUI? LoadSceneUI(Constants.SceneType sceneType)
    {
        if (StartupSteps.Instance.MissionsUnlocked()) PopupManager.PreparePopup(Constants.PopUpType.Mission);
        var existing = ScreenOf(sceneType);
        if (existing != null) return existing;
        var resources = ResourcesManager.Instance;
        string path;
        // Reached only when no screen is cached, so the assets and popup requested here are tied
        // to the first build, not to each visit.
        switch (sceneType)
        {
            case Constants.SceneType.Home:
                path = ResourcesConstants.PrefabHomeUI;
                break;
            case Constants.SceneType.Game:
                PopupManager.PreparePopup(Constants.PopUpType.Victory);
                path = ResourcesConstants.PrefabMahjongGameUI;
                break;
            case Constants.SceneType.Daily:
                resources.LoadDailyAsset();
                path = ResourcesConstants.PrefabDailyUI;
                break;
            case Constants.SceneType.Journey:
                resources.LoadJourneyAsset(StartupSteps.Instance.CurrentJourneyId());
                path = ResourcesConstants.PrefabJourneyUI;
                break;
            case Constants.SceneType.Rank:
                path = ResourcesConstants.PrefabRankUI;
                break;
            default:
                return null;
        }
        var screen = resources.LoadAsset<BaseSceneUI>(path, Canvas);
        if (screen == null) return null;
        screen.sceneType = sceneType;
        // Stays inactive until a switch calls Show, so a screen built before the fade has covered
        // the old one is not seen early.
        screen.Node.SetActive(false);
        switch (sceneType)
        {
            case Constants.SceneType.Home: homeUI = screen; break;
            case Constants.SceneType.Game: mahjongGameUI = screen; break;
            case Constants.SceneType.Daily: dailyUI = screen; break;
            case Constants.SceneType.Journey: journeyUI = screen; break;
            case Constants.SceneType.Rank: rankUI = screen; break;
        }
        return screen;
    }

    /// <summary>Destroys and forgets the cached Journey screen so the next visit builds it from the current event.</summary>
    public void ResetSceneUI(Constants.SceneType sceneType)
    {
        if (sceneType != Constants.SceneType.Journey || journeyUI == null) return;
        // A later switch then finds null and skips Hide instead of calling it on a destroyed
        // screen.
        if (currentScene == journeyUI) currentScene = null;
        if (lastScene == journeyUI) lastScene = null;
        journeyUI.Node.Destroy();
        journeyUI = null;
    }

    /// <summary>Rebuilds the background from the current background template, behind everything.</summary>
    public void UpdateBackground()
    {
        if (background != null)
        {
            // The old node goes first, so without a template the game has no background and the
            // field stays null.
            background.Node.Destroy();
            background = null;
        }
        var template = ResourcesManager.Instance.backgroundPrefab;
        var node = template?.Invoke();
        if (node == null) return;
        Canvas.AddChild(node);
        node.SetAsFirstSibling();
        node.Stretch();
        // The resize step calls UpdateSize through this field, so a template without a
        // BackgroundBase gets the plain one.
        background = node.GetComponent<BackgroundBase>() ?? node.AddComponent<BackgroundBase>();
    }
}
