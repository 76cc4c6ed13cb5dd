using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using EngineTexture = Vorna.Platform.Textures.Texture2D;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws particle items: one square per billboard, facing the camera (in the view plane), turned by the billboard's
/// rotation (counter-clockwise on screen for positive degrees), coloured by the billboard colour times the material
/// colour.
/// </summary>
/// <remarks>
/// The picture is the material's main texture; without one (the engine's default sprite material) a soft round dot
/// made here is used, so particles read as particles rather than squares.
/// </remarks>
internal sealed class ParticleDrawer
{
    private const int DotSize = 64;

    private readonly EngineTexture _dot = MakeDot();

    /// <summary>Draws one particle item into the immediate batch.</summary>
    public void Draw(DrawItem item, in CameraView view, TextureCache textures)
    {
        var billboards = item.Billboards;
        if (billboards.Count == 0) return;
        var texture = textures.Get(item.Material.MainTexture ?? _dot);
        var tint = item.Material.Color * item.Tint;
        var right = Vector3.Transform(Vector3.UnitX, view.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, view.Rotation);
        ImmediateQuads.Begin(texture.Id);
        for (var i = 0; i < billboards.Count; i++)
        {
            var b = billboards[i];
            var half = b.Size * 0.5f;
            var (sin, cos) = MathF.SinCos(b.Rotation * Mathf.Deg2Rad);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var color = RaylibColor.From(b.Color * tint);
            ImmediateQuads.Vertex(b.Position - r - u, 0f, 1f, color);
            ImmediateQuads.Vertex(b.Position + r - u, 1f, 1f, color);
            ImmediateQuads.Vertex(b.Position + r + u, 1f, 0f, color);
            ImmediateQuads.Vertex(b.Position - r + u, 0f, 0f, color);
        }
        ImmediateQuads.End();
    }

    // A white dot whose alpha falls smoothly from the centre to the rim.
    private static EngineTexture MakeDot()
    {
        var dot = new EngineTexture(DotSize, DotSize, name: "Particle dot");
        var px = dot.Pixels;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var dx = (x + 0.5f) / DotSize * 2f - 1f;
                var dy = (y + 0.5f) / DotSize * 2f - 1f;
                var t = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                var a = t * t * (3f - 2f * t);
                px[y * DotSize + x] = new Color32(255, 255, 255, (byte)(a * 255f));
            }
        }
        dot.Apply();
        return dot;
    }
}
