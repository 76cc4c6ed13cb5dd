namespace Vorna.Game.Coloring.Canvas;

/// <summary>The painting tools; the texture tool is the pattern fill.</summary>
public enum Tool
{
    Bucket = 0,
    Spray = 1,
    Marker = 2,
    Brush = 3,
    Texture = 4,
    Ereaser = 5,
}

/// <summary>The marker's and the brush's settings: the stroke radius in pixels and the hardness handed to the rasterizers.</summary>
public sealed class BrushTool
{
    public float width = 1f;
    public float hardness;
    public float spacing = 10f;
}
