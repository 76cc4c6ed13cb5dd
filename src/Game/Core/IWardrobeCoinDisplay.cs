namespace Vorna.Game.Core;

/// <summary>
/// The wardrobe scene's coin counter. The wallet finds it among the wardrobe's live behaviours and hands it the
/// stored balance after coins are spent there.
/// </summary>
public interface IWardrobeCoinDisplay
{
    /// <summary>Shows the balance as stored under "Coin".</summary>
    void ShowStoredCoins(int coins);
}
