namespace Vorna.Platform.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with the renderer's materials.
/// </summary>
/// <remarks>
/// Meshes have a single triangle list, so each material slot draws the whole mesh once, in slot order (a second
/// material paints over the first, as an extra pass). A slot whose material is opaque draws in the opaque pass,
/// nearest first (see <see cref="CameraPass"/>); a transparent one in the sorted pass. A renderer left with no
/// slots draws once with the engine's default material. Without a filter or mesh nothing is drawn.
/// </remarks>
public sealed class MeshRenderer : Renderer
{
    /// <inheritdoc />
    protected override ShaderKind DefaultShader => ShaderKind.Lit;

    private Mesh? CurrentMesh => GetComponent<MeshFilter>()?.SharedMesh;

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        if (CurrentMesh is not { VertexCount: > 0 } mesh)
        {
            bounds = default;
            return false;
        }
        bounds = mesh.Bounds.Transform(Transform.LocalToWorld);
        return true;
    }

    internal override void AddItems(DrawListBuilder builder)
    {
        var mesh = CurrentMesh!;
        var world = Transform.LocalToWorld;
        var slots = Math.Max(1, MaterialCount);
        for (var i = 0; i < slots; i++)
        {
            var material = DrawMaterial(i);
            builder.Add(DrawKind.Mesh, material, world, material.IsTransparent, Color.white).Mesh = mesh;
        }
    }
}
