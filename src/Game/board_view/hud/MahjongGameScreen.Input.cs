using System.Numerics;
using Data;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Mahjong.UI;

// Desktop additions: the hover look of free tiles and the keyboard shortcuts.
public sealed partial class MahjongGameScreen
{
    private readonly Node hoverHighlight;
    private MahjongStoneView? hovered;

    private void BuildHover()
    {
        hoverHighlight.SizeDelta = new Vector2(Constants.MAHJONG_WIDTH + 8f, Constants.MAHJONG_HEIGHT + 8f);
        var ring = hoverHighlight.AddComponent<Shape>();
        ring.CornerRadius = 30f;
        ring.Fill = false;
        ring.BorderWidth = 7f;
        ring.BorderColor = new Color(1f, 1f, 1f, 0.75f);
        ring.Color = Color.Clear;
        ring.RaycastTarget = false;
        hoverHighlight.SetActive(false);
    }

    /// <summary>The tile under the mouse shows a soft ring when it can be played.</summary>
    public void UpdateHover(InputSystem input)
    {
        var mouse = input.GetPointer(0);
        MahjongStoneView? tile = null;
        if (mouse != null && InputGateOpen && root.ActiveInHierarchy && !mahjongBoard.isDrag && popupLayer.ChildCount == 0)
        {
            tile = MahjongStoneView.FromNode(input.Raycast(mouse.Position));
            if (tile is { Active: true, isRemoved: false, IsSelected: false, isInPool: false } && tile.node.ActiveInHierarchy) { }
            else tile = null;
        }
        if (ReferenceEquals(tile, hovered)) return;
        hovered = tile;
        if (tile == null)
        {
            hoverHighlight.SetParent(root);
            hoverHighlight.SetActive(false);
            return;
        }
        hoverHighlight.SetParent(tile.content);
        hoverHighlight.AnchoredPosition = Vector2.Zero;
        hoverHighlight.LocalScale = Vector2.One;
        hoverHighlight.SetActive(true);
    }

    /// <summary>The tile that shows the hover ring, if any.</summary>
    public MahjongStoneView? Hovered => hovered;

    /// <summary>True while the ring is drawn.</summary>
    public bool HoverRingShown => !hoverHighlight.IsDestroyed && hoverHighlight.ActiveInHierarchy;

    /// <summary>H hints, S shuffles, U or Ctrl+Z undoes, Escape goes back.</summary>
    public void OnKey(KeyEvent key)
    {
        if (!key.Down || !root.ActiveInHierarchy) return;
        if (key.Key is Key.Escape or Key.Back) return;
        if (popupLayer.ChildCount > 0 || !InputGateOpen || mahjongBoard.isDrag) return;
        ItemButton? button = key.Key switch
        {
            Key.H => bottomPanelController.hintBtn,
            Key.S => bottomPanelController.shuffleBtn,
            Key.U => bottomPanelController.undoBtn,
            Key.Z when key.Control => bottomPanelController.undoBtn,
            _ => null,
        };
        if (button == null || !bottomContent.ActiveInHierarchy) return;
        button.Click();
    }
}
