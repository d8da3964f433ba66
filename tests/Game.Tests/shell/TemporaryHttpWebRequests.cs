/*
 * Get and Download both start Run and drop its task, so the callback is the only way a caller
 * learns the outcome. Run reads the whole body into memory, writes it to disk when a destination
 * is given, and turns the expected network, file and time-out exceptions into a failed response.
 * Post queues the callback on the dispatcher, so a test must keep pumping that dispatcher or it
 * will wait forever.
 */
using System.Net.Http;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Shell;

/// <summary>
/// A small real-network web service for the download tests, standing in until the engine's own
/// HTTP service is available: time-outs, http and file addresses, downloads to a temporary file
/// moved into place when complete, completions posted to the main-thread dispatcher.
/// </summary>
internal sealed class TemporaryHttpWebRequests : IWebRequests
{
    /// <summary>
    /// The client's own time-out is off because it is shared; each request is limited by its own
    /// token in Run.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly IMainThreadDispatcher dispatcher;

    public TemporaryHttpWebRequests(IMainThreadDispatcher dispatcher) => this.dispatcher = dispatcher;

    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) =>
        _ = Run(url, null, timeout, completed);

    public void Download(string url, string destinationPath, TimeSpan timeout, Action<WebResponse> completed) =>
        _ = Run(url, destinationPath, timeout, completed);

    private async Task Run(string url, string? destination, TimeSpan timeout, Action<WebResponse> completed)
    {
        WebResponse result;
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            byte[] body;
            // A file has no status code, so a successful read reports 200.
            var status = 200;
            var uri = new Uri(url);
            if (uri.IsFile)
            {
                body = await File.ReadAllBytesAsync(uri.LocalPath, cts.Token);
            }
            else
            {
                // Returns once the headers are in, so a bad status is reported without reading the
                // body; the token still limits the read below.
                using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token);
                status = (int)response.StatusCode;
                if (!response.IsSuccessStatusCode)
                {
                    Post(completed, new WebResponse { Success = false, StatusCode = status, Error = "status" });
                    return;
                }
                body = await response.Content.ReadAsByteArrayAsync(cts.Token);
                // A body shorter than announced, say 60 bytes of 100, counts as a failure and
                // never reaches the destination.
                if (response.Content.Headers.ContentLength is long length && length != body.Length) throw new IOException("truncated");
            }
            if (destination != null)
            {
                // Written beside the destination, so the move stays in one folder and the final
                // name never holds a half-written file.
                var temp = destination + ".download";
                await File.WriteAllBytesAsync(temp, body, cts.Token);
                File.Move(temp, destination, overwrite: true);
                // A download reports success with empty Data and Text; its content is in the file.
                body = [];
            }
            result = new WebResponse { Success = true, StatusCode = status, Data = body, Text = System.Text.Encoding.UTF8.GetString(body) };
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or UnauthorizedAccessException)
        {
            result = new WebResponse { Success = false, Error = e.GetType().Name };
        }
        Post(completed, result);
    }

    private void Post(Action<WebResponse> completed, WebResponse response) => dispatcher.Post(() => completed(response));
}
