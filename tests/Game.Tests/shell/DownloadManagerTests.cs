/*
 * Exercises the download cache against a real loopback server, with staged faults, and checks what
 * is left on disk. Most tests begin a ShellTestGame on the server's address, seed cached files,
 * call the manager's static methods and pump the game until a callback or the DownloadRes message
 * arrives. That message is the go-ahead start-up waits for, so the index tests count it. The last
 * test runs the whole shell to show that content faults do not hold up the first screen.
 */
using Features.Message;
using Managers;
using Tessel.ContentServer;
using static Managers.DownloadManager;

namespace Tessel.Game.Tests.Shell;

public class DownloadManagerTests
{
    private const string Bundle = "journey_1.ab";

    // The loading screen fades in before its minimum time starts.
    private const double LoadingFadeIn = 0.3;

    [Fact]
    public void VersionChangeDeletesUnchangedKeepsAndFirstListingDropsAStaleCopy()
    {
        using var content = LoopbackContent.Start()
            .Put(VersionIndexFile, """{"a.ab":4,"b.ab":1,"c.ab":1}""");
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        game.Cache(VersionIndexFile, """{"a.ab":3,"b.ab":1,"d.ab":2}""");
        foreach (var name in new[] { "a.ab", "b.ab", "c.ab", "d.ab" }) game.Cache(name, "old " + name);
        var sent = 0;
        MessageManager.Add(MessageDefine.MessageType.DownloadRes, () => sent++);

        CheckUpdateRes();

        // An index is already cached, so the go-ahead waits for the comparison and has not been
        // sent when the call returns.
        Assert.Equal(0, sent);
        Assert.True(game.PumpUntil(() => sent == 1));
        // a: version 3 → 4, c: listed for the first time → both dropped; b unchanged and d only in the old index stay.
        Assert.Equal(["b.ab", "d.ab", VersionIndexFile], game.CachedNames());
        // The fetched index replaces the old one, so the next check compares against version 4 and
        // does not drop a.ab again.
        Assert.Equal("""{"a.ab":4,"b.ab":1,"c.ab":1}""", File.ReadAllText(GetLocalPath(VersionIndexFile)));
        Assert.Equal(DownloadState.Download, IsNeedDownload("a.ab"));
        Assert.Empty(DownloadingDictionary);
    }

    [Fact]
    public void FirstStartSendsTheGoAheadAtOnceAndFetchesTheIndex()
    {
        using var content = LoopbackContent.Start().Put(VersionIndexFile, """{"theme.ab":1}""");
        // The delay holds the answer back, so a message counted right after the call cannot have
        // been caused by it.
        content.Server.Faults[VersionIndexFile] = new ContentFault { Delay = TimeSpan.FromMilliseconds(300) };
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        var sent = 0;
        MessageManager.Add(MessageDefine.MessageType.DownloadRes, () => sent++);

        CheckUpdateRes();

        Assert.Equal(1, sent);
        Assert.True(game.PumpUntil(() => game.IsCached(VersionIndexFile)));
        // The late arrival of the index must not send a second go-ahead.
        Assert.Equal(1, sent);
    }

    [Fact]
    public void TwoCallsForOneMissingFileMakeOneRequestAndOnlyTheLastCallbackRuns()
    {
        using var content = LoopbackContent.Start().Put(Bundle, "bundle bytes");
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        var first = new List<DownloadState>();
        var second = new List<DownloadState>();

        DownloadBundleFile(Bundle, DownloadState.Uninitialized, first.Add, 120);
        // The second call finds the transfer under way and takes over its callback. The first
        // caller is never told, so code that shares a file name cannot count on hearing back.
        DownloadBundleFile(Bundle, DownloadState.Uninitialized, second.Add, 120);

        // The entry exists as soon as the call returns, before any frame is pumped; this is how a
        // repeated call knows not to send another request.
        Assert.True(DownloadingDictionary.ContainsKey(Bundle));
        Assert.True(game.PumpUntil(() => second.Count > 0));
        Assert.Empty(first);
        Assert.Equal([DownloadState.DownloadSuccess], second);
        Assert.Equal(1, content.Server.RequestCount(Bundle));
        Assert.Equal("bundle bytes", File.ReadAllText(GetLocalPath(Bundle)));
        Assert.Empty(DownloadingDictionary);
    }

    [Fact]
    public void ACachedFileIsNotFetchedAndCallsNobodyBack()
    {
        using var content = LoopbackContent.Start().Put(Bundle, "new");
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        game.Cache(Bundle, "cached");
        var calls = 0;

        DownloadBundleFile(Bundle, DownloadState.Uninitialized, _ => calls++, 120);

        // The condition is never true, so this only pumps until its limit and gives a mistaken
        // request or callback time to appear.
        game.PumpUntil(() => false, 0.05);
        // Silence is the answer for a cached file, so a caller has to check for the file itself
        // and not wait for a success report.
        Assert.Equal(0, calls);
        Assert.Equal(0, content.Server.RequestCount(Bundle));
        Assert.Equal("cached", File.ReadAllText(GetLocalPath(Bundle)));
    }

