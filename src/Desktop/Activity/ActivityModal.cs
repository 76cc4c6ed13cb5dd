namespace Vorna.Desktop.Activity;

/// <summary>The full-screen advertisement the desktop activity is showing, if any.</summary>
public enum ActivityModal
{
    /// <summary>Nothing is shown over the game.</summary>
    None,

    /// <summary>An interstitial with a close button; closing it answers nothing.</summary>
    Interstitial,

    /// <summary>A rewarded video with Watch and Skip; Watch answers the video's tag, Skip answers nothing.</summary>
    RewardedVideo,
}
