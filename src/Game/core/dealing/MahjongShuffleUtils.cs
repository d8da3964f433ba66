using Data;
using Features.Journey;
using Managers;
using Mahjong.Data;

namespace Mahjong.Utils;

/// <summary>
/// Re-deals the faces of the tiles on the board without moving a tile. It clears the board in
/// imagination from the top down, giving each pair of tiles that are free together a matching
/// pair of faces, so the dealt board can be cleared by matching in the deal's order. Marks that
/// belong to faces (spam, rank target, face-down, Journey target) follow their faces.
/// </summary>
public sealed partial class MahjongShuffleUtils
{
    public Constants.GameType gameType;
    public int level;
    public JourneyDefine.JourneyTargetType journeyType;
    public List<MahjongStoneController> mahjongList = [];
    public readonly List<MahjongStoneController> activeList = [];
    public readonly List<MahjongStoneController> registeredList = [];
    public readonly List<int> recoverSuitList = [];
    public readonly List<int> spamSuitList = [];
    public readonly List<int> rankSuitList = [];
    public readonly List<int> backSuitList = [];
    public readonly List<int> journeySuitList = [];

    private readonly HashSet<MahjongStoneController> registeredSet = [];

    public void UpdateGameData(Constants.GameType type, int levelValue)
    {
        gameType = type;
        level = levelValue;
    }

    /// <summary>
    /// Re-deals the faces of <paramref name="list"/>; afterwards every tile's freedom is right for the
    /// real board. <paramref name="random"/> draws the faces from the generator instead of the board.
    /// </summary>
    public void Shuffle(List<MahjongStoneController> list, bool random)
    {
        mahjongList = list;
        journeySuitList.Clear();
        rankSuitList.Clear();
        spamSuitList.Clear();
        recoverSuitList.Clear();
        registeredList.Clear();
        registeredSet.Clear();
        activeList.Clear();

        mahjongList.Sort();
        foreach (var tile in mahjongList)
        {
            if (tile.Active) activeList.Add(tile);
        }
        ClearMahjongSuit();
        if (random) recoverSuitList.Clear();

        try
        {
            while (activeList.Count > 0) DealPair();
        }
        catch (DealException e)
        {
            ReportFailure(e);
        }

        foreach (var tile in mahjongList)
        {
            tile.isRemoved = false;
            foreach (var neighbour in tile.adjacentMahjongs) neighbour.CheckActive(false);
        }
        activeList.Clear();
    }

    private void DealPair()
    {
        int first;
        int second;
        if (recoverSuitList.Count == 0)
        {
            var v = GenerateMahjongSuit(mahjongList.Count);
            if (v >= 34 && v <= 37)
            {
                first = 2 * v - 34;
                second = 2 * v - 33;
            }
            else
            {
                first = second = v;
            }
        }
        else
        {
            first = TakeAt(Random(recoverSuitList.Count));
            second = first;
            if (first < 34)
            {
                recoverSuitList.Remove(first);
            }
            else
            {
                var groupStart = first < 38 ? 34 : 38;
                for (var i = 0; i < 4; i++)
                {
                    if (recoverSuitList.Remove(groupStart + i))
                    {
                        second = groupStart + i;
                        break;
                    }
                }
            }
        }
        GetMahjongPair(first, second);
    }

    /// <summary>Collects the faces of the board into the pool and takes the face-bound marks off.</summary>
    private void ClearMahjongSuit()
    {
        foreach (var tile in mahjongList)
        {
            var face = Math.Max(0, tile.Suit);
            switch (gameType)
            {
                case Constants.GameType.Normal:
                    if (tile.IsRankTarget)
                    {
                        tile.IsRankTarget = false;
                        rankSuitList.Add(face);
                    }
                    if (tile.IsBackTarget)
                    {
                        tile.PlayMatchBackAnim(false, false);
                        tile.IsBackTarget = false;
                        backSuitList.Add(face);
                    }
                    if (tile.IsSpam)
                    {
                        tile.IsSpam = false;
                        spamSuitList.Add(face);
                    }
                    break;
                case Constants.GameType.Journey:
                    if (tile.JourneyTargetType == JourneyDefine.JourneyTargetType.UnlockTarget) continue;
                    if (tile.JourneyTargetType != JourneyDefine.JourneyTargetType.None)
                    {
                        journeySuitList.Add(face);
                        journeyType = tile.JourneyTargetType;
                        tile.JourneyTargetType = JourneyDefine.JourneyTargetType.None;
                    }
                    break;
            }
            recoverSuitList.Add(face);
            tile.Suit = 1;
        }
    }

