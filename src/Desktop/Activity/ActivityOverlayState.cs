using Vorna.Platform;

namespace Vorna.Desktop.Activity;

/// <summary>
/// What the desktop activity shows over the game this frame, in the engine's screen pixels (origin bottom-left,
/// y up). Draw in this order: the banner strip, the open advertisement, then the dimming quad over everything.
/// </summary>
/// <param name="Screen">The whole screen; the dimming quad covers it.</param>
/// <param name="Banner">The banner strip along the bottom edge, or null while the banner is hidden.</param>
/// <param name="Interstitial">The open interstitial, or null.</param>
/// <param name="Video">The open rewarded-video offer, or null.</param>
/// <param name="DimAmount">Opacity of a black quad over the whole screen, 0 (none) to 1 (black).</param>
public readonly record struct ActivityOverlayState(
    Rect Screen, Rect? Banner, InterstitialView? Interstitial, RewardedVideoView? Video, float DimAmount);

/// <summary>An open interstitial: a full-screen panel with a close button in its top right corner.</summary>
/// <param name="Panel">The full-screen panel.</param>
/// <param name="CloseButton">The close button.</param>
/// <param name="Placement">The placement tag the game asked with.</param>
public readonly record struct InterstitialView(Rect Panel, Rect CloseButton, string Placement);

/// <summary>An open rewarded video: a full-screen shade, a card in the middle and its Watch and Skip buttons.</summary>
/// <param name="Shade">The full-screen shade behind the card.</param>
/// <param name="Card">The card.</param>
/// <param name="WatchButton">Watch: the video counts as watched and its reward tag is answered.</param>
/// <param name="SkipButton">Skip: the video is dropped and nothing is answered.</param>
/// <param name="Tag">The reward tag the game asked with.</param>
public readonly record struct RewardedVideoView(Rect Shade, Rect Card, Rect WatchButton, Rect SkipButton, string Tag);
