namespace Tessel.Engine.Services;

/// <summary>A web stand-in that answers every request with a failure on the next drain.</summary>
public sealed class OfflineWebRequests : IWebRequests
{
    private readonly IMainThreadDispatcher dispatcher;

    /// <summary>Requests that all fail as offline, completing through <paramref name="dispatcher"/> like real ones.</summary>
    public OfflineWebRequests(IMainThreadDispatcher dispatcher)
    {
        this.dispatcher = dispatcher;
    }

    /// <inheritdoc/>
    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) =>
        dispatcher.Post(() => completed(new WebResponse { Success = false, Error = "offline" }));

    /// <inheritdoc/>
    public void Download(string url, string destinationPath, TimeSpan timeout, Action<WebResponse> completed) =>
        Get(url, timeout, completed);
}
