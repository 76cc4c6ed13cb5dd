/*
 * Checks that the matrices handed to Raylib place a point on the screen where the engine's own
 * camera places it. A camera is booted in a headless run and its view is taken from the draw list.
 * Random points then go through both routes, in perspective and in orthographic projection.
 */
using System.Numerics;
using Vorna.Desktop.Rendering;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Desktop.Tests.Rendering;

public class RaylibSpaceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Raylib_view_and_projection_put_points_where_the_engine_camera_does(bool orthographic)
    {
        using var run = new HeadlessRun();
        Camera? camera = null;
        run.BootWith(_ =>
        {
            var go = new GameObject("Main Camera") { Tag = "MainCamera" };
            // The position is off every axis and the rotation turns about all three, so a swapped
            // axis or wrong sign cannot cancel out.
            go.Transform.Position = new Vector3(1.5f, 2f, -7f);
            go.Transform.Rotation = VectorMath.Euler(12f, -8f, 3f);
            camera = go.AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.OrthographicSize = 4f;
        });
        run.Step();
        var view = RenderModule.Of(run.Engine).DrawList.Passes[0].View;
        var v = RaylibSpace.ViewMatrix(view);
        Assert.True(Close(v, RaylibSpace.ViewMatrixFromEngine(view)), "look-at and engine view differ");
        // Raylib matrices are column-vector matrices; as row vectors a point goes through their transposes.
        var toClip = Matrix4x4.Transpose(v) * Matrix4x4.Transpose(RaylibSpace.ProjectionMatrix(view));
        // A fixed seed gives the same points on every run.
        var random = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            // Depth runs from 1 to 9 with the camera at -7, which keeps the points in front of it.
            var p = new Vector3(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 2, random.NextSingle() * 8 + 1);
            var clip = Vector4.Transform(new Vector4(RaylibSpace.ToRaylib(p), 1f), toClip);
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            var expected = camera!.WorldToViewportPoint(p);
            // Clip coordinates run from -1 to 1 and viewport ones from 0 to 1, so 0 becomes 0.5.
            Assert.Equal(expected.X, (ndc.X + 1f) / 2f, 3);
            Assert.Equal(expected.Y, (ndc.Y + 1f) / 2f, 3);
        }
    }

    /// <summary>
    /// Compares element by element, since the two ways of building the view round differently.
    /// </summary>
    private static bool Close(Matrix4x4 a, Matrix4x4 b)
    {
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f) return false;
        return true;
    }
}
