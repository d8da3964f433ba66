using System.Globalization;
using Tessel.Engine.Services;

namespace Managers;

/// <summary>
/// The desktop's stand-in for the phone's native layer. A desktop counts as a tablet; rewarded
/// videos are the calm break screen; interstitials and banners do not exist (never ready, never
/// showing); attribution and warehouse records go to the analytics journal; vibration, rating and
/// notifications do nothing visible and permission is always granted.
/// </summary>
public sealed class DesktopNativeLayer : INativeLayer
{
    private readonly PlatformWiring wiring;
    private readonly AnalyticsJournal journal;
    private Platform? receiver;

    public DesktopNativeLayer(EngineServices services, PlatformWiring wiring)
    {
        this.wiring = wiring;
        journal = new AnalyticsJournal(services);
    }

    public void Attach(Platform receiver) => this.receiver = receiver;

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case "appsflyerLog" when args.Length == 3:
                journal.Write("attribution", ("event", args[0]), ("key", args[1]), ("value", args[2]));
                break;
            case "bqLog" when args.Length == 2:
                journal.Write("warehouse", ("type", args[0]), ("data", args[1]));
                break;
            case "internalShowVideoAds":
                ShowBreak();
                break;
        }
    }

    public T Call<T>(string method, params object[] args)
    {
        object answer = method switch
        {
            "getPhoneQuality" => (int)Adaptation.QualityManager.CurrentQuality,
            "getUserLtv" => 0,
            "isPad" => true,
            "hasNotificationPermission" => true,
            "isBannerShowing" => false,
            "internalIsInterstitialAdsReady" => false,
            "internalIsVideoAdsReady" => wiring.BreakScreen != null,
            "getSafeTopHeight" => 0f,
            "getDeviceCountry" => RegionInfo.CurrentRegion.TwoLetterISORegionName.ToLowerInvariant(),
            _ => throw new NotSupportedException("no native method " + method),
        };
        return (T)Convert.ChangeType(answer, typeof(T), CultureInfo.InvariantCulture);
    }

    public T GetStatic<T>(string className, string field) =>
        throw new NotSupportedException("no native class " + className);

    private void ShowBreak()
    {
        var screen = wiring.BreakScreen;
        var platform = receiver;
        if (screen == null || platform == null) return;
        screen.Show(watched =>
        {
            if (watched) platform.OnVideoAdsClosed("break");
            else platform.OnVideoAdsSkipped("break");
        });
    }
}
