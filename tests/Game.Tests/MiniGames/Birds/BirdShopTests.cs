/*
 * Checks the shop where birds are bought with candies, and that the bird chosen there is the one
 * that flies. Shop writes the balance and the owned birds into the preferences before the scene
 * boots, then the tests tap sprites and read back the preferences, the static row of birds and the
 * loaded scenes. The skin test boots the play scene directly, with only the stored choice changed.
 */
using Vorna.Game.MiniGames.Birds;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames.Birds;

/// <summary>The bird shop on candies: prices, purchases, the choice and the bird it gives in play.</summary>
public class BirdShopTests
{
    private static BirdsRun Shop(int balance, params int[] owned) => new(BirdsNames.ShopScene, a =>
    {
        a.Prefs.SetInt("scoreCandy", balance);
        foreach (var i in owned) a.Prefs.SetInt($"Unlocked{i}", 1);
    });

    /// <summary>
    /// Ownership is read from the shop's own display: an owned bird has a BirdSprite child, one
    /// still for sale does not. The static row is filled by the scene, so a shop must be booted
    /// first.
    /// </summary>
    private static bool Owned(int i) => InitBuyNewBird.birds[i]!.Transform.Find("BirdSprite") is not null;

    [Fact]
    public void Bird_zero_is_always_owned_and_the_others_show_their_prices()
    {
        using var b = Shop(0);
        Assert.True(Owned(0));
        // Indexed by bird number; the loop starts at 1, so the first entry only keeps the numbers
        // aligned.
        int[] prices = [0, 5, 30, 100, 120, 150];
        for (var i = 1; i < 6; i++)
        {
            Assert.False(Owned(i));
            Assert.Equal(prices[i].ToString(), InitBuyNewBird.birds[i]!.Transform.Find("Value")!.GameObject.GetComponent<TextMesh>()!.Text);
        }
        Assert.Equal(1, b.Arcade.Prefs.GetInt("Unlocked0", 0));
    }

    /// <summary>
    /// The cases surround the price of 30: 29 is refused and left untouched, 30 buys and leaves 0,
    /// 31 leaves 1. For bird 5 the sum is 200 - 150 = 50.
    /// </summary>
    [Theory]
    [InlineData(30, 2, true, 0)]
    [InlineData(31, 2, true, 1)]
    [InlineData(29, 2, false, 29)]
    [InlineData(200, 5, true, 50)]
    public void A_purchase_pays_the_price_when_the_balance_covers_it_and_turns_the_button_red_when_not(int balance, int bird, bool bought, int left)
    {
        using var b = Shop(balance);
        b.TapSprite($"{bird}/Buy");
        b.Arcade.Step(2);
        Assert.Equal(left, b.Arcade.Prefs.GetInt("scoreCandy", -1));
        Assert.Equal(bought, Owned(bird));
        if (!bought)
        {
            // Refused: the button turns red but keeps its label (a red look, not a red tint over the gold one).
            var button = InitBuyNewBird.birds[bird]!.Transform.Find("Buy")!.GameObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(SelectGFX.ShortLook, button.Sprite!.Name);
            Assert.Equal(Color.white, button.Color);
        }
        // Buying does not choose: the stored choice is still unset or "1" after a purchase.
        Assert.Equal("1", b.Arcade.Prefs.GetString("izabranaPtica", "1"));
        Assert.Empty(b.Arcade.Errors);
    }

    [Fact]
    public void Choosing_a_bird_stores_it_at_once_and_the_run_0_7_s_later_flies_with_its_skin()
    {
        using var b = Shop(0, 3);
        b.TapSprite("3/Select");
        Assert.Equal("3", b.Arcade.Prefs.GetString("izabranaPtica", ""));
        // The checks at 0.5 and 0.8 seconds enclose the delay of 0.7 seconds. The choice itself is
        // stored before it, so it is ready when the play scene reads it. Bird 3 wears anim_4, as
        // the fields count from one higher.
        b.Arcade.Seconds(0.5f);
        Assert.Empty(b.Loads);
        b.Arcade.Seconds(0.3f);
        Assert.Equal([BirdsNames.PlayScene], b.Loads);
        b.Arcade.Step();
        Assert.Same(b.Bird.anim_4, b.Bird.animator!.RuntimeAnimatorController);
    }

    /// <summary>
    /// Nothing stored gives skin 1, whereas a number beyond the last bird, such as 9, falls back to
    /// skin 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("0", 0)]
    [InlineData("5", 5)]
    [InlineData("9", 0)]
    public void The_bird_wears_the_stored_skin_and_skin_one_when_none_was_chosen(string? choice, int skin)
    {
        using var b = new BirdsRun(before: a =>
        {
            if (choice is not null) a.Prefs.SetString("izabranaPtica", choice);
        });
        Assert.Equal($"bird{skin}", b.Bird.animator!.RuntimeAnimatorController!.Name);
    }

    [Fact]
    public void The_back_key_and_the_back_button_return_to_the_menu()
    {
        using (var b = Shop(0))
        {
            b.Arcade.Key(Vorna.Platform.Input.Key.Escape);
            b.Arcade.Step();
            Assert.Equal([BirdsNames.MenuScene], b.Loads);
        }
        using (var b = Shop(0))
        {
            b.TapSprite("Back");
            b.Arcade.Step();
            Assert.Equal([BirdsNames.MenuScene], b.Loads);
        }
    }
}
