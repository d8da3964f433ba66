/*
 * Pins the notification texts and the rule for asking the player's permission to notify. The
 * permission tests put a ScriptedNativeLayer and a ScriptedSdk into PlatformWiring, then count the
 * "requestNotificationPermission" calls recorded. One drives NotificationPermissionStep by hand
 * with progress values; the other launches the real loading screen on a headless host.
 */
using Managers;

namespace Tessel.Game.Tests.Platforms;

public class NotificationTests
{
    [Theory]
    [InlineData("A body", 4, "Prove your mastery \u2013 Enter the Mahjong Solitaire challenge!\U0001F3C6")]
    [InlineData("B title", 7, "Tessel Mahjong!\U0001F004\U0001F004\U0001F004")]
    [InlineData("B title", 6, "Forever Young at Heart! ")]
    [InlineData("A title", 0, "Boost Brainpower with Mahjong!\U0001F9E0")]
    [InlineData("B body", 5, "Stimulate your brain with an exciting Mahjong Solitaire session!\u2615")]
    public void TheCataloguesHoldTheExactTexts(string list, int index, string text)
    {
        // "B body" has no arm of its own and is served by the default, so a misspelt list name
        // would also read that table.
        var table = list switch
        {
            "A title" => Nofication.normal_notification_title_1,
            "A body" => Nofication.normal_notification_content_1,
            "B title" => Nofication.normal_notification_title_2,
            _ => Nofication.normal_notification_content_2,
        };
        Assert.Equal(text, table[index]);
        // The four lists must keep equal lengths of 8, giving valid indexes 0 to 7.
        Assert.All(new[] { Nofication.normal_notification_title_1, Nofication.normal_notification_content_1, Nofication.normal_notification_title_2, Nofication.normal_notification_content_2 },
            l => Assert.Equal(8, l.Count));
    }

    /// <summary>
    /// With 0.5, 0.75, 0.9, 1 the request goes out at 0.75 and is not repeated. With 0.8, 0.2, 0.8
    /// the fall below the mark does not arm it again, and 0.74 is still too low.
    /// </summary>
    [Theory]
    // permission granted, progress values → requests made
    [InlineData(false, new[] { 0.1f, 0.5f, 0.74f }, 0)]
    [InlineData(false, new[] { 0.5f, 0.75f, 0.9f, 1f }, 1)]
    [InlineData(false, new[] { 0.8f, 0.2f, 0.8f }, 1)]
    [InlineData(true, new[] { 0.5f, 0.75f, 1f }, 0)]
    public void PermissionIsAskedOnceAtThreeQuartersWhenMissing(bool granted, float[] progress, int requests)
    {
        using var game = TestGame.Begin();
        var native = new ScriptedNativeLayer();
        // The scripted table has no entry for this method by default, and a typed call without an
        // answer throws.
        native.answers["hasNotificationPermission"] = granted;
        PlatformWiring.Instance.Native = native;
        PlatformWiring.Instance.Sdk = new ScriptedSdk();
        var step = new NotificationPermissionStep();

        step.Begin();
        foreach (var value in progress) step.OnProgress(value);

        Assert.Equal(requests, native.Count("requestNotificationPermission"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheLoadingScreenAsksOnceWhilePermissionIsMissing(bool granted, int requests)
    {
        using var host = new Tessel.Engine.Hosting.HeadlessHost(1080, 1920);
        using var context = GameContext.Begin(host.Runtime.Services);
        var native = new ScriptedNativeLayer();
        native.answers["hasNotificationPermission"] = granted;
        // The wiring is replaced before Launch so that the loading screen's calls land in the
        // scripted layer.
        PlatformWiring.Instance.Native = native;
        PlatformWiring.Instance.Sdk = new ScriptedSdk();
        UI.GameScreenFlow.Instance.Attach(host.Runtime);
        UI.GameScreenFlow.Instance.Launch();

        // Loading turns null once the loading screen is gone; the limit of 10 makes a stuck launch
        // fail instead of hanging.
        Assert.True(host.RunUntil(() => UI.GameScreenFlow.Instance.Loading == null, 10));

        Assert.Equal(requests, native.Count("requestNotificationPermission"));
    }
}
