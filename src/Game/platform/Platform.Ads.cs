namespace Managers;

public sealed partial class Platform
{
    private static readonly int[] InterCountEvents = [1, 3, 4, 5, 6, 7, 10, 15, 20, 25, 30, 35, 40];
    private static readonly int[] VideoCountEvents = [1, 2, 3, 5, 10, 15, 20];

    /// <summary>Newcomers (fewer than 10 wins) see no advertisement.</summary>
    private bool NewcomerProtected => Game.TotalCompleteLevels() < 10;

    /// <summary>
    /// Shows an interstitial when the protections allow it: not for newcomers, not within
    /// <see cref="ProtectTime"/> seconds of the last one, and only when one is loaded (else a load is asked for).
    /// </summary>
    public void ShowInterstitialAds(Action? finished = null)
    {
        if (NewcomerProtected) return;
        var now = NowSeconds;
        if (now - lastLookIdsTime < ProtectTime) return;
        if (!IsInterstitialAdsReady())
        {
            LoadInterstitialAds();
            return;
        }
        var game = Game;
        var times = game.InterTimes + 1;
        game.InterTimes = times;
        var installDays = game.InstallDays();
        if (installDays <= 6 && Array.IndexOf(InterCountEvents, times) >= 0)
        {
            var name = "ad_interstitial" + Text(times);
            FbLogEvent("fb_interstitial", name);
            FbLogEventWithKey(name, "mkt");
            if (times is 5 or 6 or 7) AfLogEvent(name);
        }
        lastLookIdsTime = now;
        FbLogEvent("ad_interstitial", "ad");
        FbLogEvent("ad_interstitial", InterFrom switch { 2 => "refresh", 1 => "end", _ => "start" });
        if (finished != null) interstitialFinished += finished;
        LogBeatGroup("android_interstitial");
        NativeCall("updateAdsBqData", installDays, InterFrom == 2 ? "restart" : "gameStart");
        NativeCall("internalShowAdsInterstitial");
    }

    /// <summary>Native callback: the interstitial was closed.</summary>
    public void OnInterstitialAdClosed(string? arg = null)
    {
        var game = Game;
        if (game.InstallDays() <= 6) game.LogLtvLevel(GetUserLtv(), game.NormalLevel());
        var callbacks = interstitialFinished;
        interstitialFinished = null;
        callbacks?.Invoke();
    }

    /// <summary>Shows or hides the banner; it shows only in portrait and never for newcomers.</summary>
    public bool ShowBannerAds(bool visible)
    {
        if (NewcomerProtected) return true;
        if (activity == null) return false;
        if (visible && !Game.IsLandscape())
        {
            if (IsBannerShowing()) return true;
            NativeCall("internalShowAdsBanner");
            return true;
        }
        NativeCall("internalHideAdsBanner");
        return true;
    }

    /// <summary>Native callback: revenue of one impression, "<c>kind_value</c>".</summary>
    public void GetAdsValue(string? value)
    {
        var pieces = (value ?? "").Split('_');
        var revenue = pieces.Length > 1
            && float.TryParse(pieces[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
            && float.IsFinite(v)
            ? v
            : 0f;
        Game.AddRevenue(revenue);
    }

    private void LogBeatGroup(string eventName)
    {
        var group = Game.BeatTest();
        if (group != -1) FbLogEvent(eventName, group != 0 ? "old_b" : "old_a");
    }
}
