using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// Turns its object's mesh inside out at start (a sky dome seen from within): every normal is negated and each
/// triangle's first two indices swap, which reverses its winding. Twice gives back the mesh it started from.
/// </summary>
public sealed class ReverseNormals : Behaviour
{
    /// <inheritdoc />
    protected override void Start()
    {
        if (GetComponent<MeshFilter>()?.Mesh is { } mesh) Reverse(mesh);
    }

    /// <summary>Turns a mesh inside out in place.</summary>
    public static void Reverse(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var normals = mesh.Normals;
        for (var i = 0; i < normals.Length; i++) normals[i] = -normals[i];
        var triangles = mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3) (triangles[i], triangles[i + 1]) = (triangles[i + 1], triangles[i]);
        mesh.Normals = normals;
        mesh.Triangles = triangles;
    }
}
