using Data;
using Managers;

namespace Mahjong;

public sealed partial class MahjongGameController
{
    /// <summary>Per frame: the Hint button starts to shine after 20 seconds without a move.</summary>
    public void UpdateShinyTime()
    {
        if (shinyInterval <= 0 || GameStatus != Constants.GameStatus.Playing) return;
        shinyInterval -= GameContext.Current.Services.Clock.DeltaTime;
        if (shinyInterval <= 0) Seams.BottomPanel.SetBtnShiny(Constants.ItemType.Hint, true);
    }

    /// <summary>Per frame, for new players: counts each minute spent on the game screen.</summary>
    public void UpdateGameTime()
    {
        if (!countsGameTime || Seams.Scene.CurrentScene != Constants.SceneType.Game) return;
        gameInterval -= GameContext.Current.Services.Clock.DeltaTime;
        if (gameInterval > 0) return;
        DataManager.Instance.AddGameTime();
        gameInterval = 60f;
    }
}
