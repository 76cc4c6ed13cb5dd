using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using static Vorna.Game.Tests.Dressing.WardrobeRun;

namespace Vorna.Game.Tests.Dressing;

/// <summary>The wardrobe's faults, mended: early purchases, video grants, the model parents and the loaders.</summary>
public class WardrobeFaultTests
{
    // (category, entry, early price): a garment category and a model category, both locked at level 6.
    public static TheoryData<string, int, int> LockedEntries => new()
    {
        { "Clothes", 7, 670 },     // the green hoodie, from level 21
        { "Hats", 1, 400 },        // the straw hat, from level 12
    };

    [Theory]
    [MemberData(nameof(LockedEntries))]
    public void An_early_purchase_is_charged_once_at_the_confirm_even_when_the_wardrobe_is_left_during_its_animation(string name, int entry, int early)
    {
        using var home = Enter(1000);
        var category = home.Browse(name, entry);
        home.Press(Manager.BuynowButton);
        var confirm = Manager.wardrobeButtonBuyNow!.GameObject;
        home.Press(confirm);
        Assert.Equal(1000 - early, home.Coins());
        Assert.Equal(1, home.Prefs.GetInt(category.OwnedKey(entry), 0));

        Manager.BuyNowBuy();                                // a second confirm while the panel still shows
        Manager.Buyitem();
        home.Engine.Scenes.LoadScene(HomeScene.Name);       // and away before the animation ends
        home.Run.Step(300);

        Assert.Equal(1000 - early, home.Coins());
        Assert.Equal("Main", home.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(home.Errors);
    }

    [Theory]
    [MemberData(nameof(LockedEntries))]
    public void An_early_purchase_checks_the_balance_whichever_way_it_is_asked_for(string name, int entry, int early)
    {
        using var home = Enter(early - 1);
        var category = home.Browse(name, entry);
        home.Press(Manager.BuynowButton);
        Manager.Buyitem();                                  // the buy slot with the panel open, as a late reward answer runs it
        home.Press(Manager.wardrobeButtonBuyNow!.GameObject);
        home.Run.Step(300);

        Assert.Equal(early - 1, home.Coins());
        Assert.Equal(0, home.Prefs.GetInt(category.OwnedKey(entry), 0));
    }

    [Fact]
    public void An_early_purchase_in_the_wardrobe_animates_the_charge_and_closes_the_panel()
    {
        using var home = Enter(1000);
        home.Browse("Clothes", 7);
        home.Press(Manager.BuynowButton);
        home.Press(Manager.wardrobeButtonBuyNow!.GameObject);
        Assert.False(Manager.wardrobeButtonBuyNow.Interactable);
        Assert.False(home.Pet._character!.ActiveSelf);

        Manager.CloseBuyNow();                              // closed at once: the entry is owned, so nothing is for sale
        Assert.False(Manager.BuynowButton!.ActiveSelf);
        Assert.True(Manager.selectButton!.ActiveSelf);
        home.Run.Step(60 * 3);                              // past the "- price" text and the coin count
        Assert.Equal("- 670", Manager.textMinus!.Value);
        Assert.Equal("330", Manager.coinText!.Value);
        home.Run.Step(60);
        Assert.False(Manager.buyNowPanel!.ActiveSelf);
        Assert.True(home.Pet._character!.ActiveSelf);
        Assert.Equal(330, home.Coins());
        Assert.True(Manager.wardrobeButtonBuyNow.Interactable);
    }

    [Fact]
    public void A_watched_video_grants_the_entry_that_offered_it_not_the_one_shown_when_it_ends()
    {
        using var home = Enter(0);
        var glasses = home.Browse("Glasses", 2);            // star glasses, for a video
        home.Press(Manager.watchVideo);
        home.Press(home.Engine.Find("WardrobeCanvas/MainArrangment/Next"));   // on to the heart sunglasses, for coins
        adsOrvel.Instance!.IzAS_OdgledaoVideo(WardrobeManager.VideoTag);

        Assert.Equal(1, home.Prefs.GetInt(glasses.OwnedKey(2), 0));
        Assert.Equal(0, home.Prefs.GetInt(glasses.OwnedKey(3), 0));
        Assert.True(Manager.buyButton!.ActiveSelf);
        Assert.Equal(0, home.Coins());

        adsOrvel.Instance!.IzAS_OdgledaoVideo(WardrobeManager.VideoTag);   // an answer nothing asked for
        Assert.Equal(0, home.Prefs.GetInt(glasses.OwnedKey(3), 0));
    }

    [Fact]
    public void Putting_on_a_hat_replaces_every_model_under_the_parent()
    {
        using var home = new HomeRun();
        home.Prefs.SetInt("Hats", 2);
        home.Boot();
        var parent = home.Pet.HatParent!.Transform;
        var stray = new Prefab("Stray", static _ => { });
        stray.Instantiate(parent);
        stray.Instantiate(parent);

        home.Pet.hats!.LoadItem();
        home.Run.Step();

        Assert.Equal(["Woolly Beanie"], parent.Children.Select(c => c.Name));
    }

    // The tie and the clothes take each other's place: the one chosen last is what the pet wears after a restart.
    [Theory]
    [InlineData(false, "Tie")]
    [InlineData(true, "Shirt")]
    public void A_tie_and_a_fur_chosen_in_the_wardrobe_are_worn_after_a_restart(bool clothesLast, string worn)
    {
        var home = Enter(1000);
        foreach (var (name, entry) in new[] { ("Clothes", 2), ("Tie", 1), ("Fur", 1) }.OrderBy(c => clothesLast && c.Item1 == "Clothes"))
        {
            home.Browse(name, entry);
            home.Press(Manager.buyButton);
            home.Press(Manager.selectButton);
        }
        home.Run.Step();
        home = home.Reopen(TimeSpan.FromMinutes(1));
        using (home)
        {
            home.Run.Step(2);
            var pet = home.Pet;
            Assert.Equal([worn], pet.WardrobeClothes.Where(g => g.ActiveSelf).Select(g => g.Name));
            Assert.Equal("WardrobeFur/Spotted Fur", pet.furMaterial!.MainTexture!.Name);
            var tie = pet.WardrobeClothes[2].GetComponent<MeshRenderer>()!.Material.MainTexture;
            if (worn == "Tie") Assert.Equal("WardrobeTie/Red Tie", tie!.Name);
        }
    }
}
