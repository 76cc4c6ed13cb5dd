/*
 * Drives decoration mode in the booted home: a test fills the preference store, boots, calls the
 * handlers of the hub and its slots, then checks the wallet, stored keys, item indices and
 * textures. A slot such as the floor or carpet keeps the item on show apart from the chosen one.
 * The hub's buy, select and browse calls act on the slot held in the static SwitchingRoom.current,
 * which IconClick sets, so an icon is clicked before anything is bought or selected. Ownership is
 * stored under the slot name plus "buy" and the index, the choice under the slot name plus
 * "select".
 */
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.Decor;

/// <summary>Decoration mode on the real home: browsing, buying, choosing and what stays after a restart.</summary>
public class DecorationModeTests
{
    /// <summary>
    /// Coins and level are written to the store before Boot, so the home starts up with them;
    /// written later, they would have to be picked up by a running game.
    /// </summary>
    private static HomeRun Home(int coins, int level = 1)
    {
        var home = new HomeRun();
        home.Prefs.SetInt(CoinAndGems.CoinKey, coins);
        home.Prefs.SetInt(LevelUpManager.LevelKey, level);
        home.Boot();
        home.Run.StepSeconds(0.2f);
        return home;
    }

    /// <summary>
    /// Reads the object's own switch only, so an object under an inactive parent still counts as
    /// shown. A null from Alive() fails the pattern and counts as hidden.
    /// </summary>
    private static bool Shown(GameObject? go) => go.Alive() is { ActiveSelf: true };

    [Fact]
    public void A_bought_item_is_kept_apart_from_the_chosen_one_until_it_is_selected_and_then_survives_a_restart()
    {
        var home = Home(coins: 1000, level: 30);
        var hub = home.Hub;
        var floor = hub.floor!;
        // Taken before any preview, as the reference for the floor that must return when the mode
        // closes without a choice.
        var built = floor.elementForSwitch!.MainTexture;
        hub.OpenArrangmentLiving();
        Assert.True(Shown(hub.arrangmentLiving));
        Assert.False(Shown(hub.downArrangment));

        hub.RestoreElement("floor");
        floor.IconClick();
        Assert.Same(floor, SwitchingRoom.current);
        // Nothing is chosen yet, so the chosen index is 0 and the icon previews item 0 + 1 = 1.
        Assert.Equal(1, floor.currentObject);
        var item = floor.arrangmentObjects[1];
        Assert.Same(item.elementSprite!.Texture, floor.elementForSwitch.MainTexture);
        Assert.Equal(item.nameElement, hub.nameElement!.Value);
        // Level 30 has item 1 unlocked, so the ordinary buy button shows and the buy-early one
        // does not.
        Assert.True(Shown(hub.buyElement) && !Shown(hub.selectElement) && !Shown(hub.buyNow));

        hub.BuyItem();
        Assert.Equal(1000 - item.priceNormal, home.Wallet.coins);
        Assert.Equal(1, home.Prefs.GetInt("floorbuy1", 0));
        Assert.True(Shown(hub.selectElement) && !Shown(hub.buyElement));

        // Bought but not chosen: leaving decoration mode puts the chosen (built) floor back.
        hub.CloseArrangment();
        Assert.Same(built, floor.elementForSwitch.MainTexture);
        // The default of 0 lets this pass both for a missing key and for a stored 0; either means
        // the built floor is still the choice.
        Assert.Equal(0, home.Prefs.GetInt("floorselect", 0));

        hub.OpenArrangmentLiving();
        // The chosen item is still 0, so the icon previews item 1 again and SelectItem acts on the
        // item already owned.
        floor.IconClick();
        hub.SelectItem();
        hub.CloseArrangment();
        Assert.Equal(1, home.Prefs.GetInt("floorselect", -1));

        // The variable now holds the reopened home, which is the one disposed below. The locals
        // hub and floor still belong to the earlier run, so the checks fetch the slot again
        // through home.Hub.
        home = home.Reopen(TimeSpan.FromMinutes(5));
        using (home)
        {
            home.Run.StepSeconds(0.2f);
            Assert.Equal(1, home.Hub.floor!.selectedObject);
            Assert.Same(home.Hub.floor.arrangmentObjects[1].elementSprite!.Texture, home.Hub.floor.elementForSwitch!.MainTexture);
        }
    }

