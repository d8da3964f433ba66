using Data;
using Managers;

namespace Mahjong.UI;

/// <summary>The game controller's view of the item panel, answered by the drawn panel.</summary>
public sealed class ScreenBottomPanelSeam(MahjongGameScreen screen) : IBottomPanelSeam
{
    public void UpdateInfo() => screen.bottomPanelController.UpdateInfo();

    public void SetCanUseItem(bool value) => screen.bottomPanelController.SetCanUseItem(value);

    public void SetBtnActive(Constants.ItemType type, bool active) => screen.bottomPanelController.SetBtnActive(type, active);

    public void RotateButton(Constants.ItemType type, bool active) => screen.bottomPanelController.RotateButton(type, active);

    public void SetBtnShiny(Constants.ItemType type, bool active) => screen.bottomPanelController.SetBtnShiny(type, active);

    /// <summary>During the first-game tutorial the item panel waits behind the board.</summary>
    public void SetBehindBoard(bool behind) => screen.SetBottomBehindBoard(behind);
}
