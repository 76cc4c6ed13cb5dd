/*
 * Checks small scene components by what they do to one object over counted frames, and the
 * reversal of a mesh with no scene at all. Run boots a bare scene, lets a callback add the
 * component and set its fields, and steps once, so a test begins after the first frame.
 * StepSeconds then moves time to points before and after an expected change.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.MiniGames.Frame;

/// <summary>The small animation and scene components, each on one object of a bare scene at 60 frames a second.</summary>
public class SceneComponentTests
{
    private static HeadlessRun Run(Action<Scene> build)
    {
        // Statics are reset before the boot so that values left by an earlier test do not reach
        // this run. The caller disposes of the run.
        GameRun.ResetStatics();
        var run = new HeadlessRun { FrameDelta = 1f / 60f };
        run.BootWith(build);
        run.Step();
        return run;
    }

    [Fact]
    public void A_curve_slide_starts_off_its_place_eases_back_and_removes_itself_after_one_over_speed_seconds()
    {
        curveMove? move = null;
        var place = new Vector3(3f, 1f, 0f);
        using var run = Run(_ =>
        {
            var go = new GameObject("Card");
            go.Transform.Position = place;
            move = go.AddComponent<curveMove>();
            // Speed 2 gives a life of 1 / 2 = 0.5 seconds: the component is still there after 0.4
            // and gone after 0.6.
            move.speed = 2f;
            move.curve = AnimationCurve.Constant(0f, 1f, 0.2f);
        });
        var go = move!.GameObject;
        Assert.True(go.Transform.Position.X < place.X - 150f, "a slide starts 200 units to the left");

        run.StepSeconds(0.4f);
        Assert.NotNull(go.GetComponent<curveMove>());
        run.StepSeconds(0.2f);
        Assert.Null(go.GetComponent<curveMove>());
        var settled = go.Transform.Position;
        Assert.True(Vector3.Distance(settled, place) < 1f, $"eased in to {settled}");
        run.Step(10);
        Assert.Equal(settled, go.Transform.Position);
    }

    [Fact]
    public void A_stamp_starts_three_times_bigger_and_is_back_to_size_after_a_third_of_a_second()
    {
        GameObject? go = null;
        using var run = Run(_ =>
        {
            go = new GameObject("Stamp");
            go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            go.AddComponent<lerpScaleStamping>();
        });
        Assert.Equal(6f, go!.Transform.LocalScale.X, 3);
        // From 6 the scale falls back to 2: 0.1 seconds lies inside the third of a second, and 0.4
        // lies past it, where the size must match exactly.
        run.StepSeconds(0.1f);
        Assert.InRange(go.Transform.LocalScale.X, 2.01f, 6f);
        run.StepSeconds(0.3f);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.Transform.LocalScale);
    }

    [Fact]
    public void A_pulse_repeats_its_curve()
    {
        curveScale? pulse = null;
        using var run = Run(_ =>
        {
            pulse = new GameObject("Pulse").AddComponent<curveScale>();
            pulse.curve = AnimationCurve.Linear(0f, 1f, 1f, 2f);
        });
        run.StepSeconds(0.5f);
        Assert.InRange(pulse!.Transform.LocalScale.X, 1.4f, 1.6f);
        Assert.Equal(0f, pulse.Transform.LocalScale.Z);
        // With 1.1 seconds gone the curve has begun again and stands near 1.1; one that stopped at
        // its end would stay at 2.
        run.StepSeconds(0.6f);
        Assert.InRange(pulse.Transform.LocalScale.X, 1f, 1.2f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]   // the last clip is never drawn
    public void Random_music_never_plays_the_last_clip_unless_it_is_alone(int clips, int expected)
    {
        changeRandomBGSOUND? music = null;
        var list = Enumerable.Range(0, clips).Select(i => AudioClip.Create($"m{i}", 8000, 1, 8000)).ToArray();
        using var run = Run(_ =>
        {
            var go = new GameObject("Music");
            go.AddComponent<AudioSource>();
            music = go.AddComponent<changeRandomBGSOUND>();
            music.bgMusics = list;
        });
        var source = music!.GetComponent<AudioSource>()!;
        // Two clips leave index 0 as the one possible choice, so the result is fixed in spite of
        // the random draw.
        Assert.Same(list[expected], source.Clip);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Reversing_a_mesh_flips_normals_and_winding_and_twice_gives_it_back()
    {
        var mesh = PrimitiveMeshes.Box();
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;

        ReverseNormals.Reverse(mesh);
        Assert.Equal(-normals[0], mesh.Normals[0]);
        // Swapping the first two corners of a triangle turns its winding, as in (0, 1, 2) to (1,
        // 0, 2).
        Assert.Equal((triangles[1], triangles[0], triangles[2]), (mesh.Triangles[0], mesh.Triangles[1], mesh.Triangles[2]));

        ReverseNormals.Reverse(mesh);
        Assert.Equal(normals, mesh.Normals);
        Assert.Equal(triangles, mesh.Triangles);
    }
}
