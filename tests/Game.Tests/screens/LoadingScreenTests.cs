/*
 * Runs the real launch with its loading screen, which DrawnGame otherwise skips, and follows it
 * until the game opens and the screen is destroyed.
 */
using UI;

namespace Tessel.Game.Tests.screens;

public class LoadingScreenTests
{
    [Fact]
    public void TheScreenStaysTwoSecondsEndsOnNinetyNineAndThenOpensTheGame()
    {
        using var game = DrawnGame.Start(launch: false);
        var flow = game.Flow;
        flow.Launch();
        // Kept in a local because flow.Loading turns null once the screen is gone.
        var loading = flow.Loading!;
        Assert.Equal(LoadingRules.FixedSlogan, loading.sloganText.Text);
        Assert.Equal(LoadingRules.FixedAuthor, loading.authorText.Text);
        var shown = new HashSet<string>();
        // The condition also records the percent text at each check, so the whole run of values
        // can be examined afterwards.
        Assert.False(game.Host.RunUntil(() =>
        {
            shown.Add(loading.progressPercent.Text);
            return game.Screen.root.ActiveSelf;
        }, 2.2), "the game opened before two seconds of loading");
        Assert.True(game.Host.RunUntil(() => game.Screen.root.ActiveSelf, 1.5));
        Assert.Equal("99%", loading.progressPercent.Text);
        Assert.DoesNotContain("100%", shown);
        Assert.Contains("0%", shown);
        Assert.True(game.Host.RunUntil(() => flow.Loading == null, 1));
        Assert.True(loading.node.IsDestroyed);
    }
}
