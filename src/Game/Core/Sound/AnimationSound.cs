using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// A relay for the animation events of animated panels and cards: each operation forwards to the interface sound
/// player (or the banner and the daily-reward panel). It holds no state; with no player or hub loaded an event
/// does nothing.
/// </summary>
public sealed class AnimationSound : Behaviour
{
    private static AudioUiManager? Sounds => AudioUiManager.instance.Alive();

    /// <summary>The swipe.</summary>
    public void Swipe() => Sounds?.SwipeFunc();

    /// <summary>The click.</summary>
    public void Click() => Sounds?.ClickFunc();

    /// <summary>The boing.</summary>
    public void Boings() => Sounds?.Boing();

    /// <summary>The cute button sound.</summary>
    public void CuteButton() => Sounds?.CuteButton();

    /// <summary>The coin.</summary>
    public void CoinButton() => Sounds?.Coin();

    /// <summary>The coin clip: the explosion event of the cards plays the coin on purpose.</summary>
    public void Explosion() => Sounds?.Coin();

    /// <summary>The star.</summary>
    public void StarFunc() => Sounds?.Star();

    /// <summary>The many coins.</summary>
    public void multipleCoinSnd() => Sounds?.MultiCoinFun();

    /// <summary>The first whoosh.</summary>
    public void whooshSnd1() => Sounds?.Whoosh1Fun();

    /// <summary>The second whoosh.</summary>
    public void whooshSnd2() => Sounds?.Whoosh2Fun();

    /// <summary>The break.</summary>
    public void breaksnd() => Sounds?.BreakSndFun();

    /// <summary>Hides the living-room native ad, then the banner.</summary>
    public void HideBanner()
    {
        NativeADControl.HideNativeAd();
        adsOrvel.HideBanner();
    }

    /// <summary>Closes the daily-reward panel of the hub.</summary>
    public void CloseDay() => SwitchingRoom.instance.Alive()?.CloseDayChallenge();
}
