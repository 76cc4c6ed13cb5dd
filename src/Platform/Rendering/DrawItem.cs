using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Rendering;

/// <summary>What a draw item is.</summary>
public enum DrawKind
{
    /// <summary>A mesh with a material.</summary>
    Mesh,

    /// <summary>A sprite quad.</summary>
    Sprite,

    /// <summary>A polyline of world points (line renderers and trails).</summary>
    Line,

    /// <summary>Camera-facing particle quads.</summary>
    Particles,

    /// <summary>World-space text.</summary>
    Text,
}

/// <summary>A point of a line or trail in world space, with the width and colour there.</summary>
public readonly record struct LinePoint(Vector3 Position, float Width, Color Color);

/// <summary>A camera-facing square: world centre, full size in world units, colour, rotation in degrees about the view axis.</summary>
public readonly record struct Billboard(Vector3 Position, float Size, Color Color, float Rotation);

/// <summary>
/// One thing to draw: what the desktop needs of one renderer (or of one material slot of a mesh renderer).
/// </summary>
/// <remarks>
/// Every item has <see cref="Kind"/>, <see cref="Renderer"/>, <see cref="World"/> (the object's local-to-world matrix,
/// row vectors), <see cref="Material"/> (never null) and <see cref="Tint"/> (multiplied with the material colour).
/// The other members belong to one kind:
/// <list type="bullet">
/// <item>Mesh: <see cref="Mesh"/> in local space.</item>
/// <item>Sprite: <see cref="Sprite"/> (texture, UV rectangle, pivot, pixels per unit), <see cref="LocalRect"/> (the quad
/// in local units around the pivot, before flipping), <see cref="FlipX"/> and <see cref="FlipY"/> (mirror the quad and
/// its picture about the local origin), <see cref="DrawMode"/>.</item>
/// <item>Line: <see cref="Points"/> already in world space (World is identity), <see cref="Loop"/> when the last point
/// repeats the first to close the line.</item>
/// <item>Particles: <see cref="Billboards"/> in world space (World is identity).</item>
/// <item>Text: <see cref="Text"/>, <see cref="FontSize"/>, <see cref="CharacterSize"/> (a line is
/// <c>CharacterSize × FontSize / 10</c> local units tall), <see cref="Anchor"/>, <see cref="Alignment"/>,
/// <see cref="LineSpacing"/>, drawn in the x-y plane of <see cref="World"/> reading along +x.</item>
/// </list>
/// Items are pooled: the desktop reads them during the frame they belong to and keeps no reference.
/// </remarks>
public sealed class DrawItem
{
    internal readonly List<LinePoint> PointList = [];
    internal readonly List<Billboard> BillboardList = [];

    internal DrawItem()
    {
    }

    /// <summary>What the item is.</summary>
    public DrawKind Kind { get; internal set; }

    /// <summary>The renderer that made the item.</summary>
    public Renderer Renderer { get; internal set; } = null!;

    /// <summary>Local to world matrix (identity for items already in world space).</summary>
    public Matrix4x4 World { get; internal set; }

    /// <summary>The material to draw with.</summary>
    public Material Material { get; internal set; } = null!;

    /// <summary>A colour multiplied with the material colour (the sprite or text colour; white otherwise).</summary>
    public Color Tint { get; internal set; }

    /// <summary>True when the item draws in the sorted transparent pass.</summary>
    public bool Transparent { get; internal set; }

    /// <summary>Place of the renderer's sorting layer.</summary>
    public int SortingLayer { get; internal set; }

    /// <summary>The renderer's order within its sorting layer.</summary>
    public int SortingOrder { get; internal set; }

    /// <summary>Distance of the renderer's bounds centre along the camera's forward axis.</summary>
    public float Depth { get; internal set; }

    /// <summary>Distance along the camera's forward axis of the renderer's bounds' farthest corner.</summary>
    public float FarDepth { get; internal set; }

    /// <summary>The mesh (Mesh items).</summary>
    public Mesh? Mesh { get; internal set; }

    /// <summary>The sprite (Sprite items).</summary>
    public Sprite? Sprite { get; internal set; }

    /// <summary>The sprite quad in local units around the pivot, before flipping.</summary>
    public Rect LocalRect { get; internal set; }

    /// <summary>Mirror horizontally about the local origin.</summary>
    public bool FlipX { get; internal set; }

    /// <summary>Mirror vertically about the local origin.</summary>
    public bool FlipY { get; internal set; }

    /// <summary>How the sprite fills its rectangle.</summary>
    public SpriteDrawMode DrawMode { get; internal set; }

    /// <summary>World points with widths and colours (Line items).</summary>
    public IReadOnlyList<LinePoint> Points => PointList;

    /// <summary>True when the line is closed (its last point repeats the first).</summary>
    public bool Loop { get; internal set; }

    /// <summary>Particle quads (Particles items).</summary>
    public IReadOnlyList<Billboard> Billboards => BillboardList;

    /// <summary>The string (Text items).</summary>
    public string Text { get; internal set; } = "";

    /// <summary>Font size in points (Text items).</summary>
    public int FontSize { get; internal set; }

    /// <summary>Scale of the characters (Text items).</summary>
    public float CharacterSize { get; internal set; }

    /// <summary>Which point of the text block sits at the object's origin.</summary>
    public TextAnchor Anchor { get; internal set; }

    /// <summary>How lines align with each other.</summary>
    public TextMeshAlignment Alignment { get; internal set; }

    /// <summary>Line height multiplier.</summary>
    public float LineSpacing { get; internal set; }

    // Insertion order in the pass: renderers are visited in hierarchy order, so this breaks ties stably.
    internal int Sequence;

    internal void Reset()
    {
        Renderer = null!;
        Material = null!;
        Mesh = null;
        Sprite = null;
        Text = "";
        Loop = false;
        FlipX = false;
        FlipY = false;
        PointList.Clear();
        BillboardList.Clear();
    }

    /// <inheritdoc />
    public override string ToString() => $"{Kind} of '{Renderer?.Name}' (layer {SortingLayer}, order {SortingOrder}, depth {Depth:0.###})";
}
