/*
 * Fetches a resource into memory or to disk, and turns each outcome into a single WebResponse. Get
 * and Download differ only in the work they pass to Start, which rejects bad addresses at once and
 * otherwise runs the work on the thread pool under its own time-out. FetchAsync and DownloadAsync
 * return failures they foresee and throw the rest, which Start converts. Both outcomes reach
 * Finish, which logs failures and queues the callback. The HttpClient is shared by all requests,
 * and the size limits are read on worker threads while a request runs.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Tessel.Engine.Services;

/// <summary>
/// Web requests over http, https and file: addresses on worker threads; every completion is
/// posted to the main-thread dispatcher. Bodies larger than the limits, bodies shorter than
/// their Content-Length, time-outs and non-2xx answers all complete as failures. Downloads go
/// to a temporary file beside the destination that replaces it only when the body is whole.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly IMainThreadDispatcher dispatcher;
    private readonly ILog? log;
    private readonly HttpClient client;

    /// <summary>Requests whose completions <paramref name="dispatcher"/> runs; <paramref name="handler"/> replaces the network stack in tests.</summary>
    public HttpWebRequests(IMainThreadDispatcher dispatcher, ILog? log = null, HttpMessageHandler? handler = null)
    {
        this.dispatcher = dispatcher;
        this.log = log;
        // The client takes ownership of a handler given here, so Dispose disposes that handler as
        // well.
        client = handler == null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = Timeout.InfiniteTimeSpan; // each request has its own time-out
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("TesselMahjong", "1.0"));
    }

    /// <summary>Largest body <see cref="Get"/> keeps in memory.</summary>
    public long MaxBodyBytes { get; set; } = 64L * 1024 * 1024;

    /// <summary>Largest file <see cref="Download"/> writes.</summary>
    public long MaxDownloadBytes { get; set; } = 1024L * 1024 * 1024;

    /// <inheritdoc/>
    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) =>
        Start(url, timeout, completed, (uri, token) => FetchAsync(uri, token));

    /// <inheritdoc/>
    public void Download(string url, string destinationPath, TimeSpan timeout, Action<WebResponse> completed) =>
        Start(url, timeout, completed, (uri, token) => DownloadAsync(uri, destinationPath, token));

    /// <summary>Releases the connections.</summary>
    public void Dispose() => client.Dispose();

    private void Start(string url, TimeSpan timeout, Action<WebResponse> completed, Func<Uri, CancellationToken, Task<WebResponse>> work)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
        {
            Finish(completed, url, Failure("unsupported address"));
            return;
        }

        _ = Task.Run(async () =>
        {
            // Zero and negative time-outs become 30 seconds, including Timeout.InfiniteTimeSpan,
            // which is -1 ms. The token spans the whole of the work, body included, not just the
            // wait for headers.
            using var cancel = new CancellationTokenSource(timeout > TimeSpan.Zero ? timeout : TimeSpan.FromSeconds(30));
            WebResponse response;
            try
            {
                response = await work(uri, cancel.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // This catch must precede the general one, which would otherwise report the
                // cancellation's own message instead of "timeout".
                response = Failure("timeout");
            }
            catch (Exception e)
            {
                // Whatever went wrong, the caller still gets its one completion.
                response = Failure(e.Message);
            }

            Finish(completed, url, response);
        });
    }

    private void Finish(Action<WebResponse> completed, string url, WebResponse response)
    {
        // Logging happens on the calling thread, a worker for anything that got past the address
        // check; only the callback goes through the dispatcher.
        if (!response.Success) log?.Warn($"web: {url} failed: {response.Error}");
        dispatcher.Post(() => completed(response));
    }

    private async Task<WebResponse> FetchAsync(Uri uri, CancellationToken token)
    {
        if (uri.IsFile)
        {
            var info = new FileInfo(uri.LocalPath);
            if (!info.Exists) return Failure("file not found");
            if (info.Length > MaxBodyBytes) return Failure("body too large");
            var bytes = await File.ReadAllBytesAsync(info.FullName, token).ConfigureAwait(false);
            // A file read succeeds with status 0, so callers must test Success rather than look
            // for a 2xx code.
            return Body(0, bytes);
        }

        // Returning once the headers are in lets a bad status or an oversized declared length be
        // refused before the body is read.
        using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode) return Failure("HTTP " + status, status);
        var expected = response.Content.Headers.ContentLength;
        // With no Content-Length, expected is null and this comparison is false; the limit is then
        // enforced while copying.
        if (expected > MaxBodyBytes) return Failure("body too large", status);
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        if (!await CopyBodyAsync(stream, memory, MaxBodyBytes, token).ConfigureAwait(false)
            || (expected is { } length && memory.Length != length)) return Failure("truncated body", status);
        return Body(status, memory.ToArray());
    }

    private async Task<WebResponse> DownloadAsync(Uri uri, string destinationPath, CancellationToken token)
    {
        var destination = Path.GetFullPath(destinationPath);
        var folder = Path.GetDirectoryName(destination);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // The unique name keeps simultaneous downloads to one destination from writing into the
        // same temporary file.
        var temp = destination + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            var status = 0;
            long? expected;
            // This block ends before the move because the file is opened unshared and must be
            // closed first. An early return inside it also closes the file before the finally
            // block deletes it.
            await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                if (uri.IsFile)
                {
                    var info = new FileInfo(uri.LocalPath);
                    if (!info.Exists) return Failure("file not found");
                    // The length is taken before copying, so a source that changes size meanwhile
                    // fails the length check below.
                    expected = info.Length;
                    await using var source = info.OpenRead();
                    await CopyLimitedAsync(source, file, MaxDownloadBytes, token).ConfigureAwait(false);
                }
                else
                {
                    using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                    status = (int)response.StatusCode;
                    if (!response.IsSuccessStatusCode) return Failure("HTTP " + status, status);
                    expected = response.Content.Headers.ContentLength;
                    if (expected > MaxDownloadBytes) return Failure("body too large", status);
                    await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
                    if (!await CopyBodyAsync(stream, file, MaxDownloadBytes, token).ConfigureAwait(false)) return Failure("truncated body", status);
                }

                // Length includes bytes still in the stream's buffer, so the check can come before
                // the flush. For example, 600 bytes received against a declared 1000 is a failure.
                if (expected is { } length && file.Length != length) return Failure("truncated body", status);
                await file.FlushAsync(token).ConfigureAwait(false);
                // The data is forced to disk before the rename, so that a crash afterwards does
                // not leave the destination naming unwritten content.
                file.Flush(flushToDisk: true);
            }

            File.Move(temp, destination, overwrite: true);
            return new WebResponse { Success = true, StatusCode = status };
        }
        finally
        {
            // After a successful move the temporary name is gone and this does nothing; on every
            // other path it removes the partial file.
            TryDelete(temp);
        }
    }

    /// <summary>Copies a response body; false when the connection ended before the body did.</summary>
    private static async Task<bool> CopyBodyAsync(Stream source, Stream target, long limit, CancellationToken token)
    {
        try
        {
            await CopyLimitedAsync(source, target, limit, token).ConfigureAwait(false);
            return true;
        }
        catch (HttpIOException)
        {
            // Only a broken response is turned into false, which lets the caller attach the HTTP
            // status. Time-outs and the size limit's exception pass through to Start, whose
            // failures carry status 0.
            return false;
        }
    }

    private static async Task CopyLimitedAsync(Stream source, Stream target, long limit, CancellationToken token)
    {
        var buffer = new byte[81920];
        long total = 0;
        int read;
        while ((read = await source.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            total += read;
            // Checked before writing, so the target never exceeds the limit; a body of exactly the
            // limit passes.
            if (total > limit) throw new InvalidDataException("body too large");
            await target.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
        }
    }

    private static WebResponse Body(int status, byte[] bytes) => new()
    {
        Success = true,
        StatusCode = status,
        Data = bytes,
        Text = Decode(bytes),
    };

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep the three-byte mark as a leading U+FEFF, so EF BB BF 41 is cut to
        // 41 and gives "A". Data still holds the mark. Invalid bytes decode to replacement
        // characters instead of throwing.
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    private static WebResponse Failure(string error, int status = 0) => new() { Success = false, StatusCode = status, Error = error };

    private static void TryDelete(string path)
    {
        try
        {
            // An exception escaping from here would replace the response DownloadAsync is
            // returning, since this runs in its finally block.
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot go now is harmless: it never replaces the destination.
        }
    }
}
