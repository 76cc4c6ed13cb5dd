using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorna.Platform.Rendering;
using RlMaterial = Raylib_cs.Material;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws mesh items with a <see cref="LitShader"/>: the mesh's GPU copy, the material's main texture (white
/// without one), colour times tint, texture offset and scale; Lit materials with the lit variant, every other kind
/// with the unlit one.
/// </summary>
/// <remarks>
/// Each draw is issued at once (raylib's DrawMesh does not go through the immediate batch), so the caller flushes
/// the batch before it. Culling is set per draw from the object's matrix (see <see cref="RaylibSpace"/>). The one
/// raylib material used for every draw is owned here: its map array is allocated and freed by this class, and the
/// shader and textures in it belong to their caches.
/// </remarks>
internal sealed unsafe class MeshDrawer : IDisposable
{
    // raylib's MAX_MATERIAL_MAPS: DrawMesh reads this many maps of a material.
    private const int MaterialMaps = 12;

    private readonly LitShader _lit, _unlit;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private RlMaterial _material;

    /// <summary>Makes a drawer over the given shader variants and caches.</summary>
    public MeshDrawer(LitShader lit, LitShader unlit, MeshCache meshes, TextureCache textures)
    {
        (_lit, _unlit, _meshes, _textures) = (lit, unlit, meshes, textures);
        _material = new RlMaterial
        {
            Shader = unlit.Shader,
            Maps = (MaterialMap*)NativeMemory.AllocZeroed((nuint)(MaterialMaps * sizeof(MaterialMap))),
        };
        _material.Maps[0].Color = Raylib_cs.Color.White;
    }

    /// <summary>Draws one mesh item now.</summary>
    public void Draw(DrawItem item)
    {
        if (item.Mesh is not { } mesh || !_meshes.TryGet(mesh, out var gpu)) return;
        var m = item.Material;
        _material.Maps[0].Texture = m.MainTexture is { } t ? _textures.Get(t) : TextureCache.White;
        var c = m.Color * item.Tint;
        var shader = m.Shader == ShaderKind.Lit ? _lit : _unlit;
        _material.Shader = shader.Shader;
        shader.SetDraw(new Vector4(c.r, c.g, c.b, c.a), m.MainTextureScale, m.MainTextureOffset);
        Rlgl.SetCullFace(RaylibSpace.Mirrors(item.World) ? RaylibSpace.CullGlBack : RaylibSpace.CullGlFront);
        Raylib.DrawMesh(gpu, _material, RaylibSpace.ModelMatrix(item.World));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_material.Maps == null) return;
        NativeMemory.Free(_material.Maps);
        _material.Maps = null;
    }
}
