namespace Managers;

/// <summary>
/// The notification permission step of the loading screen: asked when loading starts, requested
/// once when the progress bar first reaches three quarters and permission was missing.
/// </summary>
public sealed class NotificationPermissionStep
{
    /// <summary>The progress at which the request is made.</summary>
    public const float RequestAt = 0.75f;

    private bool missing;
    private bool requested;

    /// <summary>The loading step starts: remember whether permission is missing.</summary>
    public void Begin()
    {
        missing = !(Platform.Instance?.HasCheckNotification() ?? true);
        requested = false;
    }

    /// <summary>The progress bar moved to <paramref name="value"/> (0 … 1).</summary>
    public void OnProgress(float value)
    {
        if (requested || !missing || value < RequestAt) return;
        requested = true;
        Platform.Instance?.RequestNotification();
    }
}
