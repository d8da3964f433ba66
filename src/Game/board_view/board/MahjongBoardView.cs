using System.Numerics;
using Data;
using Mahjong.Data;
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong;

/// <summary>
/// The drawn board of the game screen: builds a tile view per record, frames the board in the
/// area the panels leave, keeps the drawing order, turns touches into selections and plays every
/// animation of the board. It decides nothing about the rules.
/// </summary>
public sealed partial class MahjongBoardView : MahjongBoardController
{
    /// <summary>The board object; its own rectangle is the area the board must fit into.</summary>
    public readonly Node node;

    public readonly BoardPools Pools;

    public MahjongGameScreen screen = null!;

    /// <summary>Where the centre of the board's area sits from the centre of its panel.</summary>
    public Vector2 areaOffset;

    public float centerX;
    public float centerY;

    public readonly List<MahjongStoneView> matchGuideList = [];
    public readonly List<Node> mergeParticleList = [];
    public readonly List<Sequence> unlockSeqList = [];

    public MahjongStoneView? pressedMahjong;
    public Vector2 pressedPos;
    public Tessel.Engine.Input.PointerEventData? pointer;
    public Vector2 pointerPos;
    public int pressPointerId = -1;
    public bool isDrag;

    public int undoCnt;
    public bool isShuffle;
    public bool isSkipJourneyAnim;
    public bool inAutoWin;
    public bool inAutoWinAnim;
    public int lastPlayInType;
    public int rankMahjongAnims;
    public Sequence? failSeq;
    public GuideGroup? guideGroup;
    public MatchGuideLabel? matchGuideLabel;

    /// <summary>Set while the board's input gate lets touches through.</summary>
    public bool Interactive { get; private set; }

    public MahjongBoardView()
    {
        node = new Node("MahjongBoard");
        var holder = new Node("Pool");
        holder.SetActive(false);
        Pools = new BoardPools(this, holder);
        PoolHolder = holder;
        node.AddComponent<BoardInput>().board = this;
    }

    /// <summary>The hidden holder of pooled objects; the game screen keeps it in the tree.</summary>
    public Node PoolHolder { get; }

    private static TweenManager Tweens => UIRuntime.Tweens;

    /// <summary>Tiles on the board, as drawn tiles.</summary>
    public IEnumerable<MahjongStoneView> Tiles
    {
        get
        {
            foreach (var t in mahjongList)
            {
                if (t is MahjongStoneView v) yield return v;
            }
        }
    }

    /// <summary>The board's scale on screen.</summary>
    public float Scale => node.LocalScale.X;

    protected override MahjongStoneController TakeStone()
    {
        var stone = Pools.TakeStone(node);
        stone.node.Name = (mahjongList.Count + removeStack.Count).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return stone;
    }

    public override void ReleaseStone(MahjongStoneController tile)
    {
        if (tile is MahjongStoneView view) Pools.FreeStone(view);
        else tile.Reset();
    }

    public override void GenerateMahjong(List<MahjongStoneData> mahjongStoneDataList, List<MahjongStoneData> removeDataList)
    {
        // Leftovers such as effects go; tiles and shadows were returned to their pools already.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (child.Tag is MahjongStoneView stone && !stone.isInPool) continue;
            if (child.Name == "MahjongShadow") continue;
            child.Destroy();
        }
        TileArt.Instance.Load(UIRuntime.Assets, DataManager.Instance.CurrentFrontIndex);
        if (gameController.GameType == Constants.GameType.Normal && GuideManager.MatchGuide)
            matchGuideLabel = MatchGuideLabel.Create(screen.root);
        screen.SetGuideBand(GuideManager.FirstGuide);
        base.GenerateMahjong(mahjongStoneDataList, removeDataList);
        UpdateMahjongScale();
    }

    /// <summary>Refits the board to its area at once (the screen changed size).</summary>
    public void UpdateSize()
    {
        Tweens.CompleteAll();
        UpdateMahjongScale();
        if (screen.cover.Parent == node) CoverWholeScreen();
    }

    /// <summary>
    /// Sizes the tutorial cover, a child of the board while it shows, to the whole screen: under
    /// the scaled board a stretched rectangle would cover only the board's own area.
    /// </summary>
    public void CoverWholeScreen()
    {
        var cover = screen.cover;
        var index = cover.GetSiblingIndex();
        cover.SetParent(screen.root);
        cover.LocalScale = Vector2.One;
        cover.LocalRotation = 0f;
        cover.Stretch();
        var size = cover.Rect.Size;
        var centre = cover.WorldCenter;
        cover.SetParent(node, keepWorld: true);
        cover.AnchorMin = cover.AnchorMax = cover.Pivot = new Vector2(0.5f, 0.5f);
        cover.SizeDelta = size;
        cover.WorldPosition = centre;
        cover.SetSiblingIndex(index);
    }

    /// <summary>Scales and places the board so its tiles fill the area, never larger than drawn.</summary>
    public void UpdateMahjongScale()
    {
        var data = gameController.GameData;
        BoardFrame frame;
        if (data.IP == 1)
        {
            frame = new BoardFrame(data.X, data.Y, data.Width, data.Height);
        }
        else
        {
            var positions = new List<Vector2>();
            foreach (var t in mahjongList) if (t is MahjongStoneView v) positions.Add(v.Pos);
            foreach (var t in removeStack) if (t is MahjongStoneView v) positions.Add(v.Pos);
            var computed = BoardGeometry.ComputeFrame(positions);
            if (computed == null) return;
            frame = computed.Value;
            data.X = frame.X;
            data.Y = frame.Y;
            data.Width = frame.Width;
            data.Height = frame.Height;
            data.IP = 1;
        }
        centerX = frame.X;
        centerY = frame.Y;
        var area = node.Rect.Size;
        var firstLevel = gameController.GameType == Constants.GameType.Normal && gameController.Level == 1;
        var s = BoardGeometry.FitScale(area.X, area.Y, frame, firstLevel);
        node.LocalScale = new Vector2(s, s);
        node.AnchoredPosition = BoardGeometry.BoardOffset(frame, s) + areaOffset;
    }

    /// <summary>Rebuilds the drawing order: per layer its shadows, then its tiles; dragged tiles on top.</summary>
    public void UpdateMahjongIndex(IReadOnlyList<MahjongStoneController> sortList)
    {
        for (var i = 0; i < sortList.Count; i++)
        {
            if (sortList[i] is MahjongStoneView v) v.node.SetSiblingIndex(i);
        }
        var a = 0;
        var layer = int.MinValue;
        for (var i = 0; i < sortList.Count; i++)
        {
            if (sortList[i] is not MahjongStoneView v) continue;
            if (v.Layer != layer)
            {
                layer = v.Layer;
                a = i;
            }
            v.UpdateLayerShadowIndex(i + a);
        }
        foreach (var t in sortList)
        {
            if (t is MahjongStoneView { IsDrag: true } v) v.SetToTop();
        }
    }

    public override void SetInteractive(bool value)
    {
        Interactive = value;
        screen.SetInputGate(value);
    }

    public override void CompleteAll() => Tweens.CompleteAll();

    public override bool IsShuffling => isShuffle;

    /// <summary>The highlight setting changed: every blocked tile is recoloured at once.</summary>
    public void ToggleHighlight()
    {
        foreach (var t in Tiles)
        {
            if (!t.Active) t.UpdateColor(false);
        }
    }
}
