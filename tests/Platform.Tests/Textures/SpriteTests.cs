/*
 * Checks how `Sprite.Create` turns a pixel rectangle, a pivot and a pixels-per-unit scale into
 * world bounds and UVs, and which rectangles and scales it refuses.
 */
using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

public class SpriteTests
{
    [Fact]
    public void Bounds_are_the_rectangle_in_world_units_around_the_pivot()
    {
        var texture = new Texture2D(256, 128, name: "sheet");
        var sprite = Sprite.Create(texture, new Rect(56, 28, 200, 100), new Vector2(0.25f, 0f), 50f);

        // The left edge is -0.25 * 200 / 50 = -1 and the size is 200 / 50 by 100 / 50. The
        // rectangle's offset in the texture affects only the UVs.
        Assert.Equal(new Rect(-1f, 0f, 4f, 2f), sprite.Bounds);
        Assert.Equal(new Rect(56f / 256, 28f / 128, 200f / 256, 100f / 128), sprite.UvRect);
    }

    [Fact]
    public void Whole_texture_sprite_is_centred_at_the_default_scale()
    {
        var sprite = Sprite.Create(new Texture2D(512, 512, name: "thumb"));

        // 512 / 5.12 gives a default of 100 pixels per unit.
        Assert.Equal(new Rect(-2.56f, -2.56f, 5.12f, 5.12f), sprite.Bounds);
        Assert.Equal("thumb", sprite.Name);
    }

    [Theory]
    [InlineData(-1, 0, 10, 10)]
    [InlineData(0, 0, 17, 10)]
    [InlineData(8, 8, 8, 9)]
    [InlineData(0, 0, 0, 10)]
    public void Rectangles_outside_the_texture_are_refused(float x, float y, float w, float h)
    {
        // On 16 pixels, 8 + 9 = 17 overruns the top edge by one; a zero width is refused too.
        var texture = new Texture2D(16, 16, name: "sheet");

        var e = Assert.Throws<ArgumentException>(() => Sprite.Create(texture, new Rect(x, y, w, h), Vector2.Zero));
        Assert.Contains("sheet", e.Message);
    }

    [Fact]
    public void Pixels_per_unit_must_be_positive()
    {
        var texture = new Texture2D(16, 16);

        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(0, 0, 16, 16), Vector2.Zero, 0f));
    }
}
