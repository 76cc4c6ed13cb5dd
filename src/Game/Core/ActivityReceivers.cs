using Vorna.Platform.Activity;

namespace Vorna.Game.Core;

/// <summary>
/// The game's table of activity answers it accepts: each pair of object name and method that the activity may send
/// to. The program installs it into the activity facade at start-up; any other answer is dropped by the facade.
/// </summary>
public static class ActivityReceivers
{
    /// <summary>Object that receives the ads bridge's answers (the kept services object).</summary>
    public const string AdsBridgeObject = "adsOrvel";

    /// <summary>Object that receives the splash's continue answer.</summary>
    public const string SplashObject = "SplashLoad";

    /// <summary>Object that receives native-ad content.</summary>
    public const string NativeAdsObject = "NativeADControl";

    /// <summary>Object that receives the microphone permission answer.</summary>
    public const string MicrophoneObject = "PremisijeZaTalkinga";

    /// <summary>Every allowed answer, as (object, method).</summary>
    public static IReadOnlyList<(string Object, string Method)> All { get; } =
    [
        (AdsBridgeObject, "IzAS_statusRewardVideo"),
        (AdsBridgeObject, "IzAS_OdgledaoVideo"),
        (AdsBridgeObject, "VideoEnd"),
        (AdsBridgeObject, "ImaVideoTest"),
        (SplashObject, "nastaviContinueIzAS"),
        (NativeAdsObject, "GetNativeAdContent"),
        (MicrophoneObject, "GivePremissionToRecordAudioFromAS"),
    ];

    /// <summary>Registers every pair of <see cref="All"/> with the facade.</summary>
    public static void InstallInto(ActivityFacade facade)
    {
        ArgumentNullException.ThrowIfNull(facade);
        foreach (var (objectName, method) in All) facade.RegisterReceiver(objectName, method);
    }
}
