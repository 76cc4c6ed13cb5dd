/*
 * Checks the wallet's coins and gems: what a change stores, what the counter shows, and how the
 * balance behaves at its limits. Start boots a home on a given or an empty store; tests then call
 * the wallet and compare the Coin and Gems preferences with the wallet's coins and the shown text.
 * The stored coin balance is what counts: a change builds on it and writes the result back, while
 * gems start from zero in each run.
 */
using Vorna.Game.Core;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests.Core;

public class WalletTests
{
    // The wallet's scenes away from home: the supermarket's wallet and counter, and the wardrobe's with its own.
    private static readonly Dictionary<string, Action<Platform.Scenes.Scene>> s_walletScenes = new()
    {
        ["SuperMarket"] = HomeRun.WalletScene(withWardrobeCounter: false),
        ["Wardrobe"] = HomeRun.WalletScene(withWardrobeCounter: true),
    };

    /// <summary>
    /// Without prefs the run has no stored balance, which is the case of a first start. The two
    /// extra scenes are registered for each run so that Load can reach them.
    /// </summary>
    private static HomeRun Start(PreferenceStore? prefs = null) => new HomeRun(new HomeRunOptions { Prefs = prefs, Scenes = s_walletScenes }).Boot();

    [Fact]
    public void The_very_first_start_creates_fifty_coins_at_once()
    {
        using var home = Start();

        Assert.Equal(50, home.Wallet.coins);
        Assert.Equal(50, home.Prefs.GetInt("Coin"));
        Assert.Equal("50", home.CoinText.Value);
        Assert.Same(home.Wallet, CoinAndGems.instance);
    }

    [Theory]
    [InlineData("Main", true, 20, "170")]      // the home counter shows every change
    [InlineData("Main", false, 180, "-30")]    // no balance check: the balance goes below zero and shows so
    [InlineData("SuperMarket", true, 20, "150")]   // elsewhere the counter keeps what it showed at load
    [InlineData("SuperMarket", false, 20, "150")]
    [InlineData("Wardrobe", true, 20, "150")]
    public void Adding_and_removing_store_the_balance_and_show_it_only_at_home(string scene, bool add, int amount, string shown)
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        prefs.SetInt("Coin", 150);
        using var home = Start(prefs);
        if (scene != "Main") home.Load(scene);

        if (add) home.Wallet.AddCoins(amount);
        else home.Wallet.RemoveCoins(amount);

        var expected = add ? 150 + amount : 150 - amount;
        Assert.Equal(expected, prefs.GetInt("Coin"));
        Assert.Equal(expected, home.Wallet.coins);
        // In the SuperMarket the stored 170 or 130 does not reach the label, which keeps the 150
        // of the load.
        Assert.Equal(shown, home.CoinText.Value);
    }

    /// <summary>
    /// Stored balance, add or remove, amount, expected balance. The last row adds a negative
    /// amount: −10 + int.MinValue lies below the range, so adding can meet the lower limit too.
    /// </summary>
    public static TheoryData<int, bool, int, int> PastTheLimits => new()
    {
        { int.MaxValue - 5, true, 10, int.MaxValue },
        { 50, true, int.MaxValue, int.MaxValue },
        { int.MinValue + 5, false, 10, int.MinValue },
        { -10, false, int.MaxValue, int.MinValue },
        { -10, true, int.MinValue, int.MinValue },
    };

    // A balance past the 32-bit limits would wrap to the other end: a rich player broke, a debtor rich.
    [Theory]
    [MemberData(nameof(PastTheLimits))]
    public void The_balance_stops_at_the_limits_and_logs_instead_of_wrapping(int stored, bool add, int amount, int expected)
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        prefs.SetInt("Coin", stored);
        using var home = Start(prefs);

        if (add) home.Wallet.AddCoins(amount);
        else home.Wallet.RemoveCoins(amount);
        // The first call takes the gems from 0 to the limit; the second would wrap to −2 and must
        // leave them there.
        home.Wallet.AddGems(int.MaxValue);
        home.Wallet.AddGems(int.MaxValue);

        Assert.Equal(expected, prefs.GetInt("Coin"));
        Assert.Equal(expected, home.Wallet.coins);
        Assert.Equal(int.MaxValue, prefs.GetInt("Gems"));
        Assert.Contains(home.Lines(LogLevel.Warning), line => line.Contains("limit", StringComparison.Ordinal));
    }

    [Fact]
    public void Spending_in_the_wardrobe_shows_the_stored_balance_on_the_wardrobe_counter()
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        prefs.SetInt("Coin", 150);
        using var home = Start(prefs);
        home.Load("Wardrobe");

        home.Wallet.AddCoins(5);
        home.Wallet.RemoveCoins(40);

        // 150 + 5 − 40 = 115. The single entry shows that neither the load nor AddCoins reports to
        // this counter, only RemoveCoins.
        Assert.Equal([115], home.Engine.FindObjectOfType<WardrobeCounter>()!.Shown);
    }

    [Fact]
    public void A_balance_written_directly_between_operations_is_neither_lost_nor_minted()
    {
        using var home = Start();
        var wallet = home.Wallet;

        home.Prefs.SetInt("Coin", 130);   // hand washing, the mini-game bank...
        // The wallet still has 50 in memory: used here, it would give 70 and lose the 80 written
        // directly. Likewise below, the stale 150 would give 120 and not 50.
        wallet.AddCoins(20);
        Assert.Equal(150, home.Prefs.GetInt("Coin"));

        home.Prefs.SetInt("Coin", 80);    // the tutorial's end, a make-up purchase...
        wallet.RemoveCoins(30);
        Assert.Equal(50, home.Prefs.GetInt("Coin"));
        Assert.Equal(50, wallet.coins);
    }

    [Fact]
    public void A_wallet_placed_without_a_counter_loads_and_pays()
    {
        using var home = Start();
        // Taken before the display is cleared, so its text can be read afterwards: it stays at 50
        // while the store goes to 50 + 5 − 1 = 54.
        var shown = home.CoinText;
        home.Wallet.coinDisplay = null;

        home.Wallet.LoadCoin();
        home.Wallet.AddCoins(5);
        home.Wallet.RemoveCoins(1);

        Assert.Equal(54, home.Prefs.GetInt("Coin"));
        Assert.Equal("50", shown.Value);
    }

    [Fact]
    public void Gems_last_one_run_and_are_only_written()
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        prefs.SetInt("Gems", 40);
        using var home = Start(prefs);

        // The stored 40 is not read: counting from 0, removing 5 gives −5 and adding 7 gives 2.
        home.Wallet.RemoveGems(5);
        Assert.Equal(-5, prefs.GetInt("Gems"));
        home.Wallet.AddGems(7);
        Assert.Equal(2, prefs.GetInt("Gems"));
    }
}
