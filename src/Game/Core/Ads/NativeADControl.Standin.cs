using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Stand-in until the native ads land: the slots the hub hands over when it is enabled, and the show and hide
/// operations of the living-room and bedroom slots, which only log here. When it wakes it lends those to the character.
/// </summary>
public partial class NativeADControl : Behaviour
{
    /// <summary>The living-room slot.</summary>
    public static NativeADUnit? nativeAdMainMenu;

    /// <summary>The bedroom slot.</summary>
    public static NativeADUnit? bedroomAd;

    /// <summary>The level-up panel's slot.</summary>
    public static NativeADUnit? levelUp;

    /// <inheritdoc />
    protected internal override void Awake()
    {
        CharacterServices.ShowNativeAd = ShowNativeAd;
        CharacterServices.HideNativeAd = HideNativeAd;
        CharacterServices.ShowBedroomNativeAd = ShowBedroomNativeAD;
        CharacterServices.HideBedroomNativeAd = HideBedroomNativeAD;
    }

    /// <summary>Shows the living-room slot; logs only.</summary>
    public static void ShowNativeAd() => Log("ShowNativeAd");

    /// <summary>Hides the living-room slot; logs only.</summary>
    public static void HideNativeAd() => Log("HideNativeAd");

    /// <summary>Shows the bedroom slot; logs only.</summary>
    public static void ShowBedroomNativeAD() => Log("ShowBedroomNativeAD");

    /// <summary>Hides the bedroom slot; logs only.</summary>
    public static void HideBedroomNativeAD() => Log("HideBedroomNativeAD");

    private static void Log(string operation) => Engine.Current.Log.Info($"Native ad: {operation} (stand-in)");

    [ResetStatics]
    private static void ResetStandinStatics()
    {
        nativeAdMainMenu = null;
        bedroomAd = null;
        levelUp = null;
    }
}
