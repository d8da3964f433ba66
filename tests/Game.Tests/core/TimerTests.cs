/*
 * Checks the hint button's idle timer and the counter of played minutes by stepping a test clock
 * and calling the manager's update after each step. Both tests start a small board from layout
 * text, then read the result from a seam or from the data manager.
 */
using Data;
using Managers;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class TimerTests
{
    private static void Frames(Play play, int count, double seconds)
    {
        for (var i = 0; i < count; i++)
        {
            play.Clock.Advance(seconds);
            play.Manager.OnUpdate();
        }
    }

    [Fact]
    public void TheHintButtonShinesAfterTwentyQuietSecondsAndAMoveStopsIt()
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABBACDDC").Start();
        var panel = (BottomPanelSeam)GameSeams.Instance.BottomPanel;
        Frames(play, 19, 1);
        Assert.False(panel.shiny.GetValueOrDefault(ItemType.Hint));
        // After 19 seconds the quiet time is still running; two more frames reach second 21, past
        // the twenty second mark.
        Frames(play, 2, 1);
        Assert.True(panel.shiny[ItemType.Hint]);
        play.Controller.SelectMahjong(play.At(0, 0));
        Assert.False(panel.shiny[ItemType.Hint]);
        Assert.Equal(20f, play.Controller.shinyInterval);
    }

    [Theory]
    [InlineData(13, 30, 2)]
    [InlineData(14, 30, 0)]
    [InlineData(0, 22, 0)]
    public void PlayMinutesAreCountedForNewPlayersOnTheGameScreen(int installDays, int sdk, int minutes)
    {
        using var play = Play.Begin("000.2*AA");
        ((PlayerLifecycleSeam)GameSeams.Instance.Player).installDays = installDays;
        play.Platform.androidSdkCode = sdk;
        play.Start();
        // 125 seconds hold two whole minutes, so a counted row ends on 2 and the five spare
        // seconds add nothing.
        Frames(play, 125, 1);
        Assert.Equal(minutes, DataManager.Instance.gameTime);
        play.Scene.CurrentScene = SceneType.Home;
        Frames(play, 125, 1);
        Assert.Equal(minutes, DataManager.Instance.gameTime);
    }
}
