using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Mahjong;

/// <summary>Hands the engine's pointer events on the board to the board.</summary>
public sealed class BoardInput : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public MahjongBoardView board = null!;

    public void OnPointerDown(PointerEventData eventData) => board.OnPointerDown(eventData);

    public void OnDrag(PointerEventData eventData) => board.OnDrag(eventData);

    public void OnPointerUp(PointerEventData eventData) => board.OnPointerUp(eventData);
}
