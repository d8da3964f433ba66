using Data;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// Opens the game's popups in their layer, keeps the Back stack and blocks input while popups
/// animate. Popups are made once and cached, except those marked to be destroyed.
/// </summary>
public sealed class PopupHost : ISceneSeam
{
    public readonly Node layer;
    private readonly Node blocker;
    private readonly Dictionary<Constants.PopUpType, PopUpPanel> cache = [];
    private readonly Dictionary<Constants.PopUpType, Func<PopupHost, PopUpPanel>> factories = [];
    private readonly Stack<Action> backActions = new();
    private int blocks;
    private PopUpPanel? shownOnce;

    public bool canBack = true;
    public bool multiTouch = true;

    /// <summary>Raised when the screen size changes while a popup follows it.</summary>
    public event Action? SizeChanged;

    /// <summary>Popups opened so far, in order (what the game asked for).</summary>
    public readonly List<Constants.PopUpType> opened = [];

    /// <summary>The back key with nothing on the stack.</summary>
    public Action? defaultBack;

    public PopupHost(Node layer)
    {
        this.layer = layer;
        blocker = Ui.Stretched(layer.Parent ?? layer, "inputBlocker");
        blocker.AddComponent<HitArea>();
        blocker.SetActive(false);
    }

    public Constants.SceneType CurrentScene { get; set; } = Constants.SceneType.Game;

    public bool IsLandscape => UIRuntime.Canvas.IsLandscape;

    public void Register(Constants.PopUpType type, Func<PopupHost, PopUpPanel> factory) => factories[type] = factory;

    /// <summary>True when this host makes popups of <paramref name="type"/>.</summary>
    public bool Makes(Constants.PopUpType type) => factories.ContainsKey(type);

    public void SetCanBack(bool value) => canBack = value;

    public void SetMultiTouch(bool enabled)
    {
        multiTouch = enabled;
        UIRuntime.Instance.Runtime.Input.MultiTouchEnabled = enabled;
    }

    public void ResetButtons()
    {
    }

    public void ShowPopup(Constants.PopUpType type)
    {
        opened.Add(type);
        var popup = Get(type);
        popup?.ShowPanel();
    }

    /// <summary>The cached popup of a kind, made on first use; none when the kind has no screen yet.</summary>
    public PopUpPanel? Get(Constants.PopUpType type)
    {
        if (cache.TryGetValue(type, out var popup) && !popup.node.IsDestroyed) return popup;
        if (!factories.TryGetValue(type, out var factory)) return null;
        popup = factory(this);
        popup.Init();
        cache[type] = popup;
        return popup;
    }

    public T? Find<T>() where T : PopUpPanel => cache.Values.OfType<T>().FirstOrDefault(p => p.IsShowing);

    public void RemovePopup(PopUpPanel popup)
    {
        if (cache.TryGetValue(popup.popUpType, out var cached) && ReferenceEquals(cached, popup)) cache.Remove(popup.popUpType);
    }

    /// <summary>Shows a popup made on the spot and destroyed when it closes (the reward panel).</summary>
    public void ShowOnce(PopUpPanel popup)
    {
        shownOnce = popup;
        popup.needDestroy = true;
        popup.Init();
        popup.ShowPanel();
    }

    /// <summary>Closes the popup of a kind when it is open (a rewarded video was watched from it).</summary>
    public void ClosePopup(Constants.PopUpType type)
    {
        if (cache.TryGetValue(type, out var popup) && !popup.node.IsDestroyed && popup.IsShowing) popup.ClosePanel();
    }

    /// <summary>Closes the reward panel when it is open.</summary>
    public void CloseRewardPanel()
    {
        if (shownOnce is RewardPanel { IsShowing: true } panel && !panel.node.IsDestroyed) panel.ClosePanel();
        shownOnce = null;
    }

    public void PushBack(Action action) => backActions.Push(action);

    public void PopBack()
    {
        if (backActions.Count > 0) backActions.Pop();
    }

    /// <summary>The Back key: the top action when Back is allowed.</summary>
    public void Back()
    {
        if (!canBack || blocks > 0) return;
        if (backActions.Count > 0) backActions.Peek()();
        else defaultBack?.Invoke();
    }

    public void BlockInput(bool block)
    {
        blocks = Math.Max(0, blocks + (block ? 1 : -1));
        blocker.SetActive(blocks > 0);
        if (blocks > 0) blocker.SetAsLastSibling();
    }

    public bool InputBlocked => blocks > 0;

    public bool AnyOpen => layer.Children.Any(c => c.ActiveSelf);

    public void RaiseSizeChanged() => SizeChanged?.Invoke();
}
