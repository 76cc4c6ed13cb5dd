using System.Numerics;

namespace Vorna.Platform;

/// <summary>An axis-aligned rectangle with float coordinates; y grows upwards.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>True when the point lies inside or on the lower and left edges.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    /// <summary>True when the two rectangles share some area.</summary>
    public bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}

/// <summary>An axis-aligned rectangle of whole pixels; y grows upwards.</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;

    public bool Contains(Vector2Int p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;
}

/// <summary>A pair of whole numbers (grid cells, pixel positions).</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static Vector2Int zero => new(0, 0);
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);
}
