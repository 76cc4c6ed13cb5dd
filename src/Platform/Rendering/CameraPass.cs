namespace Vorna.Platform.Rendering;

/// <summary>
/// Everything one camera draws in a frame: its view (with the clear to do first) and its items in drawing order.
/// </summary>
/// <remarks>
/// Order of <see cref="Items"/>: first the opaque meshes (materials with an opaque render queue), nearest first by
/// the farthest corner of their bounds, then by their centre, so that the depth test spares the shading of what
/// they hide (a floor or wall, whose centre may be nearer than the things in front of it, comes after them); then
/// the transparent items (sprites, lines, trails, particles, text and meshes with a transparent material) by render
/// queue, sorting layer, sorting order, then farthest first along the camera's forward axis. Ties keep the
/// hierarchy order (depth first over the loaded scenes).
/// </remarks>
public sealed class CameraPass
{
    internal readonly List<DrawItem> ItemList = [];

    internal CameraPass()
    {
    }

    /// <summary>The camera.</summary>
    public Camera Camera { get; internal set; } = null!;

    /// <summary>The camera's placement, projection, viewport and clear.</summary>
    public CameraView View { get; internal set; }

    /// <summary>The items in drawing order.</summary>
    public IReadOnlyList<DrawItem> Items => ItemList;

    /// <summary>How many of the first items are opaque.</summary>
    public int OpaqueCount { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => $"Pass of camera '{Camera?.Name}' ({ItemList.Count} items)";
}