    [Theory]
    [InlineData(0, true)] // exactly the price: bought, nothing left
    [InlineData(-1, false)] // one coin short: error, nothing paid or stored
    public void The_normal_price_is_paid_only_when_the_balance_covers_it(int spare, bool bought)
    {
        // The price comes from the catalogue, so the two balances stay at the edge when prices
        // change: spare 0 gives exactly the price, spare -1 gives one coin less.
        var price = Care.Catalogues.Load(ContentStore.BesideProgram()).Decoration.Slots["carpet"][1].PriceNormal;
        using var home = Home(coins: price + spare, level: 30);
        home.Hub.OpenArrangmentLiving();
        home.Hub.carpet!.IconClick();
        home.Hub.BuyItem();

        // Bought: price + 0 - price leaves 0. Refused: the starting price - 1 is untouched and the
        // ownership key still reads 0.
        Assert.Equal(bought ? 0 : price - 1, home.Wallet.coins);
        Assert.Equal(bought ? 1 : 0, home.Prefs.GetInt("carpetbuy1", 0));
    }

    [Fact]
    public void A_locked_item_is_bought_early_through_its_panel_and_an_owned_item_is_never_charged_again()
    {
        using var home = Home(coins: 5000, level: 1);
        var hub = home.Hub;
        var sofa = hub.leftAsset!;
        hub.OpenArrangmentLiving();
        sofa.IconClick();
        var item = sofa.arrangmentObjects[1];
        // Precondition of the test: the home is at level 1, so the item is locked only if it asks
        // for a higher level. A catalogue change that lowers it fails here rather than in the
        // panel checks.
        Assert.True(item.levelUnlocked > 1);
        Assert.True(Shown(hub.Levelobject) && Shown(hub.lockElement) && Shown(hub.buyNow));

        // The buy button of a locked item opens the buy-early panel instead of buying.
        hub.BuyItem();
        Assert.True(Shown(hub.buyNowPanel));
        Assert.Equal(item.priceLocked.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.priceBuyNow!.Value);
        // Opening the panel costs nothing; the coins go only when BuyNowButton confirms.
        Assert.Equal(5000, home.Wallet.coins);
        hub.BuyNowButton();
        Assert.Equal(5000 - item.priceLocked, home.Wallet.coins);
        Assert.False(Shown(hub.buyNowPanel));

        // A stale bar: the buy-early button and its panel reached again for the owned item charge nothing.
        hub.quitBuyNow();
        // Tries the early button, its confirmation and the ordinary buy button in turn on the
        // owned item. The balance must still be 5000 less a single early price.
        hub.BuyNow();
        hub.BuyNowButton();
        hub.BuyItem();
        Assert.Equal(5000 - item.priceLocked, home.Wallet.coins);
    }

    [Fact]
    public void The_early_price_needs_the_whole_balance()
    {
        using var home = Home(coins: 1, level: 1);
        home.Hub.OpenArrangmentLiving();
        home.Hub.leftAsset!.IconClick();
        home.Hub.BuyNow();
        home.Hub.BuyNowButton();
        Assert.Equal(1, home.Wallet.coins);
        // A refused early purchase leaves the panel open, whereas a paid one closes it.
        Assert.True(Shown(home.Hub.buyNowPanel));
        Assert.Equal(0, home.Prefs.GetInt("leftAssetbuy1", 0));
    }

    [Fact]
    public void Browsing_wraps_both_ways_and_the_icon_previews_the_item_after_the_chosen_one()
    {
        using var home = Home(coins: 0);
        var lamp = home.Hub.lampBedRoom!;
        var last = lamp.arrangmentObjects.Count - 1;
        // The choice is written after boot, so InstantiateElement is called to make the slot take
        // it up. With the last item chosen, the icon's "next" index runs past the end and wraps to
        // 0; stepping back from 0 gives the last item again.
        home.Prefs.SetInt("lampBedRoomselect", last);
        lamp.InstantiateElement();
        lamp.IconClick();
        Assert.Equal(0, lamp.currentObject);
        home.Hub.PreviousElement();
        Assert.Equal(last, lamp.currentObject);
        home.Hub.NextElement();
        Assert.Equal(0, lamp.currentObject);
    }

