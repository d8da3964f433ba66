using System.Numerics;
using Managers;

namespace Mahjong;

// The layer shadow (on the board, under the tile's own layer) and the lift shadow (under the
// picture while the tile is off the board's surface).
public sealed partial class MahjongStoneView
{
    public override void SetShadowActive(bool isActive, bool isAll)
    {
        try
        {
            if (IsUnlockTarget)
            {
                ReleaseMahjongShadow();
                layerShadow?.SetActive(false);
                return;
            }
            if (isActive) CreateMahjongShadow().SetActive(true);
            else ReleaseMahjongShadow();
            if (layerShadow == null || layerShadow.IsDestroyed) throw new InvalidOperationException("The layer shadow is gone.");
            layerShadow.SetActive(!isActive && !isAll);
        }
        catch (Exception e)
        {
            var platform = GameSeams.Instance.Platform;
            platform.CrashLog(string.Join(' ', "before", layerShadow == null || layerShadow.IsDestroyed, mahjongShadow == null, isActive, isAll, isRemoved));
            platform.CrashReport(e);
            if (layerShadow == null || layerShadow.IsDestroyed) CreateLayerShadow();
            layerShadow!.SetActive(!IsUnlockTarget && !isRemoved && !isActive && !isAll);
        }
    }

    /// <summary>Takes a layer shadow from the pool and puts it on the board at the tile's place.</summary>
    public void CreateLayerShadow()
    {
        if (layerShadow == null || layerShadow.IsDestroyed) layerShadow = board.Pools.TakeShadow(board.node);
        else if (layerShadow.Parent != board.node) layerShadow.SetParent(board.node);
        layerShadow.AnchoredPosition = Pos;
        layerShadow.LocalScale = Vector2.One;
    }

    /// <summary>Takes a lift shadow from the pool and puts it behind the picture.</summary>
    public Tessel.Engine.Scene.Node CreateMahjongShadow()
    {
        if (mahjongShadow == null || mahjongShadow.IsDestroyed)
        {
            mahjongShadow = board.Pools.TakeShadow(content);
            mahjongShadow.AnchoredPosition = Vector2.Zero;
            mahjongShadow.LocalScale = Vector2.One;
        }
        mahjongShadow.SetAsFirstSibling();
        return mahjongShadow;
    }

    /// <summary>Turns the lift shadow into a light (the Journey clear).</summary>
    public void SetJourneyLight()
    {
        if (mahjongShadow != null) board.Pools.SetShadowLight(mahjongShadow, true);
    }

    private void ReleaseMahjongShadow()
    {
        if (mahjongShadow == null) return;
        board.Pools.FreeShadow(mahjongShadow);
        mahjongShadow = null;
    }

    private void ReleaseLayerShadow()
    {
        if (layerShadow == null) return;
        board.Pools.FreeShadow(layerShadow);
        layerShadow = null;
    }
}
