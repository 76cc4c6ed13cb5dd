using System.Numerics;
using Vorna.Platform.Rendering;
using RlColor = Raylib_cs.Color;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws line items (line renderers and trails) as camera-facing strips through their world points.
/// </summary>
/// <remarks>
/// Rules: at each point the strip is as wide as the point's width and has the point's colour (times the material
/// colour), so both run smoothly along the line. The strip lies across the line and across the direction to the
/// camera (the view direction for an orthographic camera), so it faces the viewer from every side. Corners are
/// mitred, the mitre limited to <see cref="MitreLimit"/> times the half width. A closed line joins its ends
/// seamlessly. The material's main texture, when set, is stretched along the whole line (u from 0 to 1) and across
/// it (v from 0 to 1).
/// </remarks>
internal static class LineDrawer
{
    /// <summary>The longest mitre, in half widths.</summary>
    public const float MitreLimit = 2f;

    /// <summary>Draws one line item into the immediate batch.</summary>
    public static void Draw(DrawItem item, in CameraView view, TextureCache textures)
    {
        var points = item.Points;
        if (points.Count < 2) return;
        var texture = item.Material.MainTexture is { } t ? textures.Get(t) : TextureCache.White;
        var tint = item.Material.Color * item.Tint;
        var length = 0f;
        for (var i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1].Position, points[i].Position);

        ImmediateQuads.Begin(texture.Id);
        Vector3 prevLeft = default, prevRight = default;
        RlColor prevColor = default;
        float prevU = 0f, along = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (i > 0) along += Vector3.Distance(points[i - 1].Position, p.Position);
            var side = Side(item, i, view);
            var left = p.Position - side;
            var right = p.Position + side;
            var color = RaylibColor.From(p.Color * tint);
            var u = length > 0 ? along / length : i / (float)(points.Count - 1);
            if (i > 0)
            {
                ImmediateQuads.Vertex(prevLeft, prevU, 1f, prevColor);
                ImmediateQuads.Vertex(prevRight, prevU, 0f, prevColor);
                ImmediateQuads.Vertex(right, u, 0f, color);
                ImmediateQuads.Vertex(left, u, 1f, color);
            }
            (prevLeft, prevRight, prevColor, prevU) = (left, right, color, u);
        }
        ImmediateQuads.End();
    }

    // Half the strip's width across the line at point i, mitred between its two segments.
    private static Vector3 Side(DrawItem item, int i, in CameraView view)
    {
        var points = item.Points;
        var n = points.Count;
        var p = points[i].Position;
        var closed = item.Loop && n > 2;
        var incoming = i > 0 ? p - points[i - 1].Position : closed ? p - points[n - 2].Position : Vector3.Zero;
        var outgoing = i < n - 1 ? points[i + 1].Position - p : closed ? points[1].Position - p : Vector3.Zero;
        incoming = SafeNormalize(incoming);
        outgoing = SafeNormalize(outgoing);
        var tangent = SafeNormalize(incoming + outgoing);
        if (tangent == Vector3.Zero) tangent = outgoing != Vector3.Zero ? outgoing : incoming;
        var toCamera = view.Orthographic ? -view.Forward : SafeNormalize(view.Position - p);
        if (toCamera == Vector3.Zero) toCamera = -view.Forward;
        var across = SafeNormalize(Vector3.Cross(tangent, toCamera));
        if (across == Vector3.Zero) across = Vector3.Transform(Vector3.UnitY, view.Rotation);
        var half = points[i].Width * 0.5f;
        var segment = outgoing != Vector3.Zero ? outgoing : incoming;
        var segmentAcross = SafeNormalize(Vector3.Cross(segment, toCamera));
        var cos = MathF.Abs(Vector3.Dot(across, segmentAcross));
        var mitre = cos > 1f / MitreLimit ? 1f / cos : MitreLimit;
        return across * (half * mitre);
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-6f ? v / len : Vector3.Zero;
    }
}
