/*
 * Checks the values an animator writes to its object and the children below it: mixing by layer
 * weight, mixing during a cross-fade, and how curves find their targets by path and property. The
 * mixing tests use clips that hold X still, so the result depends on the weights and not on the
 * clip's time. The last test builds a small hierarchy with a FakeRenderer and reads every target
 * half way through one clip.
 */
using System.Numerics;
using Vorna.Platform.Animation;

namespace Vorna.Platform.Tests.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// The empty path addresses the animator's own object, and the constant curve gives the same X
    /// at whatever time it is sampled.
    /// </summary>
    private static AnimationClip HoldX(string name, float x) =>
        new AnimationClip(name, loop: true).SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, x));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void A_higher_layer_mixes_over_the_base_by_its_weight_and_leaves_other_properties_alone(float weight, float expectedX)
    {
        // The base holds X at 0 and the upper layer at 10, so a weight of 0.25 gives 2.5. The row
        // with weight 3 expects 10, not 30, because a weight above 1 counts as 1.
        var c = new AnimatorController("layers");
        c.AddLayer("Base").AddState("stand", HoldX("stand", 0f));
        c.AddLayer("Size", defaultWeight: 0f).AddState("big", HoldX("big", 10f));
        // The starting X of 5 must be overwritten by the base layer, even at weight 0, while no
        // curve touches the Y of 7.
        var (run, animator) = AnimatorFixture.Boot(c, build: go => go.Transform.LocalPosition = new Vector3(5f, 7f, 0f));
        using var _ = run;
        animator.SetLayerWeight(1, weight);

        run.Step();

        Assert.Equal(expectedX, animator.Transform.LocalPosition.X, 4);
        Assert.Equal(7f, animator.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_cross_fade_mixes_source_and_destination_by_its_progress()
    {
        var c = new AnimatorController("fade");
        var layer = c.AddLayer("Base");
        layer.AddState("left", HoldX("left", 0f));
        layer.AddState("right", HoldX("right", 10f));
        var (run, animator) = AnimatorFixture.Boot(c, frame: 0.25f);
        using var _ = run;
        run.Step();

        animator.CrossFadeInFixedTime("right", 1f);
        // Two frames of 0.25 s are half of the 1 s fade: 0 * 0.5 + 10 * 0.5 = 5.
        run.Step(2);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 4);

        run.Step(2);
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Curves_reach_child_paths_rotations_active_flags_and_custom_properties()
    {
        var sprite = new object();
        var clip = new AnimationClip("wave") { Length = 1f }
            .SetCurve("Body/Head", AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve("Body", AnimatedProperty.ScaleY, AnimationCurve.Constant(0f, 1f, 2f))
            .SetCurve("Body/Hat", AnimatedProperty.Active, AnimationCurve.Constant(0f, 1f, 0f))
            .SetCurve("Body/Head", "color.a", AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetObjectCurve("Body/Head", "sprite", new ObjectKeyframe(0f, null), new ObjectKeyframe(0.5f, sprite))
            .SetCurve("Body/Missing", AnimatedProperty.PositionX, AnimationCurve.Constant(0f, 1f, 1f));
        var c = new AnimatorController("wave");
        c.AddLayer("Base").AddState("wave", clip);
        Transform head = null!, hat = null!;
        FakeRenderer renderer = null!;
        var (run, animator) = AnimatorFixture.Boot(c, frame: 0.25f, build: go =>
        {
            var body = new GameObject("Body").Transform;
            body.SetParent(go.Transform, false);
            head = new GameObject("Head").Transform;
            head.SetParent(body, false);
            renderer = (FakeRenderer)head.GameObject.AddComponent(new FakeRenderer());
            hat = new GameObject("Hat").Transform;
            hat.SetParent(body, false);
        });
        using var _ = run;

        // Stops at 0.5 s, exactly on the second sprite key, so a key already counts at its own
        // time. The linear curves are half way there: 45 degrees and an alpha of 0.5.
        run.Step(2);

        Assert.Equal(45f, head.LocalEulerAngles.Z, 3);
        Assert.Equal(2f, head.Parent!.LocalScale.Y);
        Assert.False(hat.GameObject.ActiveSelf);
        Assert.Equal(0.5f, renderer.Alpha, 4);
        Assert.Same(sprite, renderer.Sprite);
        Assert.Empty(run.Errors);
    }
}
