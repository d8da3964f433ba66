using System.Numerics;
using Managers;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Mahjong.UI;

/// <summary>
/// The game's touch area: a press look while held, and a click that sounds and asks for a short
/// vibration. A click is ignored while the area is not interactive.
/// </summary>
public class InteractiveArea : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool isPressed;
    public bool interactive = true;

    private event Action? m_OnClick;

    /// <summary>Raised by a click.</summary>
    public event Action onClick
    {
        add => m_OnClick += value;
        remove => m_OnClick -= value;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!interactive) return;
        BoardFeedback.Vibrate(0);
        GameSeams.Instance.Audio.PlaySound("button_click");
        m_OnClick?.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isPressed = true;
        OnPointerDownUI();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        OnPointerUpUI();
    }

    /// <summary>The released look.</summary>
    public virtual void OnPointerUpUI()
    {
    }

    /// <summary>The pressed look.</summary>
    public virtual void OnPointerDownUI()
    {
    }

    /// <summary>Raises the click as a tap would (keyboard shortcuts).</summary>
    public void Click() => OnPointerClick(null!);

    /// <summary>The app regained focus while the area was held: release it.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && isPressed) OnPointerUp(null!);
    }

    protected static Vector2 V(float x, float y) => new(x, y);
}
