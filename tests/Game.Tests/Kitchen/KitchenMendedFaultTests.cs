/*
 * Covers the moments when two things overlap in the kitchen: a plate shrinking while the arrows
 * turn, another plate is held, the same plate is pressed or the room closes. Two rules run through
 * the tests: each meal takes one unit from the food that was actually eaten, and the shelf is not
 * rebuilt under a plate in the player's hand. Most tests start a meal with Feed, disturb it before
 * the shrink ends, then compare the stored stock with the plates.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;

namespace Vorna.Game.Tests.Kitchen;

/// <summary>Faults of the kitchen as first written, each shown by the smallest kitchen that has it.</summary>
public class KitchenMendedFaultTests
{
    [Fact]
    public void The_stock_is_taken_for_the_food_eaten_even_when_the_arrows_turn_during_the_shrink()
    {
        using var k = HomeRun.KitchenOwning(("a", 1), ("b", 1), ("c", 1), ("d", 1)).Boot();

        k.Feed(0);
        k.Run.Tap(k.ScreenOf(k.Shelf.NextArrow.Transform.Position));
        Assert.Equal("d", k.Plate(0).GetComponent<Vorna.Platform.Rendering.SpriteRenderer>()!.Sprite!.Name);   // the shrinking plate shows another food
        k.FinishEating();

        Assert.Equal([0, 1, 1, 1], Stocks(k, 4));
        // The rebuild goes back to catalogue order without "a", so the turn made by the arrow is
        // not kept.
        Assert.Equal(["b", "c", "d"], k.Shown);
    }

    [Fact]
    public void A_plate_picked_up_right_after_another_is_eaten_finds_the_mouth_open_and_takes_its_own_stock()
    {
        using var k = HomeRun.KitchenOwning(("a", 1), ("b", 1), ("c", 1)).Boot();

        k.Feed(0);
        k.Run.Drag(k.PlateScreen(1), k.MouthScreen, frames: 20);   // held while the first plate's 0.2 s mouth timer ends
        Assert.True(k.Plate(1).IsBeingEaten);
        // Both meals have given their 10 experience by now, although the second plate's stock is
        // not taken until its shrink ends.
        Assert.Equal(20, k.Levels.expCurrent);
        k.FinishEating();

        Assert.Equal([0, 0, 1], Stocks(k, 3));   // the rebuild after "a" put "c" on the second plate while it shrank
        Assert.Equal(["c", "-", "-"], k.Shown);
    }

    [Fact]
    public void The_plates_are_rebuilt_after_an_eaten_plate_only_once_the_held_plate_is_released()
    {
        using var k = HomeRun.KitchenOwning(("a", 1), ("b", 1), ("c", 1)).Boot();

        k.Feed(0);
        // The pointer is not moved, so letting go later puts "b" back uneaten and its stock stays
        // at 1.
        k.Run.Input.Press(k.PlateScreen(1));   // "b" is picked up while "a" shrinks, and held past its rebuild
        k.FinishEating();
        Assert.True(k.Plate(1).IsHeld);
        // The stock of "a" is used up, yet the plates must still show the old row: a rebuild now
        // would exchange the food under the pointer.
        Assert.Equal(["a", "b", "c"], k.Shown);
        Assert.Equal("1", k.StockLabels[1]);

        k.Run.Input.Release();
        k.Run.Step();
        Assert.Equal(["b", "c", "-"], k.Shown);
        Assert.Equal([0, 1, 1], Stocks(k, 3));
    }

    [Fact]
    public void A_press_on_a_plate_being_eaten_leaves_it_alone()
    {
        using var k = HomeRun.KitchenOwning(("apple", 2)).Boot();
        var start = k.Plate(0).Transform.Position;
        S_HungerManager.currentHungerLevel = 0.5f;

        k.Feed(0);
        k.Run.StepSeconds(0.3f);   // the mouth has closed; the shrinking plate is under the pointer
        k.Run.Drag(k.PlateScreen(0), k.ScreenOf(new Vector3(-2f, 0f, 0f)));
        k.FinishEating();

        Assert.Equal(start, k.Plate(0).Transform.Position);
        Assert.Equal(Vector3.One, k.Plate(0).Transform.LocalScale);
        Assert.Equal(1, k.Prefs.GetInt("foodbuyed00"));
        // One meal adds 0.1 to 0.5; a result of 0.7 would mean the second drag had fed the pet
        // again.
        Assert.Equal(0.6f, S_HungerManager.currentHungerLevel, 5);
        Assert.Equal("apple", k.Shown[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_kitchen_mid_eat_takes_the_stock_and_puts_the_plate_back(bool leaveScene)
    {
        using var k = HomeRun.KitchenOwning(("apple", 2)).Boot();
        var start = k.Plate(0).Transform.Position;
        // Kept in a local so that the same plate can still be checked after the scene has changed.
        var plate = k.Plate(0);

        k.Feed(0);
        k.Run.StepSeconds(0.3f);
        if (leaveScene) k.Engine.Scenes.LoadScene("SuperMarket");
        else k.KitchenRoom.SetActive(false);
        k.Run.Step();

        // One step after leaving, well before the shrink would have ended, the stock is already
        // taken, in the store and in the loaded catalogue alike.
        Assert.Equal(1, k.Prefs.GetInt("foodbuyed00"));
        Assert.Equal(1, k.Catalogue[0].foodOneElements[0].numbersavedFood);
        Assert.Equal(start, plate.Transform.Position);
        Assert.Equal(Vector3.One, plate.Transform.LocalScale);
        if (leaveScene) return;
        // Gives an unfinished shrink time to take the stock a second time; the final count must
        // still be 1 once the room is open again.
        k.Run.StepSeconds(2f);
        k.KitchenRoom.SetActive(true);
        k.Run.Step();
        Assert.False(plate.IsBeingEaten);
        Assert.Equal(["apple", "-", "-"], k.Shown);
        Assert.Equal(["1", "0", "0"], k.StockLabels);
        Assert.Equal(1, k.Prefs.GetInt("foodbuyed00"));
    }

    [Fact]
    public void Leaving_the_kitchen_with_a_plate_in_hand_drops_it_back_and_clears_the_gaze()
    {
        using var k = HomeRun.KitchenOwning(("apple", 2)).Boot();
        var start = k.Plate(0).Transform.Position;

        k.Run.Input.Press(k.PlateScreen(0));
        k.Run.Step();
        k.Run.Input.Move(k.MouthScreen);
        k.Run.Step(3);
        k.KitchenRoom.SetActive(false);
        // The release comes after the room has closed, so closing itself has to end the drag and
        // clear the static gaze targets.
        k.Run.Input.Release();
        k.Run.Step();

        Assert.False(DragFoodMainScene.isDraging);
        Assert.Null(EyeRotScript.target);
        Assert.Null(NeckRotScriptNew.target);
        Assert.False(k.Eyes.ActiveSelf);
        Assert.Equal(start, k.Plate(0).Transform.Position);
        k.KitchenRoom.SetActive(true);
        k.Run.StepSeconds(0.5f);
        // The plate was over the mouth when the room closed. If it stayed edible, the next release
        // could feed the pet from the shelf.
        Assert.False(k.Plate(0).canEat);
        Assert.Equal(2, k.Prefs.GetInt("foodbuyed00"));
        Assert.Equal(0, k.Levels.expCurrent);
    }

    /// <summary>
    /// One owned food leaves plate 1 empty, and pressing it changes the scene. The gaze return must
    /// not start either, since no drag took place: goToStartRot stays false and the neck target
    /// stays under the shelf.
    /// </summary>
    [Fact]
    public void An_empty_plate_leaves_for_the_supermarket_without_touching_the_gaze()
    {
        using var k = HomeRun.KitchenOwning(("apple", 1)).Boot();

        k.Run.Input.Press(k.PlateScreen(1));
        k.Run.Step();

        Assert.Equal("SuperMarket", k.Engine.Scenes.ActiveScene.Name);
        Assert.Null(EyeRotScript.target);
        Assert.Null(NeckRotScriptNew.target);
        Assert.False(k.Eye.goToStartRot);
        Assert.False(k.Eyes.ActiveSelf);
        Assert.False(k.Mouth.ActiveSelf);
        Assert.Same(k.Shelf.CubeNeck.Transform.Parent, k.Shelf.Root.Transform);
        Assert.Empty(k.Run.Errors);
    }

    [Fact]
    public void A_held_plate_whose_food_the_rebuild_would_move_keeps_it_and_eats_it()
    {
        using var k = HomeRun.KitchenOwning(("a", 1), ("b", 1)).Boot();

        k.Feed(0);
        Hold(k, 1, k.MouthScreen, 1.5f);   // a rebuild now would move "b" to the first plate and empty this one
        Assert.Equal(["a", "b", "-"], k.Shown);
        k.Run.Input.Release();
        k.Run.Step();
        k.FinishEating();

        Assert.Empty(k.Run.Errors);
        Assert.Equal([0, 0], Stocks(k, 2));
        Assert.Equal(20, k.Levels.expCurrent);
        Assert.Equal(["-", "-", "-"], k.Shown);
    }

    /// <summary>
    /// Whether a plate can be eaten is kept per plate, so the first plate shrinking out of the
    /// mouth must not clear it for the second. One "a" is left because its stock was 2.
    /// </summary>
    [Fact]
    public void A_plate_held_in_the_mouth_stays_edible_when_an_eaten_one_leaves_it()
    {
        using var k = HomeRun.KitchenOwning(("a", 2), ("b", 1)).Boot();

        k.Feed(0);
        Hold(k, 1, k.MouthScreen, 1.5f);   // the first plate shrinks away inside the mouth meanwhile
        Assert.True(k.Plate(1).canEat);
        k.Run.Input.Release();
        k.Run.Step();
        k.FinishEating();

        Assert.Equal([1, 0], Stocks(k, 2));
        Assert.Equal(20, k.Levels.expCurrent);
    }

    /// <summary>
    /// Leaves the pointer pressed, so the caller must release it. The step between press and move
    /// lets the plate be picked up before the pointer leaves it.
    /// </summary>
    private static void Hold(HomeRun k, int plate, Vector2 at, float seconds)
    {
        k.Run.Input.Press(k.PlateScreen(plate));
        k.Run.Step();
        k.Run.Input.Move(at);
        k.Run.StepSeconds(seconds);
    }

    /// <summary>
    /// Reads the stored counts rather than the catalogue's, in food order and for category 0, where
    /// KitchenOwning puts its foods.
    /// </summary>
    private static int[] Stocks(HomeRun k, int foods) => [.. Enumerable.Range(0, foods).Select(j => k.Prefs.GetInt(FoodStock.Key(j, 0)))];
}
