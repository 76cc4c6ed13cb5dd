using System.Globalization;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The coin wallet over the preference "Coin", with a gem count that lasts one run.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>At wake it becomes <see cref="instance"/> and loads the balance; with no "Coin" yet, the balance is 50 and
/// is stored at once.</item>
/// <item>Other code writes "Coin" directly (the tutorial's end, make-up, hand washing, the mini-game bank), so every
/// add and remove first takes the stored balance into <see cref="coins"/>: a direct write between two operations is
/// neither lost nor counted twice.</item>
/// <item>Amounts are not checked; a balance may go below 0 and is stored and shown so. Spending callers check the
/// balance themselves.</item>
/// <item>Display: in the home scene (build position 1) <see cref="coinDisplay"/> shows the balance after an add or
/// remove; in the wardrobe (build position 3) a remove refreshes the wardrobe's counter from the store; elsewhere
/// nothing is shown. A wallet placed without a counter shows nothing.</item>
/// </list>
/// </remarks>
[ExecutionOrder(ServiceOrder.Services)]
public sealed class CoinAndGems : Behaviour
{
    /// <summary>Preference key of the balance.</summary>
    public const string CoinKey = "Coin";

    /// <summary>Preference key of the gem count (written, never read).</summary>
    public const string GemsKey = "Gems";

    /// <summary>The balance a very first start begins with.</summary>
    public const int FirstStartCoins = 50;

    /// <summary>The wallet that woke last.</summary>
    public static CoinAndGems? instance;

    /// <summary>The coin counter of the home scene (scene data).</summary>
    public Text? coinDisplay;

    /// <summary>The balance as last read or written by this wallet.</summary>
    public int coins;

    /// <summary>Gems of this run; never loaded.</summary>
    public int gems;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        LoadCoin();
    }

    /// <summary>Loads the balance (creating "Coin" with 50 on the very first start) and shows it.</summary>
    public void LoadCoin()
    {
        var prefs = Engine.Prefs;
        if (prefs.HasKey(CoinKey))
        {
            coins = prefs.GetInt(CoinKey, coins);
        }
        else
        {
            coins = FirstStartCoins;
            prefs.SetInt(CoinKey, coins);
        }
        ShowCoins();
    }

    /// <summary>The same as <see cref="LoadCoin"/>.</summary>
    public void LoadCoinsAndGems() => LoadCoin();

    /// <summary>Gems are never loaded: does nothing.</summary>
    public void LoadGem()
    {
    }

    /// <summary>Adds coins to the stored balance, shows it in the home scene and stores it.</summary>
    public void AddCoins(int value)
    {
        ReadStoredBalance();
        coins = Saturated(CoinKey, (long)coins + value);
        if (ActiveBuildIndex == GameScenes.HomePosition) ShowCoins();
        Engine.Prefs.SetInt(CoinKey, coins);
    }

    /// <summary>Removes coins from the stored balance without a check, stores it and refreshes the scene's counter.</summary>
    public void RemoveCoins(int value)
    {
        ReadStoredBalance();
        coins = Saturated(CoinKey, (long)coins - value);
        var prefs = Engine.Prefs;
        prefs.SetInt(CoinKey, coins);
        switch (ActiveBuildIndex)
        {
            case GameScenes.HomePosition:
                ShowCoins();
                break;
            case GameScenes.WardrobePosition:
                Engine.FindObjectOfType<IWardrobeCoinDisplay>()?.ShowStoredCoins(prefs.GetInt(CoinKey));
                break;
        }
    }

    /// <summary>Adds gems and stores the count under "Gems".</summary>
    public void AddGems(int value)
    {
        gems = Saturated(GemsKey, (long)gems + value);
        Engine.Prefs.SetInt(GemsKey, gems);
    }

    /// <summary>Removes gems and stores the count under "Gems".</summary>
    public void RemoveGems(int value)
    {
        gems = Saturated(GemsKey, (long)gems - value);
        Engine.Prefs.SetInt(GemsKey, gems);
    }

    // A balance stops at the 32-bit limits rather than wrapping round to the other end.
    private int Saturated(string key, long balance)
    {
        if (balance is >= int.MinValue and <= int.MaxValue) return (int)balance;
        var held = balance > int.MaxValue ? int.MaxValue : int.MinValue;
        Engine.Log.Warning($"Wallet: '{key}' would reach {balance}; it stops at the limit {held}.");
        return held;
    }

    private int ActiveBuildIndex => Engine.Scenes.ActiveScene.BuildIndex;

    // "Coin" is written directly by other code; the cache only stands in when the key is gone.
    private void ReadStoredBalance() => coins = Engine.Prefs.GetInt(CoinKey, coins);

    private void ShowCoins()
    {
        var text = coinDisplay.Alive();
        if (text is not null) text.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
