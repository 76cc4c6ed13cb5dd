/*
 * Plays the home scene through HomeRun: each test boots it, acts by pointer or directly on the
 * game's objects, steps frames so the scene can react, and then reads the stored preferences and
 * the managers. Hunger and sleep levels are static fields, so the tests take their starting values
 * after Boot, or set them there, and compare later readings with those.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Tests.Hub;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.Acceptance;

/// <summary>The player's paths through the real home scene, driven by the pointer where the player would use it.</summary>
public class HomeAcceptanceTests
{
    /// <summary>
    /// Projects a world point to the screen position the pointer needs; the engine must already
    /// have a main camera, so call it after Boot.
    /// </summary>
    private static Vector2 OnScreen(Engine engine, Vector3 world)
    {
        var p = Camera.MainOf(engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Dragging_a_food_from_a_kitchen_plate_to_the_mouth_feeds_the_pet()
    {
        using var home = new HomeRun();
        // Stored before Boot, so the scene starts with this stock.
        home.Prefs.SetInt(FoodStock.Key(0, 0), 2);   // two apples bought earlier
        home.Boot();
        home.TapRoomButton("EatButton");
        home.Run.Step(5);
        Assert.Equal("KitchenRoom", home.ActiveRoom);

        var plate = home.Engine.FindObjectsOfType<DragFoodMainScene>().First(p => p.currentFood == 0);
        var stock = TotalStock(home);
        var hunger = S_HungerManager.currentHungerLevel;
        var mouth = home.Pet.eatCollider!.Transform.Position;

        // Both ends are projected only after the room switch has had its five frames, because they
        // depend on where the camera, plate and mouth are by then.
        var from = OnScreen(home.Engine, plate.Transform.Position);
        var to = OnScreen(home.Engine, mouth);
        home.Run.Input.Press(from);
        home.Run.Step();
        // One move per frame; i / 20f ends at exactly 1, so the last move lands on the mouth.
        for (var i = 1; i <= 20; i++)
        {
            home.Run.Input.Move(Vector2.Lerp(from, to, i / 20f));
            home.Run.Step();
        }
        // Checked while the pointer is still down: the drag must be active and the eyes must
        // follow the dragged cube.
        Assert.True(DragFoodMainScene.isDraging);
        Assert.Same(plate.cube, EyeRotScript.target);
        home.Run.Input.Release();
        home.Run.Step();
        // Gives the feeding two seconds to take effect; a higher hunger level means a better fed
        // pet.
        home.Run.StepSeconds(2f);

        Assert.True(S_HungerManager.currentHungerLevel > hunger, $"hunger stayed at {S_HungerManager.currentHungerLevel}");
        Assert.True(LevelUpManager.instance!.expCurrent > 0);
        Assert.Equal(stock - 1, TotalStock(home));
        Assert.Empty(home.Errors);
    }

    // Every food's stored stock added up.
    private static int TotalStock(HomeRun home)
    {
        // FoodStock.Key takes the food's index within its group first and the group second, hence
        // (j, i).
        var total = 0;
        for (var i = 0; i < home.Pet.FoodElements.Count; i++)
            for (var j = 0; j < home.Pet.FoodElements[i].foodOneElements.Count; j++)
                total += home.Prefs.GetInt(FoodStock.Key(j, i));
        return total;
    }

    [Fact]
    public void A_level_up_pays_its_coins_and_shows_its_cards()
    {
        using var home = new HomeRun().Boot();
        var level = LevelUpManager.instance!;
        var coins = home.Prefs.GetInt("Coin");
        level.AddExp(level.expLevels[1]);
        home.Run.Step();
        Assert.Equal(2, home.Prefs.GetInt("Level"));
        // The gift is looked up by the level reached, here 2, and comes on top of a flat 2 coins.
        Assert.Equal(coins + 2 + level.coinsGift[2], home.Prefs.GetInt("Coin"));
        Assert.True(home.Hub.levelUp!.ActiveSelf);
        Assert.Equal("2", level.levelNumberLevelUp!.Value);
        Assert.True(level.parentInstantiate!.Transform.ChildCount > 0, "no unlock card");

        // A tap on the panel closes it and the home's level text catches up.
        home.Run.Tap(new Vector2(540f, 960f));
        Assert.False(home.Hub.levelUp.ActiveSelf);
        Assert.Equal(0, level.parentInstantiate.Transform.ChildCount);
        Assert.Equal("2", level.levelNumber!.Value);
    }

    [Fact]
    public void Switching_off_the_lamp_puts_the_pet_to_sleep_and_sleep_rises_across_a_restart()
    {
        // Not a using declaration, because Reopen's result replaces the variable; the finally
        // block disposes whichever run is current.
        var home = new HomeRun().Boot();
        try
        {
            home.TapRoomButton("SleepButton");
            home.Run.Step(5);
            Assert.Equal("BedRoom", home.ActiveRoom);
            // A known, low start leaves the level room to rise.
            S_SleepManager.currentSleepLevel = 0.4f;
            SleepControl.instance!.lampButton!.IsOn = false;
            home.Run.Step();
            Assert.Equal(1, home.Prefs.GetInt("sleepingNow"));
            home.Run.StepSeconds(30f);
            // Kept in a local because the static level moves on after the restart, which must add
            // more than 0.1 for the 20 minutes away.
            var rested = S_SleepManager.currentSleepLevel;
            Assert.True(rested > 0.4f, $"sleep stayed at {rested}");

            home = home.Reopen(TimeSpan.FromMinutes(20));
            Assert.Equal("BedRoom", home.ActiveRoom);
            Assert.True(S_SleepManager.currentSleepLevel > rested + 0.1f, $"sleep after the night: {S_SleepManager.currentSleepLevel}");
        }
        finally
        {
            home.Dispose();
        }
    }
}
