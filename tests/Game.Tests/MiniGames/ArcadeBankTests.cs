/*
 * Follows coins from the pending count under "MoneyMiniGame" to the wallet under "Coin" in
 * headless runs. One test has a game pay a coin on either side of a banking, then opens the menu
 * to bank the rest. The other boots the menu with a wallet near an int limit. Both set the
 * preferences before booting, because banking starts from the stored values.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Cars;
using Vorna.Game.MiniGames.DunkBall;
using Vorna.Game.MiniGames.Menu;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The menu's bank against the games that pay coin by coin: no coin is lost or paid twice.</summary>
public class ArcadeBankTests
{
    // One coin paid by each game as its player would earn it.
    public static TheoryData<string> Games => [CarsScene.Name, DunkBallScene.Name];

    /// <summary>
    /// The scene must already be booted, since the games are reached through their static
    /// instances; a name without a case pays nothing.
    /// </summary>
    private static void PayOne(ArcadeRun arcade, string scene)
    {
        switch (scene)
        {
            case CarsScene.Name:
                var control = CarControl.instance!;
                var coin = control.Protivnici[2].First(k => !k.GameObject.ActiveSelf);
                var car = control.MainCar!.Transform.Position;
                // Launched half a unit above the car, so the single frame that follows collects
                // it.
                coin.Launch(new Vector3(car.X, car.Y + 0.5f, 0f));
                arcade.Step();
                break;
            case DunkBallScene.Name:
                var donut = Character.instance!;
                donut.gravity = 0f;
                donut.Transform.Position = new Vector3(Character.FixedX, 0.5f, 0f);
                MainManager1.instance!.Timer = float.MinValue;
                var obstacle = MainManager1.instance.Prepreka.First(o => !o.GameObject.ActiveSelf);
                obstacle.Launch(Character.FixedX + 0.3f, 0.5f);
                arcade.Step();
                // Switched off again so that a later call can find an inactive obstacle and this
                // one pays no further coin.
                obstacle.GameObject.SetActive(false);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_bank_between_two_coins_of_a_game_loses_and_repeats_nothing(string scene)
    {
        using var arcade = new ArcadeRun();
        arcade.Prefs.SetInt("Coin", 100);
        arcade.Prefs.SetInt("MoneyMiniGame", 5);
        arcade.Boot(scene);
        PayOne(arcade, scene);
        Assert.Equal(6, arcade.Pending);

        // The menu's bank runs while the game still pays: the coin of the same frame comes after it.
        new Vorna.Platform.GameObject("Bank").AddComponent<MiniGameMoney>();
        // No frame runs between adding the component and this read, so the banking happens during
        // the add: 100 + 6 = 106.
        Assert.Equal(106, arcade.Prefs.GetInt("Coin", 0));
        PayOne(arcade, scene);

        arcade.Engine.Scenes.LoadScene(MiniGameScene.Name);
        arcade.Step(2);
        // Only the second coin is still pending here, so 106 + 1 = 107; banking the first six
        // again would give more.
        Assert.Equal(107, arcade.Prefs.GetInt("Coin", 0));
        Assert.Equal(0, arcade.Pending);
        Assert.Empty(arcade.Errors);
    }

    /// <summary>
    /// Three of the 10 coins fit below the upper limit, leaving 7; of the -5, two fit above the
    /// lower limit, leaving -3.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 3, 10, int.MaxValue, 7)]
    [InlineData(int.MinValue + 2, -5, int.MinValue, -3)]
    public void A_wallet_at_its_limit_takes_what_fits_and_the_rest_stays_pending(int wallet, int pending, int banked, int left)
    {
        using var arcade = new ArcadeRun();
        arcade.Prefs.SetInt("Coin", wallet);
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        arcade.Boot(MiniGameScene.Name);
        Assert.Equal(banked, arcade.Prefs.GetInt("Coin", 0));
        Assert.Equal(left, arcade.Pending);
    }
}
