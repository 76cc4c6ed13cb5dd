using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Rendering;

/// <summary>How a sprite renderer fills its rectangle.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (its pixels over its pixels per unit).</summary>
    Simple,

    /// <summary>The sprite stretched over <see cref="SpriteRenderer.Size"/> (sprites carry no borders, so nothing is kept unstretched).</summary>
    Sliced,

    /// <summary>The sprite repeated over <see cref="SpriteRenderer.Size"/>.</summary>
    Tiled,
}

/// <summary>
/// Draws a sprite as a flat quad in the object's x-y plane, tinted by <see cref="Color"/>.
/// </summary>
/// <remarks>
/// Rules: the sprite's pivot sits at the object's origin; the quad spans the sprite's size in world units at scale 1
/// (<see cref="Size"/> in the Sliced and Tiled modes). <see cref="FlipX"/> and <see cref="FlipY"/> mirror the picture
/// about the pivot, and the bounds with it: a sprite whose pivot is at its left edge extends to the left once flipped.
/// Without a sprite nothing is drawn. Sprites always draw in the transparent pass, sorted by layer and order.
/// </remarks>
public sealed class SpriteRenderer : Renderer
{
    private Vector2 _size = Vector2.One;

    /// <summary>The picture, or null to draw nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture and the material colour.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>Mirror horizontally about the pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror vertically about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>How the sprite fills its rectangle.</summary>
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in local units: the sprite's own in Simple mode; the set size otherwise.</summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Simple && Sprite is { } s ? s.Bounds.size : _size;
        set
        {
            if (!(value.X >= 0 && value.Y >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Sprite renderer '{Name}': a size cannot be negative.");
            _size = value;
        }
    }

    /// <summary>The quad in local units around the pivot, before flipping.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is not { } s) return default;
            var size = Size;
            return new Rect(-s.Pivot.X * size.X, -s.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        if (Sprite is null)
        {
            bounds = default;
            return false;
        }
        var r = LocalRect;
        float x0 = r.xMin, x1 = r.xMax, y0 = r.yMin, y1 = r.yMax;
        if (FlipX) (x0, x1) = (-x1, -x0);
        if (FlipY) (y0, y1) = (-y1, -y0);
        bounds = Bounds.FromMinMax(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0)).Transform(Transform.LocalToWorld);
        return true;
    }

    internal override void AddItems(DrawListBuilder builder)
    {
        var item = builder.Add(DrawKind.Sprite, DrawMaterial(0), Transform.LocalToWorld, transparent: true, Color);
        item.Sprite = Sprite;
        item.LocalRect = LocalRect;
        item.FlipX = FlipX;
        item.FlipY = FlipY;
        item.DrawMode = DrawMode;
    }

    /// <inheritdoc />
    protected override Color AnimatedColor
    {
        get => Color;
        set => Color = value;
    }

    /// <inheritdoc />
    public override bool TrySetObject(string property, object? value)
    {
        if (property != "sprite") return false;
        Sprite = value as Textures.Sprite;
        return true;
    }
}
