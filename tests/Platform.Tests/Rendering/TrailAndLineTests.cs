/*
 * Checks the points that trail and line renderers record and hand to the draw list. The trail test
 * fixes the frame at 0.1 s and moves one object through a single timeline, so later counts depend
 * on every earlier step. The line test sets its points once in local space and reads them back in
 * world space from the drawn item.
 */
using System.Numerics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Rendering;

public sealed class TrailAndLineTests
{
    [Fact]
    public void A_trail_records_moves_ages_points_out_after_its_time_and_halts_at_time_scale_zero()
    {
        using var run = new HeadlessRun { FrameDelta = 0.1f };
        TrailRenderer trail = null!;
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            trail = new GameObject("skier").AddComponent<TrailRenderer>();
            trail.Time = 0.45f; // points are born every 0.1 s; keep ages off the boundary
            trail.StartWidth = 0.4f;
            trail.EndWidth = 0f;
        });

        for (var i = 0; i < 4; i++)
        {
            // Moving before each step gives four recorded points, at x = 0, 0.5, 1 and 1.5.
            trail.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            run.Step();
        }
        trail.Transform.Position = new Vector3(0.55f * 4, 0, 0); // moved after the last record: drawn as the head
        // Rendering without a step rebuilds the draw list but records nothing, so the trail holds
        // 4 points while 5 are drawn, the fifth being the object's current place.
        run.Engine.GetModule<RenderModule>()!.Render();
        Assert.Equal(4, trail.PositionCount);
        var points = RenderModule.Of(run.Engine).DrawList.Passes[0].Items.Single().Points;
        Assert.Equal(5, points.Count);
        Assert.Equal(new Vector3(2.2f, 0, 0), points[^1].Position);
        Assert.Equal(0.4f, points[^1].Width);
        Assert.True(points[0].Width < points[^2].Width, "older points are thinner");

        run.Engine.Time.TimeScale = 0f;
        run.Step(20);
        Assert.Equal(5, trail.PositionCount); // the last move is recorded; nothing ages

        run.Engine.Time.TimeScale = 1f;
        // The remaining ages are 0.4, 0.3 and 0.3 s, under the 0.45 s limit; the point born at 0.2
        // s is now 0.5 s old and gone.
        run.Step(3);
        Assert.Equal(3, trail.PositionCount); // born at 0.3 s and twice at 0.4 s, now 0.7 s
        run.Step(6);
        Assert.Equal(1, trail.PositionCount); // standing still: all aged out, the object's place recorded afresh
        trail.Time = 0f;
        run.Step();
        Assert.Equal(0, trail.PositionCount);
        Assert.False(trail.IsVisible);
    }

    [Fact]
    public void A_line_in_local_space_moves_with_its_object_and_a_loop_closes()
    {
        using var run = new HeadlessRun();
        LineRenderer line = null!;
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            line = new GameObject("string").AddComponent<LineRenderer>();
            line.UseWorldSpace = false;
            // The count must be set before the points, since `SetPosition` throws for an index at
            // or beyond it. Point 0 is left at its default of zero.
            line.PositionCount = 3;
            line.SetPosition(1, new Vector3(1, 0, 0));
            line.SetPosition(2, new Vector3(1, 1, 0));
            line.StartWidth = 0.2f;
            line.EndWidth = 0.4f;
            line.Loop = true;
            line.Transform.Position = new Vector3(0, -2, 0);
        });

        run.Step();

        var item = RenderModule.Of(run.Engine).DrawList.Passes[0].Items.Single();
        // Three points become four because the loop repeats the first at the end. The y values are
        // shifted by the object's -2.
        Assert.Equal(
            [new Vector3(0, -2, 0), new Vector3(1, -2, 0), new Vector3(1, -1, 0), new Vector3(0, -2, 0)],
            item.Points.Select(p => p.Position));
        Assert.True(item.Loop);
        Assert.Equal(0.2f, item.Points[0].Width, 4);
        // The closing point lies on the first one but has the end width, as width runs along the
        // whole line.
        Assert.Equal(0.4f, item.Points[^1].Width, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
        line.PositionCount = 1;
        // Shrinking keeps the first point, and `GetPosition` returns it in local space, without
        // the -2 offset.
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }
}
