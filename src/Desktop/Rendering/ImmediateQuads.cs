using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Writes textured, coloured quads in engine world space into raylib's immediate-mode batch, mirrored into raylib's
/// world on the way (see <see cref="RaylibSpace"/>).
/// </summary>
/// <remarks>
/// Use: <see cref="Begin"/> with a texture, then four <see cref="Vertex"/> calls per quad (corners in order around
/// the quad), then <see cref="End"/>. Texture coordinates are the GPU's (t = 0 at the top row of the uploaded picture).
/// The batch is drawn by rlgl with the view and projection current when it is flushed, so the caller flushes before
/// changing either. rlgl splits the batch by itself when it fills up, always between whole quads.
/// </remarks>
internal static class ImmediateQuads
{
    /// <summary>Starts quads with a texture (id 0 draws plain colour).</summary>
    public static void Begin(uint textureId)
    {
        Rlgl.SetTexture(textureId == 0 ? Rlgl.GetTextureIdDefault() : textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>One corner: an engine world point, GPU texture coordinates and a colour.</summary>
    public static void Vertex(Vector3 engineWorld, float s, float t, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(engineWorld.X, engineWorld.Y, -engineWorld.Z);
    }

    /// <summary>Ends the quads started by <see cref="Begin"/>.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
