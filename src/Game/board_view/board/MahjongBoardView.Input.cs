/*
 * Turns pointer events into tile selections, drags and drops. A press on a free tile either
 * completes a match at once or is remembered in pressedMahjong together with its finger, start
 * position and event. OnDrag turns that press into a drag once it moves far enough, and
 * OnPointerUp ends it as a tap or through Drop, then clears the state. Drag and release events
 * from any other finger are ignored.
 */
using Tessel.Engine.Tweening;
using System.Numerics;
using Data;
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Mahjong;

// Touches: press, drag and release, with several fingers down at once.
public sealed partial class MahjongBoardView
{
    private static GameSeams Seams => GameSeams.Instance;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isDrag) return;
        var tile = MahjongStoneView.FromNode(eventData.PointerPressRaycast ?? eventData.PointerCurrentRaycast);
        if (tile == null || tile.isRemoved || tile.isInPool) return;
        // A blocked tile only gives feedback and costs the combo; it is not remembered, so it can
        // be neither dragged nor tapped.
        if (!tile.Active)
        {
            tile.Shake();
            ShowLockTips(tile.node.WorldPosition, !tile.isTopFree);
            gameController.BreakCombo();
            return;
        }
        var current = gameController.currentMahjong;
        // The partner of the selected tile matches on press, without waiting for release.
        // Returning before pressedMahjong is set keeps this press from also counting as a tap.
        if (current != null && !ReferenceEquals(current, tile) && current.GetRealSuit() == tile.GetRealSuit())
        {
            Seams.Audio.PlaySound("mahjong_click2");
            gameController.SelectMahjong(tile);
            return;
        }
        // Two fingers on two equal tiles: the second press selects both. Clearing pressedMahjong
        // first makes the first finger's later release do nothing.
        if (pressedMahjong != null && !ReferenceEquals(pressedMahjong, tile) && pressedMahjong.GetRealSuit() == tile.GetRealSuit()
            && !pressedMahjong.isRemoved)
        {
            Seams.Audio.PlaySound("mahjong_click2");
            var held = pressedMahjong;
            pressedMahjong = null;
            gameController.SelectMahjong(tile);
            gameController.SelectMahjong(held);
            return;
        }
        // A press on a different, unequal tile replaces the earlier one, whose finger then fails
        // the id checks in OnDrag and OnPointerUp.
        pressedMahjong = tile;
        pressedPos = tile.node.WorldPosition;
        pointer = eventData;
        pressPointerId = eventData.FingerId;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.FingerId != pressPointerId) return;
        var tile = pressedMahjong;
        var world = eventData.CanvasPosition;
        if (!isDrag)
        {
            if (tile == null || tile.isRemoved) return;
            var down = eventData.Canvas.ScreenToCanvas(eventData.PressPosition);
            // Movement up to and including the threshold still counts as a tap.
            if (Vector2.Distance(world, down) <= BoardGeometry.DragThreshold) return;
            Tweens.KillTweensOf(tile.node);
            tile.SetToTop();
            tile.IsDrag = true;
            tile.Select(true);
            if (!ReferenceEquals(gameController.currentMahjong, tile)) gameController.SelectMahjong(tile);
            if (matchGuideList.Count > 0) tile.ShowMatchGuideSpine(false);
            // Taken where the drag starts, not where the finger went down, so the tile does not
            // jump by the threshold. If the drag starts at x = 112 and the pointer reaches 130,
            // the tile sits 18 right of pressedPos.
            pointerPos = world;
            screen.SetPanelsTouchable(false);
            isDrag = true;
        }
        if (tile == null) return;
        tile.node.WorldPosition = pressedPos + (world - pointerPos);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var tile = pressedMahjong;
        if (tile == null || eventData.FingerId != pressPointerId) return;
        if (!isDrag)
        {
            if (tile.Active && !tile.isRemoved)
            {
                Seams.Audio.PlaySound("mahjong_click");
                tile.Select(!tile.IsSelected);
                gameController.SelectMahjong(tile);
            }
        }
        else
        {
            Drop(tile);
            screen.SetPanelsTouchable(true);
        }
        isDrag = false;
        pressedMahjong = null;
        pointer = null;
    }

    /// <summary>The app came back with a finger still down: finish that press as a release.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && pressedMahjong != null && pointer != null) OnPointerUp(pointer);
    }

    /// <summary>
    /// Ends a drag in one of three ways: a free target is selected as the match and the tile is not
    /// sent back; a blocked target shakes and shows a tip, then the tile returns; with no target it
    /// just returns.
    /// </summary>
    private void Drop(MahjongStoneView dragged)
    {
        var target = DropTarget.Pick(DropCandidates(dragged), t => t.Active);
        if (target is { Active: true })
        {
            Seams.Platform.FbLogEvent("game", "pull");
            UpdateMahjongIndex(mahjongList);
            gameController.SelectMahjong(target);
            return;
        }
        if (target != null)
        {
            target.Shake();
            ShowLockTips(target.node.WorldPosition, false);
        }
        var back = Tweens.DOAnchorPos(dragged.node, dragged.Pos, BoardTimings.DropReturn);
        // IsDrag stays set until the tile is home. Tiles with a match guide are then raised again;
        // without guides the board order is restored.
        back.OnComplete(() =>
        {
            dragged.IsDrag = false;
            if (matchGuideList.Count > 0)
            {
                foreach (var g in matchGuideList)
                {
                    g.ShowMatchGuideSpine(false);
                    g.SetToTop();
                    g.ShowMatchGuideSpine(true);
                }
            }
            else
            {
                UpdateMahjongIndex(mahjongList);
            }
            // The tile may have been matched on its way back, in which case its shadow is left
            // alone.
            if (!dragged.isRemoved && !dragged.inAnim) dragged.SetShadowActive(false, false);
        });
    }

    /// <summary>
    /// Yields overlapping tiles of the same suit with nothing on top. Tiles that are not Active are
    /// let through on purpose, since Drop answers them with a shake.
    /// </summary>
    private IEnumerable<MahjongStoneView> DropCandidates(MahjongStoneView dragged)
    {
        foreach (var t in gameController.mahjongList)
        {
            if (t is not MahjongStoneView other || ReferenceEquals(other, dragged)) continue;
            if (!other.isTopFree || other.isRemoved) continue;
            if (other.GetRealSuit() != dragged.GetRealSuit()) continue;
            if (Overlaps(other.content, dragged.content)) yield return other;
        }
    }

    private static bool Overlaps(Node a, Node b)
    {
        var (aMin, aMax) = WorldBounds(a);
        var (bMin, bMax) = WorldBounds(b);
        // Strict comparisons: spans 0 to 10 and 10 to 20 only touch, and do not overlap.
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    private static (Vector2 min, Vector2 max) WorldBounds(Node n)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        n.GetWorldCorners(c);
        // Taking the extremes of all four corners makes the box independent of corner order and
        // rotation.
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    /// <summary>The small toast over a blocked tile, for players still learning (below level 20).</summary>
    public void ShowLockTips(Vector2 worldPos, bool isTopLock)
    {
        if (DataManager.Instance.NormalLevel >= 20) return;
        var local = screen.effectContent.WorldToLocalPoint(worldPos);
        // Keeps the toast within 300 units of the local origin, so x = 420 becomes 300; it then
        // sits 100 above the tile.
        local.X = Math.Clamp(local.X, -300f, 300f);
        local.Y += 100f;
        MessageToast.ShowSmall(screen.effectContent, local, HudTexts.LockTip(isTopLock));
    }
}
