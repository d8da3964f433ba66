namespace Tessel.Engine.Services;

/// <summary>
/// Web requests over http(s) and file: addresses. Completions always run on the main thread
/// (through the dispatcher), never re-entrantly inside the call that started them.
/// </summary>
public interface IWebRequests
{
    /// <summary>Fetches a whole body into memory.</summary>
    void Get(string url, TimeSpan timeout, Action<WebResponse> completed);

    /// <summary>
    /// Downloads to <paramref name="destinationPath"/>: the body goes to a temporary file beside it
    /// and is moved into place only when complete; on failure nothing is left behind.
    /// </summary>
    void Download(string url, string destinationPath, TimeSpan timeout, Action<WebResponse> completed);
}
