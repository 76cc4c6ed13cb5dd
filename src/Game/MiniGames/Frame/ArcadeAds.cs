using System.Collections;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// The arcade games' one route to the ads bridge: interstitials, the rewarded video and its two flags. Every call
/// reaches the activity through its facade, which logs a failure and lets the game go on.
/// </summary>
/// <remarks>
/// Asking for a video first puts the time scale back to 1: the bridge's answer and the game's delayed read of it
/// run in game time, so a game frozen at time scale 0 when it asks would never see the video end.
/// </remarks>
public static class ArcadeAds
{
    /// <summary>Seconds from asking for a double-coins video to its thanks panel, whether or not the video pays.</summary>
    public const float ThanksDelay = 2.7f;

    /// <summary>The routine that opens the thanks panel (read when the wait is over) <see cref="ThanksDelay"/> after a video request.</summary>
    public static IEnumerator ThanksAfterVideo(Func<GameObject?> panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        yield return new WaitForSeconds(ThanksDelay);
        panel().Alive()?.SetActive(true);
    }

    /// <summary>A rewarded video is ready (set only by the activity's answer).</summary>
    public static bool VideoReady => adsOrvel.IMA_rewardVideo;

    /// <summary>The last rewarded video was watched to the end (the flag-rewarded games read it after a delay).</summary>
    public static bool VideoWatched => adsOrvel.didFinishWatchingVideo;

    /// <summary>Asks for the interstitial of a placement tag.</summary>
    public static void ShowInterstitial(string tag) => adsOrvel.ShowInterstitial(tag);

    /// <summary>Asks the activity afresh whether a rewarded video is ready.</summary>
    public static void AskVideoReady()
    {
        if (adsOrvel.Instance.Alive() is { } bridge) bridge.ImaLiVideoReward();
        else adsOrvel.IMA_rewardVideo = false;
    }

    /// <summary>Records an analytics event through the activity (skipped when not on the device).</summary>
    public static void LogEvent(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        var activity = Platform.Activity.ActivityFacade.Of(Engine.Current);
        if (activity.IsOnDevice) activity.Call("callFlurry_single", eventName);
    }

    /// <summary>Shows the rewarded video of a reward tag; its answer comes in a later frame.</summary>
    public static void ShowRewardVideo(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        var engine = Engine.Current;
        if (engine.Time.TimeScale == 0f) engine.Time.TimeScale = 1f;
        adsOrvel.ShowRewardVide0(tag);
    }
}
