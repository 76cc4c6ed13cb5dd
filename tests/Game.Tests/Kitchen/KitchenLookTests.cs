/*
 * Checks how close a food must come to count as in the mouth, and what a plate shows once its food
 * is gone. The first test measures MouthReach against a separate sphere, the second feeds the last
 * apple and compares the count badges and shop signs before and after.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Tests.Kitchen;

public class KitchenLookTests
{
    [Theory]
    [InlineData(0.1f, 0f, true)]      // near the mouth
    [InlineData(0.29f, 0f, true)]
    [InlineData(0.35f, 0f, false)]    // beside the head: the plate's box still touches, the food is not in the mouth
    [InlineData(0f, -0.6f, false)]    // on the belly
    public void Only_a_food_whose_centre_comes_within_the_reach_is_in_the_mouth(float dx, float dy, bool reaches)
    {
        using var k = HomeRun.KitchenOwning(("apple", 1)).Boot();
        var mouth = new GameObject("SphereMouth");
        mouth.Transform.Position = new Vector3(0f, 2f, 0f);
        mouth.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // The object is scaled by 2, so half the radius here gives a sphere of exactly ReachRadius
        // in the world.
        mouth.AddComponent<SphereCollider>().Radius = MouthReach.ReachRadius / 2f;

        Assert.Equal(reaches, MouthReach.Reaches(mouth, new Vector3(dx, 2f + dy, 0f)));
    }

    [Fact]
    public void An_emptied_plate_hides_its_count_and_shows_the_way_to_the_shop()
    {
        using var k = HomeRun.KitchenOwning(("apple", 1), ("pear", 2)).Boot();
        // The badge is the label's parent object, so the number is hidden together with its
        // background.
        bool[] Badges() => [.. k.Shelf.Food.FoodSaved.Select(l => l.Transform.Parent!.GameObject.ActiveSelf)];
        bool[] Signs() => [.. k.Shelf.Food.ShopSigns.Select(s => s.ActiveSelf)];

        Assert.Equal([true, true, false], Badges());
        Assert.Equal([false, false, true], Signs());

        Vorna.Game.Core.S_HungerManager.currentHungerLevel = 0.5f;
        k.Feed(0);
        k.Run.StepSeconds(3f);

        // The pear has moved to the first plate, so the second is now the emptied one and gains a
        // shop sign.
        Assert.Equal([true, false, false], Badges());
        Assert.Equal([false, true, true], Signs());
    }
}
