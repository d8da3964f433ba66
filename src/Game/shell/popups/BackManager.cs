using Data;
using Managers;

namespace UI;

/// <summary>
/// Maps the Back key (Escape on the desktop) onto a stack of close actions: the top action is what
/// Back does; with an empty stack Back opens the exit popup. Actions pop themselves through their
/// owner's close path, and <see cref="CanBack"/> keeps Back out while something animates.
/// </summary>
public sealed class BackManager
{
    public bool canBack;

    /// <summary>The close actions; the top one is what Back does.</summary>
    public readonly Stack<Action> backActions = new();

    public static BackManager instance => GameContext.Current.Get<BackManager>();

    public bool CanBack
    {
        get => canBack;
        set => canBack = value;
    }

    /// <summary>Pushes <paramref name="action"/> unless the stack already holds it.</summary>
    public void AddBackAction(Action action)
    {
        if (backActions.Contains(action)) return;
        backActions.Push(action);
    }

    /// <summary>Pops the top action, if any.</summary>
    public void RemoveAction()
    {
        if (backActions.Count > 0) backActions.Pop();
    }

    /// <summary>What the Back key does; also the tap on the dimmed area behind a popup.</summary>
    public void Back()
    {
        if (!canBack) return;
        canBack = false;
        if (backActions.Count == 0) PopupManager.ShowPopup(Constants.PopUpType.Exit);
        else backActions.Peek()();
    }
}
