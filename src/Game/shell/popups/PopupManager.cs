using Data;
using Managers;
using Resource;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>
/// Creates popups from their templates on first use and caches them by kind (two kinds may share a
/// template and still get one object each); the reward panel is created anew every time.
/// </summary>
public static class PopupManager
{
    private static State Current => GameContext.Current.Get<State>();

    /// <summary>The cached popup objects by kind.</summary>
    public static Dictionary<Constants.PopUpType, IPopUpPanel> popupDict => Current.popups;

    /// <summary>The reward panel open now, if any.</summary>
    public static IRewardPanel? rewardPanel => Current.rewardPanel;

    /// <summary>Shows the popup of <paramref name="type"/>, creating it on first use.</summary>
    public static void ShowPopup(Constants.PopUpType type)
    {
        var popup = Prepare(type);
        if (popup == null) return;
        popup.popUpType = type;
        popup.ShowPanel();
    }

    /// <summary>
    /// Creates and caches the popup of <paramref name="type"/> without showing it. Preparing is only
    /// a head start: a kind without a template here (one the game screen makes itself) is skipped quietly.
    /// </summary>
    public static void PreparePopup(Constants.PopUpType type)
    {
        if (ResourcesConstants.PrefabPopupDict.TryGetValue(type, out var path) && Mahjong.UI.UIRuntime.Assets.HasTemplate(path)) Prepare(type);
    }

    /// <summary>Closes the cached popup of <paramref name="type"/>, if any.</summary>
    public static void ClosePopup(Constants.PopUpType type)
    {
        if (Current.popups.TryGetValue(type, out var popup)) popup.ClosePanel();
    }

    /// <summary>Forgets the cached popup of <paramref name="type"/>.</summary>
    public static void RemovePopup(Constants.PopUpType type) => Current.popups.Remove(type);

    public static void ShowRewardPanel(Constants.RewardType rewardType) => ShowRewardPanel(rewardType, null);

    /// <summary>Creates a new reward panel, initialises it and shows it.</summary>
    public static void ShowRewardPanel(Constants.RewardType rewardType, Action? closeCallback)
    {
        var panel = ResourcesManager.Instance.LoadAsset<IRewardPanel>(ResourcesConstants.PrefabRewardPanel, Root);
        Current.rewardPanel = panel;
        if (panel == null) return;
        panel.Init(rewardType, closeCallback);
        panel.ShowPanel();
    }

    /// <summary>Closes the remembered reward panel, if any, and forgets it.</summary>
    public static void CloseRewardPanel()
    {
        var state = Current;
        var panel = state.rewardPanel;
        state.rewardPanel = null;
        panel?.ClosePanel();
    }

    private static Node? Root => GameSceneManager.Instance.Canvas;

    private static IPopUpPanel? Prepare(Constants.PopUpType type)
    {
        var state = Current;
        if (state.popups.TryGetValue(type, out var cached)) return cached;
        if (!ResourcesConstants.PrefabPopupDict.TryGetValue(type, out var path)) return null;
        var popup = ResourcesManager.Instance.LoadAsset<IPopUpPanel>(path, Root);
        if (popup == null) return null;
        popup.popUpType = type;
        state.popups[type] = popup;
        return popup;
    }

    private sealed class State
    {
        public readonly Dictionary<Constants.PopUpType, IPopUpPanel> popups = [];
        public IRewardPanel? rewardPanel;
    }
}
