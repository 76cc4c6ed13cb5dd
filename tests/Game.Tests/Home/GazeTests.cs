/*
 * Checks that the eyes and the neck turn to a food object and go back once it is gone. The targets
 * are static fields shared by the components of a kind, so a test sets one, steps the run and
 * measures directions by dot product or angle. Clearing the eyes' target is followed by
 * ResetStartRot, which sends them back to their start.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Tests.Home;

public class GazeTests
{
    private static readonly Vector3 FoodAt = new(1.4f, 1.6f, -2.2f);

    [Fact]
    public void Both_eyes_follow_the_food_and_each_returns_to_its_own_start_after_the_pet_was_turned()
    {
        using var f = HomeRun.PetOnly();
        // A room switch turns the whole pet after the eyes have started.
        f.Pet._character!.Transform.LocalRotation = VectorMath.Euler(0f, 30f, 0f);
        var food = new GameObject("cube");
        food.Transform.Position = FoodAt;
        var eyes = f.Pet.GetComponentsInChildren<EyeRotScript>();
        Assert.Equal(2, eyes.Length);

        EyeRotScript.target = food;
        f.Run.StepSeconds(0.5f);
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        foreach (var eye in eyes)
            Assert.True(Vector3.Dot(eye.Transform.Forward, Vector3.Normalize(FoodAt - eye.Transform.Position)) > 0.999f, eye.Name);

        EyeRotScript.target = null;
        EyeRotScript.ResetStartRot();
        f.Run.Step(2);
        foreach (var eye in eyes)
        {
            Assert.False(eye.goToStartRot, eye.Name);
            // The rest direction is compared with the parent head's forward, so the 30 degree turn
            // of the pet is part of the expected result.
            var head = eye.Transform.Parent!;
            Assert.True(Vector3.Dot(eye.Transform.Forward, head.Forward) > 0.9999f, eye.Name);
            Assert.True(eye.Transform.Forward.Z < -0.5f, eye.Name); // towards the camera, not the world's forward
        }
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.97f, false)]
    public void The_neck_turns_towards_the_food_or_away_when_full(float hunger, bool towards)
    {
        using var f = HomeRun.PetOnly();
        S_HungerManager.currentHungerLevel = hunger;
        var neck = f.Pet.GetComponentInChildren<NeckRotScriptNew>()!;
        var food = new GameObject("CubeNeck");
        food.Transform.Position = FoodAt;
        float AngleToFood(Vector3 forward) => VectorMath.Angle(forward, FoodAt - neck.Transform.Position);
        var atRest = AngleToFood(neck.Transform.Forward);

        NeckRotScriptNew.target = food;
        f.Run.Step(3);
        var turned = AngleToFood(neck.Transform.Forward);
        // The two checks leave a band of 5 degrees around the rest angle in which a row fails, so
        // a neck that did not move passes neither case.
        Assert.Equal(towards, turned < atRest - 5f);
        Assert.Equal(!towards, turned > atRest + 5f);

        NeckRotScriptNew.target = null;
        f.Run.Step();
        Assert.Equal(atRest, AngleToFood(neck.Transform.Forward), 1);
    }
}
