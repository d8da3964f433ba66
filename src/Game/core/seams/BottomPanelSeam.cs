/*
 * Records what the game controller asks of the bottom panel in plain fields and draws nothing;
 * each setter overwrites the previous state, while refresh requests are only counted.
 */
using Data;

namespace Managers;

/// <summary>Stands in for the bottom panel: keeps the state of each button.</summary>
public sealed class BottomPanelSeam : IBottomPanelSeam
{
    public bool canUseItem = true;
    public bool behindBoard;
    /// <summary>
    /// Holds no entry for a button until its first call, so read it with TryGetValue; the indexer
    /// throws on a missing key.
    /// </summary>
    public readonly Dictionary<Constants.ItemType, bool> active = [];
    public readonly Dictionary<Constants.ItemType, bool> rotating = [];
    public readonly Dictionary<Constants.ItemType, bool> shiny = [];
    public int refreshes;

    public void UpdateInfo() => refreshes++;

    public void SetCanUseItem(bool value) => canUseItem = value;

    public void SetBtnActive(Constants.ItemType type, bool value) => active[type] = value;

    public void RotateButton(Constants.ItemType type, bool value) => rotating[type] = value;

    public void SetBtnShiny(Constants.ItemType type, bool value) => shiny[type] = value;

    public void SetBehindBoard(bool behind) => behindBoard = behind;
}
