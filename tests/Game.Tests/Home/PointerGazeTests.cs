/*
 * Checks how the head and pupils follow the pointer, and how the tutorial eye follows a target of
 * its own. Following the pointer needs both the static drag flag and a held pointer, so the tests
 * first press without the flag, then set it, move, and release. Expected directions are worked out
 * from the camera's ray, and pupil positions are read as texture offsets.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.Home;

public class PointerGazeTests
{
    // Screen corners away from the pet's colliders (pixels, y up, 1080 x 1920).
    private static readonly Vector2 BottomLeft = new(10f, 10f);
    private static readonly Vector2 TopRight = new(1070f, 1910f);

    [Fact]
    public void The_head_follows_the_pointer_only_while_a_food_is_dragged_and_the_pointer_is_held()
    {
        using var f = HomeRun.PetOnly();
        var head = f.Pet.GetComponentInChildren<Rotateaj>()!.lookingObj!.Transform;
        var rest = head.Forward;
        // Held and not full: the point 1000 behind the camera, mirrored in x and y.
        Vector3 Expected(Vector2 screen)
        {
            // A ray through the top right corner, followed backwards, ends low on the left behind
            // the camera. Negating x and y brings the point back to the pointer's side, still on
            // the camera's side of the pet.
            var p = f.Camera.ScreenPointToRay(screen).GetPoint(-1000f);
            return Vector3.Normalize(new Vector3(-p.X, -p.Y, p.Z) - head.Position);
        }

        f.Run.Input.Press(TopRight);
        f.Run.Step(2);
        Assert.True(Vector3.Dot(rest, head.Forward) > 0.9999f, "turned without a drag");

        DragFoodMainScene.isDraging = true;
        f.Run.Step();
        Assert.True(Vector3.Dot(Expected(TopRight), head.Forward) > 0.9999f);
        Assert.True(head.Forward.X > rest.X && head.Forward.Y > rest.Y, "not towards the pointer's side of the screen");
        // The per-frame trace of a drag is a debug line, which the log's sinks (the log file) skip by default.
        Assert.Contains(f.Run.Log.History(), e => e is { Level: LogLevel.Debug, Message: "Ovdeeeee0.5" });
        Assert.DoesNotContain(f.Run.Log.History(), e => e.Level != LogLevel.Debug && e.Message.StartsWith("Ovdeeeee", StringComparison.Ordinal));

        f.Run.Input.Move(BottomLeft);
        f.Run.Step();
        Assert.True(Vector3.Dot(Expected(BottomLeft), head.Forward) > 0.9999f);

        f.Run.Input.Release();
        f.Run.Step();
        // The direction is taken after the release, and moving the pointer afterwards must leave
        // it exactly the same.
        var released = head.Forward;
        f.Run.Input.Move(TopRight);
        f.Run.Step(2);
        Assert.Equal(released, head.Forward);
    }

    /// <summary>
    /// The full pet at 0.97 has wider limits than the one at 0.5. In the bottom left corner the
    /// right pupil's x is -0.13 + 0.09718267 = -0.03281733 in the first row, and -0.04281733 in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.13f, -0.05111f)]
    [InlineData(0.97f, -0.14f, -0.12111f)]
    public void The_pupils_slide_with_the_pointer_within_their_limits_and_rest_without_a_drag(float hunger, float low1, float lowY)
    {
        using var f = HomeRun.PetOnly();
        S_HungerManager.currentHungerLevel = hunger;
        var right = f.Pet.GetComponentInChildren<Rotatedesno>()!.materijal!;
        var left = f.Pet.GetComponentInChildren<Rotatelevo>()!.materijal!;
        void AssertOffsets(float x, float y)
        {
            Assert.Equal(x, right.MainTextureOffset.X, 5);
            Assert.Equal(y, right.MainTextureOffset.Y, 5);
            // The left pupil's x offset has the opposite sign of the right one's, while y is
            // shared.
            Assert.Equal(-x, left.MainTextureOffset.X, 5);
            Assert.Equal(y, left.MainTextureOffset.Y, 5);
        }

        f.Run.Input.Press(BottomLeft);
        f.Run.Step(2);
        AssertOffsets(0f, 0f);

        // Held: far left clamps x at its low limit (plus the hold's shift), low on screen y reaches 0 ...
        DragFoodMainScene.isDraging = true;
        f.Run.Step();
        AssertOffsets(low1 + 0.09718267f, 0f);
        // ... and the top right corner clamps x at 0 and y at its low limit.
        f.Run.Input.Move(TopRight);
        f.Run.Step();
        AssertOffsets(0f, lowY);

        f.Run.Input.Release();
        f.Run.Step();
        AssertOffsets(0f, 0f);
        // The test set this flag by hand, so finding it false shows that the release ended the
        // drag within the run.
        Assert.False(DragFoodMainScene.isDraging);
    }

    [Fact]
    public void The_tutorial_eye_rests_unless_its_own_target_is_set()
    {
        GameRun.ResetStatics();
        using var run = new HeadlessRun();
        EyeRotScriptTutorial eye = null!;
        GameObject food = null!;
        run.BootWith(_ =>
        {
            eye = new GameObject("EyeTutorial").AddComponent<EyeRotScriptTutorial>();
            eye.rotOffset = new Vector3(0f, 0f, 10f);
            food = new GameObject("cube");
            food.Transform.Position = new Vector3(2f, 1f, 3f);
        });
        // The eye stands at the world origin, so the food's position is also the direction to it.
        var toFood = Vector3.Normalize(food.Transform.Position);

        // This is the target of the other eye class. The tutorial eye must not react to it, hence
        // the unturned rotation after three steps.
        EyeRotScript.target = food;
        run.Step(3);
        Assert.Equal(Quaternion.Identity, eye.Transform.Rotation);

        EyeRotScriptTutorial.target = food;
        run.Step();
        Assert.True(Vector3.Dot(toFood, eye.Transform.Forward) > 0.9999f);
        var looking = VectorMath.LookRotation(toFood, Vector3.UnitY);
        // A roll about the eye's own forward axis leaves that axis on the food, so the dot product
        // cannot see it. The angle to an unrolled look rotation does, and must be the 10 degrees
        // of rotOffset.
        Assert.Equal(10f, VectorMath.Angle(looking, eye.Transform.Rotation), 1); // the roll added after the follow

        EyeRotScriptTutorial.target = null;
        EyeRotScriptTutorial.ResetStartRot();
        run.Step();
        Assert.Equal(0f, VectorMath.Angle(Quaternion.Identity, eye.Transform.Rotation), 2);
        Assert.False(eye.goToStartRot);
        Assert.Contains(run.Log.History(), e => e is { Level: LogLevel.Debug, Message: "Ociii" });
    }
}
