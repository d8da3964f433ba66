namespace Managers;

public sealed partial class Platform
{
    /// <summary>Sets the version user property, then starts the native advertisement layer.</summary>
    public void InitAds(string versionName)
    {
        SetUserPropertyString(Versionkey, versionName);
        NativeCall("InitAds", versionName);
    }

    /// <summary>Lifetime advertisement value; 0 without a native layer or on any error.</summary>
    public int GetUserLtv() => NativeAnswer("getUserLtv", 0, out _);

    /// <summary>True for a tablet, and when there is no native layer.</summary>
    public bool IsTablet() => NativeAnswer("isPad", true, out _);

    /// <summary>The native system's version code; −1 on error.</summary>
    public int GetAndroidSDKCode()
    {
        if (activity == null) return -1;
        try
        {
            return activity.GetStatic<int>("android.os.Build$VERSION", "SDK_INT");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return -1;
        }
    }

    /// <summary>True when notifications may be posted, and when there is no native layer.</summary>
    public bool HasCheckNotification() => NativeAnswer("hasNotificationPermission", true, out _);

    /// <summary>Shows the system's notification permission request.</summary>
    public void RequestNotification() => NativeCall("requestNotificationPermission");

    /// <summary>Removes the native splash cover.</summary>
    public void HideFakeLoading() => NativeCall("internalHideFakeLoading");

    /// <summary>True while a banner shows, and when there is no native layer.</summary>
    public bool IsBannerShowing() => NativeAnswer("isBannerShowing", true, out _);

    public bool IsInterstitialAdsReady() => NativeAnswer("internalIsInterstitialAdsReady", false, out _);

    /// <summary>Asks the native layer to load an interstitial.</summary>
    public void LoadInterstitialAds() => NativeCall("reloadInterstitial");

    public bool IsVideoAdsReady() => NativeAnswer("internalIsVideoAdsReady", false, out _);

    /// <summary>The top inset of the screen in pixels; 0 without a native layer.</summary>
    public float GetTopSafeHeight() => NativeAnswer("getSafeTopHeight", 0f, out _);

    /// <summary>The device's country code; "us" without a native layer or on error.</summary>
    public string GetDeviceCountry()
    {
        var country = NativeAnswer("getDeviceCountry", "us", out _);
        return string.IsNullOrEmpty(country) ? "us" : country;
    }

    /// <summary>A short vibration (types 0 and 1) while the vibration setting is on.</summary>
    public void UseVibrate(int type)
    {
        if (!Game.VibrationOn() || type is not (0 or 1)) return;
        NativeCall("vibrate", 20, 1);
    }

    /// <summary>The store's rating flow.</summary>
    public void ShowRate() => NativeCall("internalRating");

    /// <summary>The system region's two-letter code.</summary>
    public string GetCountryCode() => TwoLetters(System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName, "US");

    /// <summary>The system language's two-letter code.</summary>
    public string GetLanguageCode() => TwoLetters(System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, "en");

    public float GetScreenScale() => 1f;

    public bool AttEnable() => false;

    public void ShowAtt()
    {
    }

    private static string TwoLetters(string code, string fallback) => code.Length == 2 ? code : fallback;

    private void NativeCall(string method, params object[] args)
    {
        if (activity == null) return;
        try
        {
            activity.Call(method, args);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            CrashLog("native " + method + " failed: " + e.Message);
        }
    }

    private T NativeAnswer<T>(string method, T fallback, out bool answered, params object[] args)
    {
        answered = false;
        if (activity == null) return fallback;
        try
        {
            var value = activity.Call<T>(method, args);
            answered = true;
            return value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            CrashLog("native " + method + " failed: " + e.Message);
            return fallback;
        }
    }
}
