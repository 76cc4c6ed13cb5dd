/*
 * Plays the kitchen through simulated pointer input and checks the feeding path from press to
 * empty plate. Pressing a plate opens the mouth and turns the gaze, releasing it in the mouth
 * raises the meters and experience at once, and the stock is taken later, when the plate has
 * shrunk. Other tests cover refusal by a full pet, effects chosen by picture name, the marker for
 * an empty kitchen and the arrows. The meter levels and gaze targets are static, so tests set the
 * levels they depend on after booting.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;

namespace Vorna.Game.Tests.Kitchen;

public class KitchenFeedingTests
{
    [Fact]
    public void Dragging_a_food_to_the_mouth_feeds_the_pet()
    {
        using var k = HomeRun.KitchenOwning(("apple", 2), ("pear", 1)).Boot();
        // The percentage changes after the boot has filled the shelf, so the shelf is restored
        // before the drag. With 30 the meal gives 0.9 + 0.3 = 1.2 hunger and 30 experience.
        k.Catalogue[0].foodOneElements[0].addPercent = 30;
        k.Shelf.Food.RestoreFood();
        S_HungerManager.currentHungerLevel = 0.9f;
        var start = k.Plate(0).Transform.Position;

        k.Run.Input.Press(k.PlateScreen(0));
        k.Run.Step();
        Assert.Equal("eatStart", k.BodyState);
        Assert.True(k.Mouth.ActiveSelf);
        Assert.True(k.Eyes.ActiveSelf);
        for (var i = 0; i < 3; i++)   // the head turns after the plate, so the mouth moves a little: aim again
        {
            k.Run.Input.Move(k.MouthScreen);
            k.Run.Step();
        }
        Assert.True(DragFoodMainScene.isDraging);
        Assert.Same(k.Shelf.Cube, EyeRotScript.target);
        Assert.Same(k.Shelf.CubeNeck, NeckRotScriptNew.target);
        // The gaze target hangs on the plate, so moving the plate is enough to make the eyes
        // follow it.
        Assert.Same(k.Plate(0).Transform, k.Shelf.Cube.Transform.Parent);
        Assert.True(k.Plate(0).canEat);
        k.Run.Input.Release();
        k.Run.Step();

        Assert.Equal("glavno jede", k.BodyState);
        Assert.Equal(1.2f, S_HungerManager.currentHungerLevel, 5);          // unclamped until the meters tick
        Assert.Equal(1f, k.Stats.EatLevel!.FillAmount);                      // refreshed (a fill clamps)
        Assert.Equal(30, k.Levels.expCurrent);
        Assert.Equal(30, k.Prefs.GetInt(LevelUpManager.LevelExpKey));
        Assert.False(DragFoodMainScene.isDraging);
        Assert.Null(EyeRotScript.target);
        Assert.Null(NeckRotScriptNew.target);
        // The eye is on its way back to where it looked before the drag (or already there).
        Assert.True(k.Eye.goToStartRot || Vorna.Platform.VectorMath.Angle(k.Eye.Transform.LocalRotation, k.Eye.startRot) < 0.5f);
        Assert.Null(k.Shelf.Cube.Transform.Parent);
        Assert.Equal(2, k.Prefs.GetInt("foodbuyed00"));                      // taken when the plate has shrunk

        // Until here the meal has counted for the meters but not for the stock. This wait covers
        // the shrink, after which the stock falls from 2 to 1 and the plate is back in place at
        // full size.
        k.FinishEating();
        Assert.Equal(1, k.Prefs.GetInt("foodbuyed00"));
        Assert.Equal(1f, S_HungerManager.currentHungerLevel);               // clamped by a tick meanwhile
        Assert.Equal(["apple", "pear", "-"], k.Shown);
        Assert.Equal(["1", "1", "0"], k.StockLabels);
        Assert.Equal(start, k.Plate(0).Transform.Position);
        Assert.Equal(Vector3.One, k.Plate(0).Transform.LocalScale);
        Assert.False(k.Mouth.ActiveSelf);
        Assert.False(k.Eyes.ActiveSelf);
        Assert.Empty(k.Run.Errors);
    }

    /// <summary>
    /// The first row drops the food away from a hungry pet. The other two bring it to the mouth on
    /// either side of the limit: at 0.95 the pet still eats and reaches 1.05, at 0.96 it refuses
    /// from the press onwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, "eatStart", false)]
    [InlineData(0.95f, true, "eatStart", true)]
    [InlineData(0.96f, true, "nece jede pocetna", false)]
    public void A_food_is_eaten_only_in_the_mouth_of_a_pet_that_is_not_full(float hunger, bool toMouth, string pressState, bool eats)
    {
        using var k = HomeRun.KitchenOwning(("apple", 2)).Boot();
        S_HungerManager.currentHungerLevel = hunger;
        var start = k.Plate(0).Transform.Position;

        k.Run.Input.Press(k.PlateScreen(0));
        k.Run.Step();
        Assert.Equal(pressState, k.BodyState);
        // This first press tests just the body's reaction. It has to be let go before the drag
        // below, which begins with a press of its own.
        k.Run.Input.Release();
        k.Run.Step();
        if (toMouth) k.Feed(0);
        else k.DragAway(0);

        Assert.Equal(eats ? "glavno jede" : "iddle", k.BodyState);
        Assert.Equal(eats ? hunger + 0.1f : hunger, S_HungerManager.currentHungerLevel, 5);
        Assert.Equal(eats ? 10 : 0, k.Levels.expCurrent);
        // An uneaten food returns without shrinking, so its place is checked before any waiting.
        if (!eats) Assert.Equal(start, k.Plate(0).Transform.Position);   // back at once
        k.FinishEating();
        Assert.Equal(eats ? 1 : 2, k.Prefs.GetInt("foodbuyed00"));
        Assert.Equal(start, k.Plate(0).Transform.Position);
        Assert.False(k.Plate(0).canEat);
    }

    /// <summary>
    /// Meters start at 0.5, so a changed number shows which one the food touched. A name that is no
    /// known potion adds its 10 percent to hunger, as "Potion1" does because case matters. The
    /// animator's "food" value becomes 1 for vegetables3 but 0 for vegetables9.
    /// </summary>
    [Theory]
    [InlineData("potion1", 0, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData("potion2", 0, 0.5f, 1f, 0.5f, 0.5f)]
    [InlineData("potion3", 0, 1f, 1f, 1f, 1f)]
    [InlineData("potion4", 0, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData("vegetables3", 1, 0.5f, 0.6f, 0.5f, 0.5f)]
    [InlineData("vegetables9", 0, 0.5f, 0.6f, 0.5f, 0.5f)]
    [InlineData("Potion1", 0, 0.5f, 0.6f, 0.5f, 0.5f)]
    public void The_picture_name_picks_the_effect(string picture, int food, float happiness, float hunger, float wc, float sleep)
    {
        using var k = HomeRun.KitchenOwning((picture, 1)).Boot();
        S_HappinesManager.currentHappinesLevel = S_HungerManager.currentHungerLevel = S_WCManager.currentWcLevel = S_SleepManager.currentSleepLevel = 0.5f;
        // Starts from the opposite value, so the check below passes just when feeding has really
        // written the parameter.
        k.Anim.SetInteger("food", 1 - food);

        k.Feed(0);

        Assert.Equal(food, k.Anim.GetInteger("food"));
        Assert.Equal((happiness, hunger, wc, sleep),
            (S_HappinesManager.currentHappinesLevel, MathF.Round(S_HungerManager.currentHungerLevel, 5), S_WCManager.currentWcLevel, S_SleepManager.currentSleepLevel));
        Assert.Equal(10, k.Levels.expCurrent);   // potions give their percentage too
    }

    /// <summary>
    /// A plate needs about 1.73 / speed seconds to shrink: 0.87 at speed 2 and 1.73 at speed 1. The
    /// first look at 0.95 comes after the quick plate's return but before the one second check; at
    /// 1.1 the second is over but the slow plate is still shrinking, so the marker must wait.
    /// </summary>
    [Theory]
    [InlineData(2f, true, 0.95f, false, true)]      // the plate is back before the check
    [InlineData(1f, true, 1.1f, false, true)]       // slow shrink: the check waits for the plate
    [InlineData(2f, false, 0.95f, true, false)]     // food left: the marker goes
    public void The_marker_shows_a_second_after_the_last_food(float returnSpeed, bool lastFood, float firstLook, bool shownAtFirst, bool shownAtEnd)
    {
        // With a stock of 0 the pear stays in the catalogue but gets no plate, which makes the
        // apple the last food.
        using var k = HomeRun.KitchenOwning(returnSpeed, ("apple", 1), ("pear", lastFood ? 0 : 1)).Boot();
        // Puts the marker in the state expected at the first look, so that look proves nothing has
        // switched it yet.
        k.Shelf.Plus.SetActive(shownAtFirst);

        k.Feed(0);
        k.Run.StepSeconds(firstLook);
        Assert.Equal(shownAtFirst, k.Shelf.Plus.ActiveSelf);
        k.FinishEating();

        Assert.Equal(shownAtEnd, k.Shelf.Plus.ActiveSelf);
        Assert.Same(k.Shelf.Plus, k.Hub.plus);
        Assert.Equal(lastFood ? ["-", "-", "-"] : ["pear", "-", "-"], k.Shown);
        Assert.Equal(lastFood ? ["0", "0", "0"] : ["1", "0", "0"], k.StockLabels);
    }

    [Theory]
    [InlineData(0, true, new[] { "-", "-", "-" })]   // a first start owns nothing: the food is bought in the supermarket
    [InlineData(1, false, new[] { "apple", "-", "-" })]
    public void The_kitchen_opens_with_the_owned_foods_and_the_marker_when_there_are_none(int appleStock, bool marker, string[] shown)
    {
        var catalogue = KitchenCatalogue.Make(("Fruit", ["apple", "pear"]), ("Veg", ["vegetables1"]), ("Drinks", ["milk"]));
        using var k = HomeRun.Kitchen(catalogue);
        // Stock must be stored before Boot, because the shelf is filled from the preferences as
        // the kitchen starts.
        if (appleStock > 0) k.Prefs.SetInt("foodbuyed00", appleStock);
        k.Boot();

        Assert.Equal(shown, k.Shown);
        Assert.Equal(marker, k.Shelf.Plus.ActiveSelf);
        Assert.Equal(appleStock, k.Prefs.GetInt("foodbuyed00"));
        // This key belongs to vegetables1; its absence shows that opening the kitchen hands out no
        // food and writes no zero counts.
        Assert.False(k.Prefs.HasKey("foodbuyed01"));
    }

    /// <summary>
    /// Three plates are visible, so three foods already fit and the arrows leave them alone. With
    /// four, next brings the hidden "d" to the front and previous sends "a" to the back.
    /// </summary>
    [Theory]
    [InlineData(4, true, new[] { "d", "a", "b" })]
    [InlineData(4, false, new[] { "b", "c", "d" })]
    [InlineData(3, true, new[] { "a", "b", "c" })]
    [InlineData(3, false, new[] { "a", "b", "c" })]
    public void The_arrows_turn_a_list_of_four_or_more(int foods, bool next, string[] shown)
    {
        using var k = HomeRun.KitchenOwning([.. new[] { "a", "b", "c", "d" }.Take(foods).Select((p, i) => (p, i + 1))]).Boot();

        k.Run.Tap(k.ScreenOf((next ? k.Shelf.NextArrow : k.Shelf.PrevArrow).Transform.Position));

        Assert.Equal(shown, k.Shown);
        // Each food was given a stock equal to its place in the alphabet, so "d" must carry the
        // label "4": the counts have to turn together with the pictures.
        Assert.Equal(shown.Select(p => (p[0] - 'a' + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), k.StockLabels);
    }
}
