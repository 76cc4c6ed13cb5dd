/*
 * Walks through the wardrobe by its own buttons and checks the saved preferences against what the
 * pet wears. WardrobeRun.Enter stores coins and level before boot, with level 6 as the default, so
 * an entry's unlock level decides whether it is sold normally or locked. Browse selects a category
 * and steps forward to an entry, and Press taps the button that state offers. Owning and wearing
 * are saved apart: "Clothes2" marks the entry as owned, while "Clothes" holds the number of the
 * one chosen.
 */
using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;
using Vorna.Game.Tests.Shop;
using static Vorna.Game.Tests.Dressing.WardrobeRun;

namespace Vorna.Game.Tests.Dressing;

/// <summary>Browsing, buying, choosing and leaving the wardrobe as a player does it.</summary>
public class WardrobeTests
{
    [Fact]
    public void Entering_stores_the_wardrobe_room_and_shows_the_coins_and_the_pet()
    {
        using var home = Enter(321);
        Assert.Equal("Wardrobe", home.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(5, home.Prefs.GetInt("saveRoom", 0));
        Assert.Equal("321", Manager.coinText!.Value);
        Assert.True(home.Pet._character!.ActiveInHierarchy);
        Assert.Empty(home.Errors);
    }

    /// <summary>
    /// The price is 50, so 100 coins leave 50, while 49 are one short and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(100, true, 50)]
    [InlineData(49, false, 49)]
    public void A_coin_entry_is_bought_only_with_enough_coins_and_is_not_worn_until_chosen(int coins, bool bought, int left)
    {
        using var home = Enter(coins);
        home.Browse("Clothes", 2);                          // the blue sweater, 50 coins from level 2
        home.Press(Manager.buyButton);

        Assert.Equal(left, home.Coins());
        Assert.Equal(bought ? 1 : 0, home.Prefs.GetInt("Clothes2", 0));
        Assert.Equal(bought, Manager.selectButton!.ActiveSelf);
        Assert.Equal(0, home.Prefs.GetInt("Clothes", 0));
        // Without the purchase there is nothing to choose, so the poor case ends here.
        if (!bought) return;

        home.Press(Manager.selectButton);
        Assert.Equal(2, home.Prefs.GetInt("Clothes", 0));
        // The fallback of -1 shows that choosing really stored 0, as a missing key would read as
        // -1.
        Assert.Equal(0, home.Prefs.GetInt("special", -1));
        var shirt = home.Pet.WardrobeClothes[0];
        Assert.True(shirt.ActiveSelf);
        Assert.Equal("WardrobeClothes/Blue Sweater", shirt.GetComponent<MeshRenderer>()!.Material.MainTexture!.Name);
    }

    [Fact]
    public void A_locked_entry_shows_the_lock_and_its_buy_button_opens_the_buy_now_panel()
    {
        using var home = Enter(1000);
        home.Browse("Hats", 1);                             // the straw hat, from level 12
        Assert.True(Manager.lockIcon!.ActiveSelf);
        Assert.True(Manager.BuynowButton!.ActiveSelf);

        // At level 6 the straw hat is locked, so the ordinary buy button opens the early offer and
        // charges nothing.
        home.Press(Manager.buyButton);
        Assert.True(Manager.buyNowPanel!.ActiveSelf);
        Assert.Equal("400", Manager.coinsBuyNow!.Value);
        Assert.Equal("12", Manager._LevelBuyNow!.Value);
        Assert.Equal(1000, home.Coins());
    }

    [Fact]
    public void A_video_entry_shows_the_video_button_and_no_lock_below_its_level()
    {
        using var home = Enter(1000, level: 1);
        home.Browse("Glasses", 2);                          // star glasses, for a video
        Assert.True(Manager.watchVideo!.ActiveSelf);
        Assert.False(Manager.lockIcon!.ActiveSelf);
        Assert.False(Manager.buyButton!.ActiveSelf);
        Assert.False(Manager.BuynowButton!.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_category_puts_its_saved_look_back_once_and_the_same_button_again_does_not()
    {
        // The seed runs before boot, so the pet already wears hat 3, the baseball cap, when the
        // wardrobe opens.
        using var home = Enter(1000, seed: h => h.Prefs.SetInt("Hats", 3));
        var hat = home.Pet.HatParent!.Transform;
        home.Browse("Hats", 5);                             // the top hat on preview
        home.TapUi(home.Engine.Find("WardrobeCanvas/Categories/HatsButton")!);
        // Only the last child is checked here, which is the model added most recently.
        Assert.Equal("Cowboy Hat", hat.Children[^1].Name);  // the same button steps on, keeping the preview

        home.TapUi(home.Engine.Find("WardrobeCanvas/Categories/GlassesButton")!);
        // The whole list is compared, so a leftover preview or a second copy of the saved hat
        // would fail.
        Assert.Equal(["Baseball Cap"], hat.Children.Select(c => c.Name));
    }

    [Fact]
    public void The_back_key_closes_the_buy_now_panel_first_then_goes_home()
    {
        using var home = Enter(1000);
        home.Browse("Hats", 1);
        home.Press(Manager.BuynowButton);
        Assert.False(home.Pet._character!.ActiveSelf);

        home.Run.PressKey(Key.Escape);
        home.Run.Step();
        Assert.False(Manager.buyNowPanel!.ActiveSelf);
        // The entry is still locked and unsold after the panel closes, so its early purchase must
        // be on offer again.
        Assert.True(Manager.BuynowButton!.ActiveSelf);
        Assert.True(home.Pet._character!.ActiveSelf);
        Assert.Equal("Wardrobe", home.Engine.Scenes.ActiveScene.Name);

        home.Run.PressKey(Key.Escape);
        home.Run.Step(2);
        Assert.Equal("Main", home.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1, home.Prefs.GetInt("saveRoom", 0));
    }

    [Theory]
    [InlineData(5, "Wardrobe")]
    [InlineData(1, "Main")]
    [InlineData(0, "Main")]
    public void The_return_script_goes_back_to_the_wardrobe_while_it_is_the_stored_room(int room, string scene)
    {
        using var home = Enter(0);
        // Keeps the current manager for comparison. In the "Wardrobe" case the scene name is the
        // same before and after, so only a different instance proves that the scene was loaded
        // again.
        var before = Manager;
        // Room 0 stands for a save without the key, which must lead home like room 1.
        if (room == 0) home.Prefs.DeleteKey("saveRoom");
        else home.Prefs.SetInt("saveRoom", room);
        new Vorna.Platform.GameObject("Return").AddComponent<LoadShop>().LoadMainScene();
        home.Run.Step(2);

        Assert.Equal(scene, home.Engine.Scenes.ActiveScene.Name);
        if (scene == "Wardrobe") Assert.NotSame(before, Manager);
    }
}
