using Data;
using Managers;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>
/// Base of every screen object (Home, Game, Daily, Journey, Rank, Loading). The scene manager
/// builds each one once from its template and shows or hides it.
/// </summary>
public class BaseSceneUI : Component
{
    public Constants.SceneType sceneType;

    /// <summary>Lays the screen out for portrait or landscape.</summary>
    public virtual void ResetLayout(bool islandscape)
    {
    }

    /// <summary>The screen size changed and the layout was re-adapted.</summary>
    public virtual void UpdateSize()
    {
    }

    /// <summary>
    /// Shows (<paramref name="active"/> true) or hides the screen, with its play-in or out animation
    /// when <paramref name="isAnim"/>. This base shows at once and lets Back work again.
    /// </summary>
    public virtual void Show(bool active, bool isAnim)
    {
        Node.SetActive(active);
        if (active) BackManager.instance.CanBack = true;
    }

    /// <summary>Pops the screen's Back action and deactivates it.</summary>
    public virtual void Hide()
    {
        BackManager.instance.RemoveAction();
        Node.SetActive(false);
    }
}
