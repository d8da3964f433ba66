/*
 * Plays a first launch from the tutorial boards into the first real level and checks the state and
 * events left behind. No fixed levels are installed, because FixedLevels.Use would mark the
 * tutorial as seen.
 */
using Data;
using Mahjong;
using Managers;

namespace Tessel.Game.Tests.screens;

public class TutorialFlowTests
{
    [Fact]
    public void TutorialBoardsLeadToLevelOneWithTheirScore()
    {
        using var game = DrawnGame.Start();
        game.WaitPlayable();
        Assert.True(GuideManager.FirstGuide);
        var boards = new List<int>();
        // The condition runs on each pass of the play loop, so it also notes every change of
        // guideLevel. It holds only when step 3 takes touches.
        game.PlayUntil(() =>
        {
            if (boards.Count == 0 || boards[^1] != game.Controller.guideLevel) boards.Add(game.Controller.guideLevel);
            return game.Controller.guideLevel == 3 && game.Screen.InputGateOpen;
        });
        Assert.Equal([0, 1, 2, 3], boards);
        Assert.False(GuideManager.FirstGuide);
        Assert.False(DataManager.Instance.NeedGuide);
        // The tutorial uses up no normal level, but its score is carried into level 0.
        Assert.Equal(0, game.Controller.Level);
        var carried = game.Controller.GameData.Score;
        Assert.True(carried > 0);
        Assert.Equal(carried.ToString(), game.Screen.topPanelController.score.Text);
        Assert.True(game.Tiles.Count > 0);
        // A tutorial board won records only the layout and the tutorial step; the real level 0 comes next.
        var events = ((PlatformSeam)GameSeams.Instance.Platform).events.Select(e => e.name + " " + e.value).ToList();
        // Earlier events and popup_show entries are dropped, so only the order of tutorial steps
        // and layout reports is compared.
        Assert.Equal(["new_user 1-0", "interface vertical", "new_user 1-1", "interface vertical", "new_user 1-2", "interface vertical", "new_user 1-3"],
            events.SkipWhile(e => e != "new_user 1-0").Where(e => !e.StartsWith("popup_show")).Take(7));
    }
}
