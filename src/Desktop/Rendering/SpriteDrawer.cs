using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using RlColor = Raylib_cs.Color;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws sprite items: a quad in the object's x-y plane over <see cref="DrawItem.LocalRect"/>, showing the sprite's
/// rectangle of its texture, tinted by the material colour times the sprite colour.
/// </summary>
/// <remarks>
/// Flips mirror the quad and its picture about the object's origin (the pivot). Simple and Sliced modes stretch the
/// picture over the rectangle; Tiled repeats it at the sprite's own size from the rectangle's bottom-left corner,
/// cutting the last row and column, and falls back to stretching past <see cref="MaxTiles"/> tiles.
/// </remarks>
internal static class SpriteDrawer
{
    /// <summary>The most tiles a tiled sprite is cut into.</summary>
    public const int MaxTiles = 4096;

    /// <summary>Draws one sprite item into the immediate batch.</summary>
    public static void Draw(DrawItem item, TextureCache textures)
    {
        if (item.Sprite is not { } sprite) return;
        var color = RaylibColor.From(item.Material.Color * item.Tint);
        // Sprites are blended: at alpha 0 one leaves every pixel as it was.
        if (color.A == 0) return;
        var texture = textures.Get(sprite.Texture);
        var uv = sprite.UvRect;
        var rect = item.LocalRect;
        ImmediateQuads.Begin(texture.Id);
        var tile = new Vector2(sprite.Rect.width / sprite.PixelsPerUnit, sprite.Rect.height / sprite.PixelsPerUnit);
        if (item.DrawMode == SpriteDrawMode.Tiled && TileCount(rect, tile) is > 0 and <= MaxTiles)
        {
            for (var y = rect.yMin; y < rect.yMax - 1e-5f; y += tile.Y)
            {
                var fy = MathF.Min(1f, (rect.yMax - y) / tile.Y);
                for (var x = rect.xMin; x < rect.xMax - 1e-5f; x += tile.X)
                {
                    var fx = MathF.Min(1f, (rect.xMax - x) / tile.X);
                    Quad(item, x, y, x + tile.X * fx, y + tile.Y * fy, uv.x, uv.y, uv.x + uv.width * fx, uv.y + uv.height * fy, color);
                }
            }
        }
        else
        {
            Quad(item, rect.xMin, rect.yMin, rect.xMax, rect.yMax, uv.x, uv.y, uv.xMax, uv.yMax, color);
        }
        ImmediateQuads.End();
    }

    private static float TileCount(Rect rect, Vector2 tile) =>
        tile.X > 0 && tile.Y > 0 ? MathF.Ceiling(rect.width / tile.X) * MathF.Ceiling(rect.height / tile.Y) : 0f;

    // A quad from local (x0, y0) to (x1, y1) showing engine texture coordinates (u0, v0) to (u1, v1).
    private static void Quad(DrawItem item, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, RlColor color)
    {
        float sx = item.FlipX ? -1f : 1f, sy = item.FlipY ? -1f : 1f;
        var world = item.World;
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x0 * sx, y0 * sy, 0), world), u0, 1f - v0, color);
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x1 * sx, y0 * sy, 0), world), u1, 1f - v0, color);
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x1 * sx, y1 * sy, 0), world), u1, 1f - v1, color);
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x0 * sx, y1 * sy, 0), world), u0, 1f - v1, color);
    }
}
