using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>
/// The menu's bank: once per load of the menu, when it wakes, the coins the games left pending under
/// "MoneyMiniGame" go into the wallet "Coin" unchanged (a negative amount lowers it), the pending amount becomes 0
/// and the coin text shows the wallet.
/// </summary>
/// <remarks>
/// The pending amount is taken in one step and the wallet is read and written in one step after it, so no coin is
/// lost or paid twice however a game's payments fall around the bank. A wallet at the 32-bit limit takes what fits;
/// the rest stays pending for a later bank instead of wrapping round.
/// </remarks>
public sealed class MiniGameMoney : Behaviour
{
    /// <summary>The wallet's preference key.</summary>
    public const string WalletKey = "Coin";

    /// <summary>The amount just banked (0 after banking).</summary>
    public int money;

    /// <summary>Shows the wallet.</summary>
    public Text? coinText;

    /// <inheritdoc />
    protected override void Awake() => AddMoney();

    /// <summary>Moves the pending coins into the wallet.</summary>
    public void AddMoney()
    {
        var prefs = Engine.Prefs;
        money = PendingCoins.Take();
        var total = (long)prefs.GetInt(WalletKey, 0) + money;
        var banked = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        prefs.SetInt(WalletKey, banked);
        if (total != banked) PendingCoins.Write((int)(total - banked));
        money = 0;
        if (coinText.Alive() is { } text) text.Value = prefs.GetInt(WalletKey, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
