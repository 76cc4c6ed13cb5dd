/*
 * Checks the world bounds that a sprite renderer reports and that it draws nothing without a
 * sprite. Sprites come from `Scene3` at 100 pixels per unit, so pixel sizes turn into round unit
 * sizes. Bounds are read straight after boot, while drawing is checked through the draw list after
 * a step.
 */
using System.Numerics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Rendering;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// In the last row the pivot at 0.25 puts the 2-unit width at -0.5 to 1.5. Flipping about the
    /// pivot negates and swaps the ends, giving -1.5 to 0.5; the height 0 to 1 becomes -1 to 0
    /// likewise.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, -1f, -0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, false, false, 0f, 0f, 2f, 1f)]
    [InlineData(0f, 0f, true, false, -2f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, false, true, 0f, 0f, 2f, 1f)]
    [InlineData(0.25f, 0f, true, true, -1.5f, -1f, 0.5f, 0f)]
    public void Bounds_follow_the_pivot_and_mirror_about_it_when_flipped(
        float px, float py, bool flipX, bool flipY, float x0, float y0, float x1, float y1)
    {
        using var run = new HeadlessRun();
        SpriteRenderer r = null!;
        run.BootWith(_ =>
        {
            r = new GameObject("plate").AddComponent<SpriteRenderer>();
            r.Sprite = Scene3.Sprite(200, 100, new Vector2(px, py)); // 2 x 1 units
            r.FlipX = flipX;
            r.FlipY = flipY;
        });

        Assert.Equal(Bounds.FromMinMax(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0)), r.Bounds);
        Assert.Equal(new Vector2(2, 1), r.Bounds.size.XY());
    }

    [Fact]
    public void Bounds_follow_the_transform_and_a_sprite_less_renderer_draws_nothing()
    {
        using var run = new HeadlessRun();
        SpriteRenderer r = null!;
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            r = Scene3.SpriteAt("ship", new Vector3(1, 2, 0));
            r.Transform.LocalScale = new Vector3(3, 2, 1);
            // The one-unit sprite is scaled to 3 x 2, and the quarter turn swaps the axes, so the
            // world box is 2 wide and 3 high.
            r.Transform.Rotation = VectorMath.Euler(0, 0, 90);
        });

        Assert.Equal(new Vector3(1, 2, 0), r.Bounds.center);
        Assert.True(Vector3.Distance(new Vector3(2, 3, 0), r.Bounds.size) < 1e-4f);

        r.Sprite = null;
        run.Step();
        Assert.Empty(RenderModule.Of(run.Engine).DrawList.Passes[0].Items);
        // Without a sprite the bounds shrink to a point at the object's position.
        Assert.Equal(new Bounds(new Vector3(1, 2, 0), Vector3.Zero), r.Bounds);
    }
}