    public enum Fault { ServerDown, Slow, NotFound, ServerError, Truncated, GarbageJson }

    /// <summary>
    /// Returns the address the game should use. The healthy file is written first, because the
    /// cases then delete it, overwrite it or attach a fault to its name.
    /// </summary>
    private static string Serve(LoopbackContent content, Fault fault, string name, string body)
    {
        content.Put(name, body);
        switch (fault)
        {
            case Fault.ServerDown:
                // The server keeps running, but the game is pointed at a free port where nothing
                // listens, so the connection itself fails.
                return $"http://127.0.0.1:{ContentServerHost.FreePort()}{ContentServerHost.PathPrefix}";
            case Fault.Slow:
                content.Server.Faults[name] = new ContentFault { Delay = TimeSpan.FromSeconds(1.6) };
                break;
            case Fault.NotFound:
                File.Delete(Path.Combine(content.Root, name));
                break;
            case Fault.ServerError:
                content.Server.Faults[name] = new ContentFault { Status = 500 };
                break;
            case Fault.Truncated:
                // Half the text is sent: a body of 4000 characters stops after 2000.
                content.Server.Faults[name] = new ContentFault { TruncateAt = body.Length / 2 };
                break;
            case Fault.GarbageJson:
                // This body arrives complete and without a transport error, so only a look at the
                // content can reject it.
                content.Put(name, "{\"journey_1.ab\": [not json");
                break;
        }
        return content.Server.BaseAddress;
    }

    /// <summary>
    /// GarbageJson is paired only with a .json name, since the failure must come from parsing and
    /// not from the transfer.
    /// </summary>
    [Theory]
    [InlineData(Fault.ServerDown, Bundle)]
    [InlineData(Fault.Slow, Bundle)]
    [InlineData(Fault.NotFound, Bundle)]
    [InlineData(Fault.ServerError, Bundle)]
    [InlineData(Fault.Truncated, Bundle)]
    [InlineData(Fault.Truncated, "JouneyList.json")]
    [InlineData(Fault.GarbageJson, "JouneyList.json")]
    public void AFailedFetchReportsErrorAndLeavesNoFile(Fault fault, string name)
    {
        using var content = LoopbackContent.Start();
        var body = name.EndsWith(".json") ? """[{"id":"1","title":"a long enough title to cut in half"}]""" : new string('x', 4000);
        using var game = ShellTestGame.Begin(Serve(content, fault, name, body));
        var outcome = new List<DownloadState>();

        // The last argument is the time limit in seconds. With 1, the 1.6-second delay of the Slow
        // case runs out and counts as an error.
        DownloadBundleFile(name, DownloadState.Download, outcome.Add, 1);

        Assert.True(game.PumpUntil(() => outcome.Count > 0));
        Assert.Equal([DownloadState.Error], outcome);
        // The folder must hold no file at all, which also rules out a partial download under a
        // temporary name.
        Assert.Empty(game.CachedNames());
        Assert.Empty(DownloadingDictionary);
    }

