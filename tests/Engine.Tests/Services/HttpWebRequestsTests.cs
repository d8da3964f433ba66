/*
 * Checks the web request service against a scripted loopback server and local files. A request
 * returns at once; its completion is queued on the dispatcher and runs only when the test drains
 * it. Await wraps that cycle: it starts a request, pumps the dispatcher and hands back the
 * response. Each test gets its own server, service and temporary folder, all released in Dispose.
 */
using Tessel.Engine.Services;

namespace Tessel.Engine.Tests.Services;

public sealed class HttpWebRequestsTests : IDisposable
{
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(5);
    private readonly QueueDispatcher dispatcher = new();
    private readonly HttpWebRequests web;
    private readonly LoopbackServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tessel-web-").FullName;

    public HttpWebRequestsTests()
    {
        // Built here because a field initializer cannot use another instance field such as the
        // dispatcher.
        web = new HttpWebRequests(dispatcher);
        // "/short" promises 10 bytes but sends 3 and closes the connection, which makes a cut-off
        // body. Routes are registered before any request is sent.
        server.Answer("/hello.txt", 200, "héllo").Answer("/short", 200, "abc", contentLength: 10).Answer("/gone", 404, "no");
        server.Silent("/slow");
    }

    public void Dispose()
    {
        // Requests end before the server and the folder they may be using go away.
        web.Dispose();
        server.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>Drains the dispatcher like a frame loop until the completion arrives.</summary>
    private WebResponse Await(Action<Action<WebResponse>> start)
    {
        WebResponse? result = null;
        start(r => result = r);
        Assert.Null(result); // never completed inside the call that started it
        // The 10 s limit is longer than the 5 s request timeout, so a stuck request can report its
        // own timeout first. This limit catches a completion that never arrives.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (result == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            // The callback runs inside this call, on the test's thread, so the result needs no
            // locking.
            dispatcher.RunPending();
        }

        return result ?? throw new TimeoutException("no completion");
    }

    [Fact]
    public void Get_returns_the_body_text_and_bytes()
    {
        var r = Await(done => web.Get(server.Url("/hello.txt"), Quick, done));
        Assert.True(r.Success, r.Error);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("héllo", r.Text);
        // "é" takes two bytes in UTF-8, so five characters make six bytes.
        Assert.Equal(6, r.Data.Length);
    }

    /// <summary>
    /// Status is whatever the server managed to send. A cut-off body keeps its 200 yet counts as a
    /// failure, and silence leaves 0 because no status line arrived.
    /// </summary>
    [Theory]
    [InlineData("/gone", 5000, 404, "HTTP 404")]
    [InlineData("/short", 5000, 200, "truncated body")]
    [InlineData("/slow", 300, 0, "timeout")]
    public void Broken_answers_fail(string path, int timeoutMs, int status, string error)
    {
        var r = Await(done => web.Get(server.Url(path), TimeSpan.FromMilliseconds(timeoutMs), done));
        Assert.False(r.Success);
        Assert.Equal(status, r.StatusCode);
        Assert.Equal(error, r.Error);
    }

    [Theory]
    [InlineData("ftp://example.com/x")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Unsupported_addresses_fail_on_a_later_drain(string url)
    {
        // Even an address rejected without network access must report through the dispatcher, so
        // callers see one order of events for every outcome.
        var r = Await(done => web.Get(url, Quick, done));
        Assert.False(r.Success);
        Assert.Equal("unsupported address", r.Error);
    }

    [Fact]
    public void Download_replaces_the_destination_only_with_a_whole_body()
    {
        // The "sub" folder does not exist yet, so the download has to create it.
        var destination = Path.Combine(folder, "sub", "file.txt");
        var ok = Await(done => web.Download(server.Url("/hello.txt"), destination, Quick, done));
        Assert.True(ok.Success, ok.Error);
        Assert.Equal("héllo", File.ReadAllText(destination));

        // The file from the first download stays in place while these fail, so its text afterwards
        // shows whether a partial or error body was written over it.
        foreach (var path in new[] { "/short", "/gone" })
        {
            var failed = Await(done => web.Download(server.Url(path), destination, Quick, done));
            Assert.False(failed.Success);
        }

        var slow = Await(done => web.Download(server.Url("/slow"), destination, TimeSpan.FromMilliseconds(300), done));
        Assert.Equal("timeout", slow.Error);
        Assert.Equal("héllo", File.ReadAllText(destination));
        // The listing shows that failed downloads leave no partial files beside the destination.
        Assert.Equal(["file.txt"], Directory.GetFiles(Path.Combine(folder, "sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void File_addresses_read_and_download_local_files()
    {
        var source = Path.Combine(folder, "source.json");
        File.WriteAllText(source, "{\"a\":1}");
        // Going through Uri gives a correctly escaped file address on each platform.
        var url = new Uri(source).AbsoluteUri;
        Assert.StartsWith("file:", url);

        var got = Await(done => web.Get(url, Quick, done));
        Assert.Equal("{\"a\":1}", got.Text);

        var copy = Path.Combine(folder, "copy.json");
        Assert.True(Await(done => web.Download(url, copy, Quick, done)).Success);
        Assert.Equal("{\"a\":1}", File.ReadAllText(copy));

        // A missing file arrives as a failed response with its own error text, not as an
        // exception.
        var missing = Await(done => web.Get(new Uri(Path.Combine(folder, "none")).AbsoluteUri, Quick, done));
        Assert.Equal("file not found", missing.Error);
    }
}
