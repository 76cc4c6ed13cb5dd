using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>
/// The advertisements of the desktop activity: the banner flag and the one full-screen advertisement at a time.
/// </summary>
/// <remarks>
/// Rules:
/// - At most one interstitial or rewarded video is open; a request while one is open is logged and dropped.
/// - The readiness query is answered only while a video is ready; a video request while none is ready is dropped.
///   A dropped or skipped video is never answered, so the game grants nothing.
/// - Watch answers the video's tag to the ads bridge (queued by the facade for the next frame) before the modal closes.
/// </remarks>
internal sealed class AdvertStage(Logger log, Action<string, string> answerAdsBridge, TimeProvider time, TimeSpan interstitialInterval)
{
    public bool BannerVisible { get; set; }

    public bool VideoReady { get; set; }

    public ActivityModal Modal { get; private set; }

    public string? InterstitialPlacement { get; private set; }

    public string? VideoTag { get; private set; }

    private DateTimeOffset _lastInterstitial = time.GetUtcNow();

    public void ShowInterstitial(string placement)
    {
        if (Modal != ActivityModal.None)
        {
            log.Info($"Desktop activity: interstitial '{placement}' not shown: {Modal} is open.");
            return;
        }
        var now = time.GetUtcNow();
        if (now - _lastInterstitial < interstitialInterval)
        {
            log.Info($"Desktop activity: interstitial '{placement}' not shown: the last one was less than {interstitialInterval.TotalSeconds:0} s ago.");
            return;
        }
        _lastInterstitial = now;
        Modal = ActivityModal.Interstitial;
        InterstitialPlacement = placement;
        log.Info($"Desktop activity: interstitial '{placement}' shown.");
    }

    public void QueryVideo()
    {
        if (VideoReady) answerAdsBridge("IzAS_statusRewardVideo", "");
        else log.Info("Desktop activity: no rewarded video ready; the query is not answered.");
    }

    public void ShowRewardedVideo(string tag)
    {
        if (!VideoReady || Modal != ActivityModal.None)
        {
            log.Info($"Desktop activity: rewarded video '{tag}' not shown: {(Modal != ActivityModal.None ? $"{Modal} is open" : "no video ready")}.");
            return;
        }
        Modal = ActivityModal.RewardedVideo;
        VideoTag = tag;
        log.Info($"Desktop activity: rewarded video '{tag}' offered.");
    }

    public void CloseInterstitial()
    {
        Require(ActivityModal.Interstitial, nameof(CloseInterstitial));
        log.Info($"Desktop activity: interstitial '{InterstitialPlacement}' closed.");
        Modal = ActivityModal.None;
        InterstitialPlacement = null;
    }

    public void WatchVideo()
    {
        Require(ActivityModal.RewardedVideo, nameof(WatchVideo));
        var tag = VideoTag!;
        answerAdsBridge("IzAS_OdgledaoVideo", tag);
        log.Info($"Desktop activity: rewarded video '{tag}' watched.");
        Modal = ActivityModal.None;
        VideoTag = null;
    }

    public void SkipVideo()
    {
        Require(ActivityModal.RewardedVideo, nameof(SkipVideo));
        log.Info($"Desktop activity: rewarded video '{VideoTag}' skipped; no reward.");
        Modal = ActivityModal.None;
        VideoTag = null;
    }

    private void Require(ActivityModal modal, string operation)
    {
        if (Modal != modal) throw new InvalidOperationException($"DesktopActivity.{operation}: no {modal} is open (open: {Modal}).");
    }
}