    // A late index is covered by the first-start case: its go-ahead never waits for the answer.
    [Theory]
    [InlineData(Fault.ServerDown)]
    [InlineData(Fault.NotFound)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Truncated)]
    [InlineData(Fault.GarbageJson)]
    public void AFailedIndexCheckStillLetsStartUpGoOnAndKeepsTheCache(Fault fault)
    {
        using var content = LoopbackContent.Start();
        const string cachedIndex = """{"journey_1.ab":1}""";
        using var game = ShellTestGame.Begin(Serve(content, fault, VersionIndexFile, """{"journey_1.ab":2,"theme.ab":1}"""));
        game.Cache(VersionIndexFile, cachedIndex);
        game.Cache(Bundle, "cached");
        var sent = 0;
        MessageManager.Add(MessageDefine.MessageType.DownloadRes, () => sent++);

        CheckUpdateRes();

        Assert.True(game.PumpUntil(() => sent == 1, 15));
        Assert.Equal([Bundle, VersionIndexFile], game.CachedNames());
        // The old index has to stay with the old bundle. If version 2 were recorded while the
        // version 1 bundle remained, the next check would see equal numbers and keep the stale
        // bundle for good.
        Assert.Equal(cachedIndex, File.ReadAllText(GetLocalPath(VersionIndexFile)));
    }

    [Fact]
    public void AGarbageCachedIndexCountsAsEmptyAndTheCheckEnds()
    {
        using var content = LoopbackContent.Start().Put(VersionIndexFile, """{"journey_1.ab":1}""");
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        // An unreadable index counts as empty, so journey_1.ab looks listed for the first time and
        // is dropped, while theme.ab, which the new index does not name, stays.
        game.Cache(VersionIndexFile, "\u0000garbage{");
        game.Cache(Bundle, "of unknown version");
        game.Cache("theme.ab", "not listed");
        var sent = 0;
        MessageManager.Add(MessageDefine.MessageType.DownloadRes, () => sent++);

        CheckUpdateRes();

        Assert.True(game.PumpUntil(() => sent == 1));
        Assert.Equal([VersionIndexFile, "theme.ab"], game.CachedNames());
    }

    /// <summary>
    /// Covers parent and subfolder paths with either slash, dot names, a rooted path, a drive
    /// prefix, percent escapes, a space, a non-ASCII letter, and empty or null.
    /// </summary>
    [Theory]
    [InlineData("../evil.ab")]
    [InlineData("sub/dir.ab")]
    [InlineData("..\\evil.ab")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("/etc/passwd")]
    [InlineData("C:evil")]
    [InlineData("journey_%2e%2e.ab")]
    [InlineData("jour ney.ab")]
    [InlineData("jöurney.ab")]
    public void AnUnsafeNameIsAnErrorAndNeverRequested(string? name)
    {
        using var content = LoopbackContent.Start();
        using var game = ShellTestGame.Begin(content.Server.BaseAddress);
        var outcome = new List<DownloadState>();

        Assert.Equal(DownloadState.Error, IsNeedDownload(name));
        Assert.Equal("", GetLocalPath(name));
        DownloadBundleFile(name, DownloadState.Download, outcome.Add, 1);

        // Nothing has been pumped, so the error is reported before DownloadBundleFile returns,
        // unlike a failed fetch, which needs frames to pass.
        Assert.Equal([DownloadState.Error], outcome);
        Assert.Empty(DownloadingDictionary);
        // The name is refused before the manager prepares to write, so not even the download
        // folder is created.
        Assert.False(Directory.Exists(game.DownloadDir));
    }

    [Fact]
    public void TheShippedContentFolderServesTheEventListOverAFileAddress()
    {
        // No server is started here: the default address points at the content folder shipped
        // beside the program, and it goes through the same download call.
        using var game = ShellTestGame.Begin(ContentSettings.DefaultAddress());
        var outcome = new List<DownloadState>();

        DownloadBundleFile("JouneyList.json", DownloadState.Uninitialized, outcome.Add, 120);

        Assert.True(game.PumpUntil(() => outcome.Count > 0));
        Assert.Equal([DownloadState.DownloadSuccess], outcome);
        Assert.Contains("\"beginTs\"", File.ReadAllText(GetLocalPath("JouneyList.json")));
    }

    /// <summary>
    /// The null case serves a healthy index, as the baseline for the faults.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Fault.ServerDown)]
    [InlineData(Fault.Slow)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Truncated)]
    [InlineData(Fault.GarbageJson)]
    public void NoContentFaultDelaysStartUpOrLeavesAPartialFile(Fault? fault)
    {
        using var content = LoopbackContent.Start();
        var baseAddress = fault == null
            ? content.Put(VersionIndexFile, """{"journey_1.ab":2,"theme.ab":1}""").Server.BaseAddress
            : Serve(content, fault.Value, VersionIndexFile, """{"journey_1.ab":2,"theme.ab":1}""");
        // The index lists theme.ab, so start-up may ask for it. The 500 makes that fetch fail as
        // well, and no trace of it may remain.
        if (fault != Fault.ServerDown) content.Server.Faults["theme.ab"] = new ContentFault { Status = 500 };
        using var shell = new ShellHost(realWeb: true, args: [ContentSettings.ArgumentName, baseAddress], beforeStart: host =>
        {
            var folder = Path.Combine(host.Runtime.Services.DataFolder.Path, DownloadFolderName);
            Directory.CreateDirectory(folder);
            // The cached version is 1 and the served one 2, so an index that arrives must drop the
            // cached bundle.
            File.WriteAllText(Path.Combine(folder, VersionIndexFile), """{"journey_1.ab":1}""");
            File.WriteAllText(Path.Combine(folder, Bundle), "cached");
        });
        var start = shell.Host.Clock.RealtimeSinceStartup;

        shell.RunToFirstScreen();

        // The loading screen's own minimum and the door decide the time; the network never does.
        var door = 2 * UI.DoorAnimation.ClipDuration + GameSceneManager.DoorOpenDelay;
        // Measured on the game's clock. The upper limit adds the loading minimum, its fade-in, two
        // door clips with the pause between them, and 0.2 seconds of slack.
        Assert.InRange(shell.Host.Clock.RealtimeSinceStartup - start, 0, UI.LoadingRules.MinLoadTime + LoadingFadeIn + door + 0.2);
        var folder = Path.Combine(shell.Host.Runtime.Services.DataFolder.Path, DownloadFolderName);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Transfers finish in real time while frames run as fast as they can, so the loop sleeps
        // between frames and gives up after eight real seconds.
        while (DownloadingDictionary.Count > 0 && waited.Elapsed < TimeSpan.FromSeconds(8))
        {
            Thread.Sleep(5);
            shell.Host.RunFrames(1);
        }
        Assert.Empty(DownloadingDictionary);
        var names = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.DoesNotContain(names, n => n!.EndsWith(".tmp") || n.EndsWith(".part") || n.Contains(".download"));
        Assert.DoesNotContain("theme.ab", names);
        // An index that arrives (late or not) drops the bundle whose version changed; a failed one keeps it.
        if (fault is null or Fault.Slow) Assert.DoesNotContain(Bundle, names);
        else Assert.Contains(Bundle, names);
    }
}
