namespace Managers;

/// <summary>
/// Stands in for the platform bridge: analytics events and crash reports are kept in lists in
/// the order they were sent; no advertisement exists.
/// </summary>
public sealed class PlatformSeam : IPlatformSeam
{
    /// <summary>Every analytics event as (channel, name, key, value); key and value may be empty.</summary>
    public readonly List<(string channel, string name, string key, string value)> events = [];

    public readonly List<string> crashLines = [];
    public readonly List<Exception> crashReports = [];

    public int InterFrom { get; set; }

    public int userLtv;
    public int androidSdkCode = 30;
    public int interstitialRequests;

    public bool IsCrashReporterReady => true;

    public void FbLogEvent(string name, string value) => events.Add(("fb", name, "", value));

    public void FbLogEvent(string name, string key, string value) => events.Add(("fb", name, key, value));

    public void FbLogEventWithKey(string name, string key) => events.Add(("fb", name, key, ""));

    public void AfLogEvent(string name) => events.Add(("af", name, "", ""));

    public void BqLogEvent(int type, string json) => events.Add(("bq", type.ToString(System.Globalization.CultureInfo.InvariantCulture), "", json));

    public int GetUserLtv() => userLtv;

    public int GetAndroidSDKCode() => androidSdkCode;

    public void ShowInterstitialAds() => interstitialRequests++;

    /// <summary>Rewarded videos asked for, in order; none is ever ready unless a test says so.</summary>
    public readonly List<Data.Constants.VideoType> videos = [];

    public bool videoReady;

    public bool IsVideoAdsReady() => videoReady;

    public void ShowVideo(Data.Constants.VideoType type) => videos.Add(type);

    public void CrashLog(string line) => crashLines.Add(line);

    public void CrashReport(Exception error) => crashReports.Add(error);
}