    /// <summary>Draws a new face value: 0 … 37, or 0 … 33 for early levels and small boards.</summary>
    private int GenerateMahjongSuit(int count)
    {
        if (recoverSuitList.Count == 0)
        {
            var top = level < 4 || count < 50 ? 33 : 37;
            for (var i = 0; i <= top; i++) recoverSuitList.Add(i);
        }
        return TakeAt(Random(recoverSuitList.Count));
    }

    private void GetMahjongPair(int firstSuit, int secondSuit)
    {
        var first = GetActiveMahjong(1);
        if (first != null) first.Suit = Math.Max(0, firstSuit);
        var second = GetActiveMahjong(0);
        if (second != null)
        {
            second.Suit = Math.Max(0, secondSuit);
            AddActiveMahjong(first!);
        }
        else
        {
            if (first != null) AddActiveMahjong(first);
            second = GetActiveMahjong(0);
            if (first == null || second == null) throw new DealException(first == null, second == null);
            second.Suit = Math.Max(0, secondSuit);
        }
        SetSpMahjong(first!, second);
        AddActiveMahjong(second);
    }

    /// <summary>Takes a free tile off the imagined board's free list: type 1 from the highest free layer.</summary>
    private MahjongStoneController? GetActiveMahjong(int type)
    {
        if (activeList.Count == 0) return null;
        MahjongStoneController chosen;
        if (type == 1)
        {
            activeList.Sort(MahjongComparison);
            var top = activeList[^1].Layer;
            var start = activeList.Count - 1;
            while (start > 0 && activeList[start - 1].Layer == top) start--;
            chosen = activeList[start + Random(activeList.Count - start)];
        }
        else
        {
            chosen = activeList[Random(activeList.Count)];
        }
        activeList.Remove(chosen);
        Register(chosen);
        return chosen;
    }

    /// <summary>Takes a tile off the imagined board and lists the tiles this frees.</summary>
    private void AddActiveMahjong(MahjongStoneController tile)
    {
        tile.isRemoved = true;
        foreach (var neighbour in tile.adjacentMahjongs)
        {
            neighbour.CheckActive(false);
            if (neighbour.isRemoved || !neighbour.Active || registeredSet.Contains(neighbour)) continue;
            if (neighbour.JourneyTargetType == JourneyDefine.JourneyTargetType.UnlockTarget)
            {
                Register(neighbour);
                AddActiveMahjong(neighbour);
            }
            else if (!activeList.Contains(neighbour))
            {
                activeList.Add(neighbour);
            }
        }
    }

    /// <summary>Carries the face-bound marks over to the tiles that received those faces.</summary>
    private void SetSpMahjong(MahjongStoneController first, MahjongStoneController second)
    {
        foreach (var tile in (ReadOnlySpan<MahjongStoneController>)[first, second])
        {
            switch (gameType)
            {
                case Constants.GameType.Journey:
                    if (journeySuitList.Remove(tile.Suit)) tile.JourneyTargetType = journeyType;
                    break;
                case Constants.GameType.Normal:
                    if (spamSuitList.Remove(tile.Suit)) tile.IsSpam = true;
                    else if (rankSuitList.Remove(tile.Suit)) tile.IsRankTarget = true;
                    else if (backSuitList.Remove(tile.Suit)) tile.IsBackTarget = true;
                    break;
            }
        }
    }

    private void Register(MahjongStoneController tile)
    {
        if (registeredSet.Add(tile)) registeredList.Add(tile);
    }

    private int TakeAt(int index)
    {
        var value = recoverSuitList[index];
        recoverSuitList.RemoveAt(index);
        return value;
    }

    private static int Random(int n) => GameContext.Current.Services.Random.Range(0, n);

    /// <summary>Orders tiles by layer only.</summary>
    private static int MahjongComparison(MahjongStoneController a, MahjongStoneController b) => a.Layer - b.Layer;
}
