namespace Managers;

/// <summary>The native platform bridge as the game core calls it.</summary>
public interface IPlatformSeam
{
    /// <summary>Where the next interstitial was asked from.</summary>
    int InterFrom { get; set; }

    void FbLogEvent(string name, string value);

    void FbLogEvent(string name, string key, string value);

    void FbLogEventWithKey(string name, string key);

    void AfLogEvent(string name);

    void BqLogEvent(int type, string json);

    int GetUserLtv();

    int GetAndroidSDKCode();

    void ShowInterstitialAds();

    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsVideoAdsReady();

    /// <summary>Shows a rewarded video; the bridge pays its reward when it is watched to the end.</summary>
    void ShowVideo(Data.Constants.VideoType type);

    /// <summary>True once the crash reporter can take reports.</summary>
    bool IsCrashReporterReady { get; }

    /// <summary>A log line kept with the next crash report.</summary>
    void CrashLog(string line);

    /// <summary>Reports an unexpected error.</summary>
    void CrashReport(Exception error);
}
