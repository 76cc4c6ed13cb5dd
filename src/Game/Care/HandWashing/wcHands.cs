using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>The hand washing's set-up: the banner hides, the coin count shows the stored "Coin" and the pet stays out of the picture.</summary>
public sealed class wcHands : Behaviour
{
    /// <summary>The hand washing that started last.</summary>
    public static wcHands? instance;

    /// <summary>The coin count of the scene.</summary>
    public Text? Coins;

    /// <inheritdoc />
    protected override void Start()
    {
        adsOrvel.HideBanner();
        instance = this;
        ShowStoredCoins();
        SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(false);
    }

    /// <summary>Shows the stored "Coin" (0 when missing).</summary>
    public void ShowStoredCoins()
    {
        if (Coins.Alive() is { } text) text.Value = Engine.Prefs.GetInt(CoinAndGems.CoinKey, 0).ToString(CultureInfo.InvariantCulture);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
