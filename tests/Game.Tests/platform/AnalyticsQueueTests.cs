/*
 * Checks that analytics events logged before the service is ready wait in a queue and reach it
 * once, in order. Each test builds a PlatformRun, logs through the static Platform entry points,
 * then invokes a callback that ScriptedSdk has stored and pumps the dispatcher. Callback and pump
 * are separate steps: the answer may come on another thread, but it takes effect when RunPending
 * runs.
 */
namespace Tessel.Game.Tests.Platforms;

public class AnalyticsQueueTests
{
    [Fact]
    public void EventsBeforeTheHandOverAreSentOnceInOrderAfterIt()
    {
        using var run = new PlatformRun(ready: false);
        Managers.Platform.FbLogEvent("a", "1");
        Managers.Platform.SetUserPropertyString(Managers.Platform.Versionkey, "5.3");

        // The service answers on a worker thread; until the main thread takes the answer, events still queue.
        var worker = new Thread(() => run.Sdk.answer!(true, "Available"));
        worker.Start();
        // Join makes sure the answer has been given before "b" is logged, so "b" falls between the
        // answer and its hand-over.
        worker.Join();
        Managers.Platform.FbLogEvent("b", "2");
        Assert.Empty(run.Sdk.sent);
        Assert.False(run.Platform.IsAnalyticsReady);

        run.Dispatcher.RunPending();
        Managers.Platform.FbLogEvent("c", "3");

        Assert.Equal([("a", "loc", "1"), ("b", "loc", "2"), ("c", "loc", "3")], run.Sdk.sent);
        Assert.Empty(run.Platform.QueuedEvents);
        Assert.True(run.Sdk.crashReportsOn);
        Assert.Equal([(Managers.Platform.Versionkey, "5.3")], run.Sdk.userProperties);
    }

    [Fact]
    public void EventsLoggedWhileTheAnswerArrivesAreNeitherLostNorDoubled()
    {
        using var run = new PlatformRun(ready: false);
        var answering = new Thread(() =>
        {
            Thread.Sleep(5);
            run.Sdk.answer!(true, "Available");
        });
        answering.Start();
        var logged = new List<string>();
        for (var i = 0; i < 400; i++)
        {
            var name = "e" + i;
            Managers.Platform.FbLogEvent(name);
            logged.Add(name);
            if (i % 10 == 0) run.Dispatcher.RunPending();
            // Waiting here bounds the race: the answer is posted by i = 200, so the pump at i =
            // 210 takes it at the latest and the remaining events are logged with the service
            // ready.
            if (i == 200) answering.Join();
        }
        run.Dispatcher.RunPending();

        // Comparing the whole name list in order catches a lost, doubled or reordered event.
        Assert.Equal(logged, run.Sdk.sent.Select(e => e.name));
    }

    [Fact]
    public void AFailedStartLeavesEventsQueuedAndUnsent()
    {
        using var run = new PlatformRun(ready: false);
        Managers.Platform.FbLogEvent("kept");

        run.Sdk.answer!(false, "MissingDependency");
        run.Dispatcher.RunPending();

        Assert.Empty(run.Sdk.sent);
        Assert.Single(run.Platform.QueuedEvents);
        Assert.False(run.Platform.IsAnalyticsReady);
    }

    /// <summary>
    /// 5000000000 does not fit in an int, so it is stored as -1, just like a missing value. A
    /// failed fetch leaves the earlier 42 alone.
    /// </summary>
    [Theory]
    [InlineData(true, 1L, 1)]
    [InlineData(true, null, -1)]
    [InlineData(true, 5000000000L, -1)]
    [InlineData(false, 1L, 42)]
    public void TheRemoteGroupIsStoredForTheNextLaunch(bool fetched, long? remote, int stored)
    {
        using var run = new PlatformRun();
        run.Store.SetInt("beattest", 42);
        // Start-up may already have put a default under this key, and the null case needs it
        // absent.
        run.Sdk.remote.Remove(Managers.Platform.RemoteBeatKey);
        if (remote != null) run.Sdk.remote[Managers.Platform.RemoteBeatKey] = remote.Value;

        run.Sdk.fetchDone!(fetched);
        run.Dispatcher.RunPending();

        // The fallback 99 matches no expected value, so a missing key cannot pass for a result.
        Assert.Equal(stored, run.Store.GetInt("beattest", 99));
    }

    [Theory]
    [InlineData("fb", "ev", "loc", "ev")]
    [InlineData("key", "ev", "mkt", "ev")]
    [InlineData("afb", "ev", "mkt", "ev")]
    public void TheEntryPointsFillTheOneParameter(string entry, string name, string key, string value)
    {
        using var run = new PlatformRun();
        switch (entry)
        {
            case "fb": Managers.Platform.FbLogEvent(name); break;
            case "key": Managers.Platform.FbLogEventWithKey(name, "mkt"); break;
            case "afb": Managers.Platform.AFbLogEvent(name); break;
        }
        Assert.Equal([(name, key, value)], run.Sdk.sent);
    }
}
