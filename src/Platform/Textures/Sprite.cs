using System.Numerics;

namespace Vorna.Platform.Textures;

/// <summary>
/// A rectangle of a texture drawn as a picture in the world or in the interface.
/// </summary>
/// <remarks>
/// Rules: <see cref="Rect"/> is in texture pixels (y from the bottom) and lies inside the texture; <see cref="Pivot"/>
/// is normalised over the rectangle ((0, 0) bottom left, (0.5, 0.5) centre) and is the sprite's origin; one world unit
/// spans <see cref="PixelsPerUnit"/> pixels. The sprite reads its texture live: painting on the texture shows in the
/// sprite after the texture's Apply.
/// </remarks>
public sealed class Sprite
{
    /// <summary>The pixels per world unit a sprite gets when none is given.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The texture the sprite shows.</summary>
    public Texture2D Texture { get; }

    /// <summary>The shown rectangle in texture pixels.</summary>
    public Rect Rect { get; }

    /// <summary>The origin, normalised over the rectangle.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The sprite's name, for logs, look-ups and animation keys.</summary>
    public string Name { get; set; }

    /// <summary>The sprite's extent in world units around its pivot at scale 1 (the pivot is the origin).</summary>
    public Rect Bounds
    {
        get
        {
            var w = Rect.width / PixelsPerUnit;
            var h = Rect.height / PixelsPerUnit;
            return new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
        }
    }

    /// <summary>The rectangle in normalised texture coordinates (0..1), for the renderer.</summary>
    public Rect UvRect => new(Rect.x / Texture.Width, Rect.y / Texture.Height, Rect.width / Texture.Width, Rect.height / Texture.Height);

    /// <summary>Makes a sprite over a rectangle of the texture. Throws when the rectangle leaves the texture or is empty.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(name);
        if (!(rect.width > 0 && rect.height > 0 && rect.x >= 0 && rect.y >= 0 && rect.xMax <= texture.Width && rect.yMax <= texture.Height))
            throw new ArgumentException($"Sprite '{name}': rectangle {rect} is not inside texture '{texture.Name}' ({texture.Width} x {texture.Height}).", nameof(rect));
        if (!(pixelsPerUnit > 0 && float.IsFinite(pixelsPerUnit)))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, $"Sprite '{name}': pixels per unit must be positive.");
        if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y))
            throw new ArgumentException($"Sprite '{name}': pivot {pivot} is not finite.", nameof(pivot));
        return new Sprite(texture, rect, pivot, pixelsPerUnit, name);
    }

    /// <summary>Makes a sprite of the whole texture with its pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, texture.Name);
    }
}
