namespace Tessel.Engine.Services;

/// <summary>A web stand-in that answers every request with a failure on the next drain.</summary>
public sealed class OfflineWebRequests : IWebRequests
{
    private readonly IMainThreadDispatcher dispatcher;

    public OfflineWebRequests(IMainThreadDispatcher dispatcher)
    {
        this.dispatcher = dispatcher;
    }

    public void Get(string url, TimeSpan timeout, Action<WebResponse> completed) =>
        dispatcher.Post(() => completed(new WebResponse { Success = false, Error = "offline" }));

    public void Download(string url, string destinationPath, TimeSpan timeout, Action<WebResponse> completed) =>
        Get(url, timeout, completed);
}
