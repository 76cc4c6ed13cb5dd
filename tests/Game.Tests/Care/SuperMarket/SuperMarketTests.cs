/*
 * Plays the supermarket through taps and the back key, checking what the pages show, what the
 * saved coins and stock become, and where each way back leads. MarketRun.Enter stores the balance
 * before boot and loads the shop, after which Market and Manager give access to the woken scene
 * objects. TapUi advances one frame after its tap, so consecutive taps are handled in separate
 * frames. Purchases are followed through three traces: the coin preference, the FoodStock
 * preference and the tagged food copies in the scene.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;

using Vorna.Platform;
using Vorna.Platform.Input;
using static Vorna.Game.Tests.Shop.MarketRun;

namespace Vorna.Game.Tests.Shop;

/// <summary>
/// Covers moving between pages and leaving them. Pages count from 0 while the category buttons
/// count from 1, so Category7 opens page 6.
/// </summary>
public class SuperMarketPageTests
{
    // Steps: "1".."7" a category button, "n" next, "p" previous, "b" the back button.
    [Theory]
    [InlineData("1", 0, false, false)]
    [InlineData("7", 6, true, true)]
    [InlineData("6n", 6, true, false)]       // the arrows reach the potions without their smoke
    [InlineData("7n", 0, false, true)]       // past the last page to the first; the smoke stays on
    [InlineData("1p", 6, true, false)]
    [InlineData("1pn", 0, false, false)]
    public void Pages_open_by_button_and_wrap_by_arrow(string steps, int page, bool potions, bool smoke)
    {
        using var home = Enter(50);
        Assert.True(Market.selectCategory!.ActiveSelf);
        Assert.Empty(ShownSlots);

        // For "1pn" the button opens page 0, the previous arrow wraps to page 6 and the next arrow
        // wraps back to page 0.
        foreach (var step in steps)
        {
            if (step == 'n') home.TapUi(Market.downBracket!.Transform.Find("Next")!.GameObject);
            else if (step == 'p') home.TapUi(Market.downBracket!.Transform.Find("Prev")!.GameObject);
            else home.TapUi(Market.selectCategory!.Transform.Find($"Category{step}")!.GameObject);
        }

        var category = home.Pet.FoodElements[page];
        Assert.Equal(page, Market.currentPanel);
        Assert.Equal(category.nameFood, Market.nameCategory!.Value);
        Assert.Same(potions ? Market.potionSprite : Market.foodSprite, Market.Background!.Sprite);
        Assert.Equal(smoke, Market.smoke1!.ActiveSelf);
        // A food's position is its slot on the shelf. ShownSlots comes in ascending order, so the
        // positions are sorted first, and an extra lit slot fails the check as surely as a missing
        // one.
        Assert.Equal(category.foodOneElements.Select(f => f.position).Order(), ShownSlots);
        Assert.False(Market.selectCategory!.ActiveSelf);
        var first = category.foodOneElements[0];
        // Price and percent are read at the food's position, since that slot index need not match
        // its index in the category.
        Assert.Equal(first.price.ToString(System.Globalization.CultureInfo.InvariantCulture), Market.price[first.position]!.Value);
        Assert.Equal($"{first.addPercent} %", Market.expAdd[first.position]!.Value);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void Back_leaves_a_page_for_the_selection_and_the_selection_for_home()
    {
        using var home = Enter(50);
        home.TapUi(Market.selectCategory!.Transform.Find("Category1")!.GameObject);
        // This purchase leaves one tagged copy in the scene, and that copy is what tells the two
        // ways back apart.
        home.TapUi(Market.foodImage[0]!);
        home.Run.StepSeconds(1.2f);

        // The back key on a page keeps the copies, the back button clears them.
        home.Run.PressKey(Key.Escape);
        Assert.True(Market.selectCategory.ActiveSelf);
        Assert.Empty(ShownSlots);
        Assert.Single(Copies);
        home.TapUi(Market.selectCategory.Transform.Find("Category1")!.GameObject);
        home.TapUi(home.Engine.Find("Canvas/BackButton")!);
        Assert.True(Market.selectCategory.ActiveSelf);
        Assert.Empty(Copies);

        // The same button now acts from the selection, so it leaves the shop instead of closing a
        // page.
        home.TapUi(home.Engine.Find("Canvas/BackButton")!);
        home.Run.Step(2);
        Assert.Equal(HomeScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(home.Errors);
    }
}

/// <summary>
/// Covers paying, the limits of the balance and the video offer. The tests share the first food of
/// the first category, whose stock is saved under FoodStock.Key(0, 0).
/// </summary>
public class SuperMarketPurchaseTests
{
    /// <summary>
    /// The balances and expected remainders are computed from this price. The first test compares
    /// it with the loaded catalogue, so a changed price shows up there.
    /// </summary>
    private const int ApplePrice = 5;

    [Fact]
    public void Buying_takes_the_price_flies_the_food_to_the_basket_and_the_kitchen_offers_it()
    {
        using var home = Enter(3 * ApplePrice);
        home.TapUi(Market.selectCategory!.Transform.Find("Category1")!.GameObject);
        var apple = home.Pet.FoodElements[0].foodOneElements[0];
        Assert.Equal(ApplePrice, apple.price);

        for (var i = 0; i < 3; i++) home.TapUi(Market.foodImage[apple.position]!);
        // Gives the last copy time to finish its flight, because the positions below are compared
        // with the resting point to within 0.001.
        home.Run.StepSeconds(1.1f);

        Assert.Equal(0, home.Prefs.GetInt("Coin"));   // exactly enough coins buy the last one
        Assert.Equal("0", Market.coinText!.Value);
        Assert.Equal(3, home.Prefs.GetInt(FoodStock.Key(0, 0)));
        Assert.Equal(3, Copies.Length);
        Assert.All(Copies, c => Assert.True(Vector3.Distance(new Vector3(0f, FoodJump.Floor, FoodJump.Depth), c.Transform.Position) < 1e-3f, $"copy at {c.Transform.Position}"));
        Assert.All(Copies, c => Assert.Equal(apple.foodImage!.Name, c.GetComponent<Vorna.Platform.Rendering.SpriteRenderer>()!.Sprite!.Name));

        // The first press returns from the page to the selection, and the second goes home.
        home.TapUi(home.Engine.Find("Canvas/BackButton")!);
        home.TapUi(home.Engine.Find("Canvas/BackButton")!);
        home.Run.Step(3);
        home.TapRoomButton("EatButton");
        home.Run.Step(5);
        // Food 0 is the apple just bought, so its plate in the kitchen must carry the same sprite.
        var plate = home.Engine.FindObjectsOfType<DragFoodMainScene>().First(p => p.currentFood == 0);
        Assert.Equal(apple.foodImage!.Name, plate.GetComponent<Vorna.Platform.Rendering.SpriteRenderer>()!.Sprite?.Name);
        Assert.Empty(home.Errors);
    }

    [Theory]
    [InlineData(ApplePrice - 1, 0)]
    [InlineData(2 * ApplePrice + 1, 2)]   // a run of quick taps buys only what the coins cover
    public void Quick_taps_buy_no_more_than_the_coins_cover(int coins, int bought)
    {
        using var home = Enter(coins);
        home.TapUi(Market.selectCategory!.Transform.Find("Category1")!.GameObject);
        var slot = Market.foodImage[0]!;
        var button = slot.GetComponent<Vorna.Platform.UI.Button>()!;
        // Invoking the click directly lets no frame pass between purchases, so the balance has to
        // be reduced within each click. With 11 coins the first two clicks leave 6 and then 1, and
        // the other three are refused.
        for (var i = 0; i < 5; i++) button.OnClick.Invoke();   // five clicks within one frame
        // A sixth attempt, made as a real tap with a frame after it, must change nothing either.
        home.TapUi(slot);

        Assert.Equal(coins - bought * ApplePrice, home.Prefs.GetInt("Coin"));
        Assert.Equal(bought, home.Prefs.GetInt(FoodStock.Key(0, 0)));
        Assert.Equal(bought, Copies.Length);
        Assert.False(Manager.videoPanel!.ActiveSelf);   // no video is ready
    }

    [Fact]
    public void Too_few_coins_with_a_video_ready_offers_the_video_that_pays_twenty()
    {
        using var home = Enter(0);
        home.TapUi(Market.selectCategory!.Transform.Find("Category1")!.GameObject);
        // The flag is raised before the food is tapped, because the refused purchase is what
        // decides whether to show the offer.
        adsOrvel.IMA_rewardVideo = true;
        home.TapUi(Market.foodImage[0]!);
        Assert.True(Manager.videoPanel!.ActiveSelf);
        Assert.Equal(0, home.Prefs.GetInt(FoodStock.Key(0, 0)));

        home.TapUi(Manager.videoPanel.Transform.Find("Card/WatchButton")!.GameObject);
        Assert.True(Manager.disconectPanel!.ActiveSelf);
        Assert.Contains(home.Run.Activity.Calls, c => c.Argument == SuperMarketManager.VideoTag);
        // The test gives the reward answer itself, using the tag the request was recorded with.
        // The 20 coins are checked only after this call.
        adsOrvel.Instance!.IzAS_OdgledaoVideo(SuperMarketManager.VideoTag);
        home.Run.Step();

        Assert.Equal(20, home.Prefs.GetInt("Coin"));
        Assert.Equal("20", Market.coinText!.Value);
        Assert.False(Manager.disconectPanel.ActiveSelf);
        Assert.True(Manager.completePanel!.ActiveSelf);
        Assert.True(SuperMarketManager.showedVideo);

        // The back key closes an open offer before it leaves anything.
        Manager.videoPanel.SetActive(true);
        // The offer takes this key press, so the active scene must still be the supermarket
        // afterwards.
        home.Run.PressKey(Key.Escape);
        Assert.False(Manager.videoPanel.ActiveSelf);
        Assert.Equal(SuperMarketScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(home.Errors);
    }
}
