/*
 * Checks the vertex lists built for filled, sliced and tiled images, without booting a scene. Each
 * test takes a draw item from Item, passes it with an empty list to UiGeometry.Build, and inspects
 * the positions, texture coordinates or total area that come back. The vertices are read as a
 * plain triangle list, three to a triangle with no shared indices, so a quad counts as six.
 */
using System.Numerics;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Platform.Tests.UI;

public class UiGeometryTests
{
    /// <summary>
    /// The rectangle is x 100 to 300 and y 100 to 200, and its texture coordinates run from 0 to 1.
    /// Bounds in the tests below follow from these numbers.
    /// </summary>
    private static UiDrawItem Item(ImageType type, FillMethod method = FillMethod.Horizontal, int origin = 0, float fill = 1f, bool clockwise = true) => new()
    {
        Kind = UiDrawKind.Image,
        BottomLeft = new Vector2(100, 100),
        TopLeft = new Vector2(100, 200),
        TopRight = new Vector2(300, 200),
        BottomRight = new Vector2(300, 100),
        Uv = new Rect(0, 0, 1, 1),
        ImageType = type,
        FillMethod = method,
        FillOrigin = origin,
        FillAmount = fill,
        FillClockwise = clockwise,
        FillCenter = true,
        Scale = 1f,
        PixelsPerUnit = 1f,
    };

    // Covered share of the 200 x 100 rectangle.
    private static float Share(List<UiVertex> v)
    {
        var area = 0f;
        for (var i = 0; i < v.Count; i += 3)
        {
            var (a, b, c) = (v[i].Position, v[i + 1].Position, v[i + 2].Position);
            // Half the absolute cross product of two edges is the triangle's area, whatever its
            // winding. Overlapping triangles count twice, so a share of 1 also speaks against
            // overlap.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area / 20000f;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 0, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 3, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 1, 0f, 0f)]
    public void Fills_cover_their_share(FillMethod method, int origin, float fill, float share)
    {
        var v = new List<UiVertex>();
        UiGeometry.Build(Item(ImageType.Filled, method, origin, fill), v);
        // A fill of 0 expects no area; an empty list gives that too, as the loop in Share never
        // runs.
        Assert.Equal(share, Share(v), 3);
    }

    /// <summary>
    /// A quarter of the 200 px width is 50, leaving x 250 to 300. The texture range must be cut to
    /// 0.75 to 1 as well, or the picture would be squeezed instead of revealed.
    /// </summary>
    [Fact]
    public void A_horizontal_fill_from_the_right_keeps_the_right_side_and_its_texture()
    {
        var v = new List<UiVertex>();
        UiGeometry.Build(Item(ImageType.Filled, FillMethod.Horizontal, 1, 0.25f), v);
        Assert.All(v, p => Assert.InRange(p.Position.X, 250f - 1e-3f, 300f + 1e-3f));
        Assert.All(v, p => Assert.InRange(p.Uv.X, 0.75f - 1e-4f, 1f + 1e-4f));
    }

    [Fact]
    public void A_clockwise_radial_fill_from_the_top_takes_the_right_half_first()
    {
        var v = new List<UiVertex>();
        UiGeometry.Build(Item(ImageType.Filled, FillMethod.Radial360, 2, 0.5f), v);
        // x 200 is the rectangle's middle, where the fill starts at the top edge.
        Assert.All(v, p => Assert.True(p.Position.X >= 200f - 1e-3f, $"{p.Position}"));
        // Emptied so that the second check sees only vertices of the anticlockwise build.
        v.Clear();
        UiGeometry.Build(Item(ImageType.Filled, FillMethod.Radial360, 2, 0.5f, clockwise: false), v);
        Assert.All(v, p => Assert.True(p.Position.X <= 200f + 1e-3f, $"{p.Position}"));
    }

    [Fact]
    public void Nine_slice_corners_keep_their_pixel_size_and_tiles_repeat_at_native_size()
    {
        var tex = new Texture2D(40, 40);
        var item = Item(ImageType.Sliced);
        item.Sprite = Sprite.Create(tex, 100f);
        item.SliceBorder = new Vector4(10, 10, 10, 10);
        var v = new List<UiVertex>();
        UiGeometry.Build(item, v);
        Assert.Equal(9 * 6, v.Count);
        // The inner corner lies 10 px in from (100, 100), and 10 of the texture's 40 px is a
        // coordinate of 0.25.
        Assert.Contains(v, p => p.Position == new Vector2(110, 110) && MathF.Abs(p.Uv.X - 0.25f) < 1e-5f);

        item.ImageType = ImageType.Tiled;
        v.Clear();
        UiGeometry.Build(item, v);
        // 200 x 100 pixels of 40 x 40 tiles: 5 across, 3 rows (the last cut short).
        Assert.Equal(15 * 6, v.Count);
        // The shortened top or bottom row must be cut at the rectangle's edge: three whole rows
        // would cover 120 px of height and a share of 1.2.
        Assert.Equal(1f, Share(v), 3);
    }
}
