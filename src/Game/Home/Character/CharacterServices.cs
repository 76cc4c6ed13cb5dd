using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// The home services the character calls that live with other owners (native ads, interface sounds, the
/// rewarded-video flag, the shower drops). Each owner sets its hook when it wakes; an unset hook does nothing, so the
/// character works in any scene and in tests without them.
/// </summary>
/// <remarks>
/// Rules: hooks are plain delegates, called on the main thread from touches, animation events and the sleep control;
/// a fresh run clears them all.
/// </remarks>
public static class CharacterServices
{
    /// <summary>Shows the living room's native ad.</summary>
    public static Action? ShowNativeAd;

    /// <summary>Hides the living room's native ad.</summary>
    public static Action? HideNativeAd;

    /// <summary>Shows the bedroom's native ad.</summary>
    public static Action? ShowBedroomNativeAd;

    /// <summary>Hides the bedroom's native ad.</summary>
    public static Action? HideBedroomNativeAd;

    /// <summary>Plays the interface click.</summary>
    public static Action? PlayClick;

    /// <summary>The one interface sound source (muted while the pet listens).</summary>
    public static Func<AudioSource?>? InterfaceSource;

    /// <summary>Whether a rewarded video is ready (the ads bridge's flag).</summary>
    public static Func<bool>? RewardVideoReady;

    /// <summary>The shower's drops object, shown by the character's shower events.</summary>
    public static Func<GameObject?>? ShowerDrop;

    internal static void Call(Action? hook) => hook?.Invoke();

    [ResetStatics]
    private static void ResetStatics()
    {
        ShowNativeAd = null;
        HideNativeAd = null;
        ShowBedroomNativeAd = null;
        HideBedroomNativeAd = null;
        PlayClick = null;
        InterfaceSource = null;
        RewardVideoReady = null;
        ShowerDrop = null;
    }
}
