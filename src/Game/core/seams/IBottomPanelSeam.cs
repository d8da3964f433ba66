using Data;

namespace Managers;

/// <summary>The game screen's bottom panel (item buttons) as the game controller drives it.</summary>
public interface IBottomPanelSeam
{
    /// <summary>Redraws the item counts.</summary>
    void UpdateInfo();

    /// <summary>Allows or refuses the Hint and Shuffle buttons.</summary>
    void SetCanUseItem(bool value);

    void SetBtnActive(Constants.ItemType type, bool active);

    void RotateButton(Constants.ItemType type, bool active);

    void SetBtnShiny(Constants.ItemType type, bool active);

    /// <summary>Pushes the panel behind the board (first-game tutorial) or brings it back.</summary>
    void SetBehindBoard(bool behind);
}