    [Fact]
    public void A_category_button_restores_the_edited_slot_once_per_new_name_and_the_forwarders_need_a_slot()
    {
        using var home = Home(coins: 100);
        var hub = home.Hub;
        // No icon has been clicked, so there is no current slot and both calls must return without
        // an exception or a charge.
        hub.NextElement();
        hub.BuyItem();
        Assert.Null(SwitchingRoom.current);
        Assert.Equal(100, home.Wallet.coins);

        var rug = hub.carpet!;
        hub.OpenArrangmentLiving();
        hub.RestoreElement("carpet");
        rug.IconClick();
        Assert.Equal(1, rug.currentObject);
        // "floor" differs from the last name, "carpet", so the carpet's preview of item 1 goes
        // back to the chosen 0. The second "floor" below repeats the name, so the carpet stays on
        // the item 1 that NextElement reached.
        hub.RestoreElement("floor");
        Assert.Equal(0, rug.currentObject);
        rug.NextElement();
        hub.RestoreElement("floor");
        Assert.Equal(1, rug.currentObject);
    }

    [Fact]
    public void The_wall_dresses_every_room_and_the_shower_view_and_closing_undoes_previews_of_every_slot()
    {
        using var home = Home(coins: 0, level: 30);
        var hub = home.Hub;
        // One wall slot feeds four room walls and the wallSides materials, so a single preview has
        // to reach them all.
        hub.wall!.IconClick();
        var picture = hub.wall.arrangmentObjects[1].elementSprite!.Texture;
        foreach (var wall in new[] { hub.wall.livingRoomWall, hub.wall.kitchenRoomWall, hub.wall.wcRoomWall, hub.wall.bedroomWall })
            Assert.Same(picture, wall!.MainTexture);
        Assert.All(hub.wall.wallSides, m => Assert.Same(picture, m.MainTexture));

        // A second slot is previewed while the wall still shows its own preview. Closing must
        // therefore reset both, not just the slot opened last.
        hub.rightAsset!.IconClick();
        hub.CloseArrangment();
        Assert.Equal(0, hub.rightAsset.currentObject);
        Assert.NotSame(picture, hub.wall.livingRoomWall!.MainTexture);
    }

    [Fact]
    public void The_wc_decoration_waits_while_the_pet_is_on_the_toilet()
    {
        using var home = Home(coins: 0);
        home.Hub.GoToWc();
        home.Run.Step();
        // The flag is set directly, so the refusal depends on it alone; once it is cleared the
        // same call opens the mode.
        home.Buttons._inToilet = true;
        home.Hub.OpenArrangmentWc();
        Assert.False(Shown(home.Hub.MainArrangment));
        home.Buttons._inToilet = false;
        home.Hub.OpenArrangmentWc();
        Assert.True(Shown(home.Hub.MainArrangment) && Shown(home.Hub.arrangmentWc));
    }

    [Theory]
    [InlineData(5f)]     // the offer on show when the mode opens
    [InlineData(0.2f)]   // its timed appearance falls while the mode is open
    public void The_video_offer_is_put_away_with_decoration_mode_and_comes_back_when_it_closes(float openAfter)
    {
        using var home = Home(coins: 0);
        home.Run.StepSeconds(openAfter);
        home.Hub.OpenArrangmentLiving();
        // Long enough for the offer's timed appearance to fall inside the open mode in the 0.2 s
        // case, where it must stay hidden until the mode closes.
        home.Run.StepSeconds(5f);
        Assert.False(home.Hub.iconVideo!.ActiveInHierarchy);

        home.Hub.CloseArrangment();
        Assert.True(home.Hub.iconVideo.ActiveInHierarchy);
    }
}
