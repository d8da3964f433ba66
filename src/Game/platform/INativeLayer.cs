namespace Managers;

/// <summary>
/// The app's native layer as the bridge sees it: methods called by name with plain arguments.
/// Its callbacks arrive on the main thread as calls of the <see cref="Platform"/> methods
/// <c>OnInterstitialAdClosed</c>, <c>OnVideoAdsClosed</c>, <c>OnVideoAdsSkipped</c> and <c>GetAdsValue</c>.
/// </summary>
public interface INativeLayer
{
    /// <summary>Called once when the bridge takes the layer, so the layer can address its callbacks.</summary>
    void Attach(Platform receiver);

    /// <summary>Calls a method that answers nothing.</summary>
    void Call(string method, params object[] args);

    /// <summary>Calls a method and returns its answer; throws when the method fails.</summary>
    T Call<T>(string method, params object[] args);

    /// <summary>Reads a static field of a named native class; throws when there is none.</summary>
    T GetStatic<T>(string className, string field);
}
