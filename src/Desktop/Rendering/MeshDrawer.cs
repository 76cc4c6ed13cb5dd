using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorna.Platform.Rendering;
using RlMaterial = Raylib_cs.Material;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws mesh items with a <see cref="LitShader"/>: the mesh's GPU copy, the material's main texture (white
/// without one), colour times tint, texture offset and scale; Lit materials lit, every other kind unlit. Each draw
/// takes the program with only the terms it needs (<see cref="LitShader.FeaturesFor"/>), compiled at its first use.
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

    private readonly LitShader?[] _shaders = new LitShader?[LitShader.VariantCount];
    // The light of the frame, and which of it each lit program has been given.
    private readonly int[] _lightSent = new int[LitShader.VariantCount];
    private int _light;
    private Vector3 _lightDirection, _lightColor, _ambientColor;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private RlMaterial _material;

    /// <summary>Makes a drawer over the given caches; no program is compiled until a draw needs it.</summary>
    public MeshDrawer(MeshCache meshes, TextureCache textures)
    {
        (_meshes, _textures) = (meshes, textures);
        _material = new RlMaterial
        {
            Maps = (MaterialMap*)NativeMemory.AllocZeroed((nuint)(MaterialMaps * sizeof(MaterialMap))),
        };
        _material.Maps[0].Color = Raylib_cs.Color.White;
    }

    /// <summary>Sets the scene's light for the frame's lit draws (see <see cref="LitShader.SetLight"/>).</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        if (_light != 0 && direction == _lightDirection && color == _lightColor && ambient == _ambientColor) return;
        (_lightDirection, _lightColor, _ambientColor) = (direction, color, ambient);
        _light++;
    }

    /// <summary>Draws one mesh item now.</summary>
    public void Draw(DrawItem item)
    {
        if (item.Mesh is not { } mesh || !_meshes.TryGet(mesh, out var gpu, out var faceted)) return;
        var m = item.Material;
        _material.Maps[0].Texture = m.MainTexture is { } t ? _textures.Get(t) : TextureCache.White;
        var c = m.Color * item.Tint;
        var color = new Vector4(c.r, c.g, c.b, c.a);
        var shader = Program(LitShader.FeaturesFor(m.Shader, m.MainTexture is not null, color, faceted));
        _material.Shader = shader.Shader;
        shader.SetDraw(color, m.MainTextureScale, m.MainTextureOffset);
        Rlgl.SetCullFace(RaylibSpace.Mirrors(item.World) ? RaylibSpace.CullGlBack : RaylibSpace.CullGlFront);
        Raylib.DrawMesh(gpu, _material, RaylibSpace.ModelMatrix(item.World));
    }

    // The program for a set of features, compiled now if this is its first draw, with the frame's light.
    private LitShader Program(MeshShaderFeatures features)
    {
        var i = (int)features;
        var shader = _shaders[i] ??= new LitShader(features);
        if (shader.Lit && _lightSent[i] != _light)
        {
            shader.SetLight(_lightDirection, _lightColor, _ambientColor);
            _lightSent[i] = _light;
        }
        return shader;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var shader in _shaders) shader?.Dispose();
        Array.Clear(_shaders);
        if (_material.Maps == null) return;
        NativeMemory.Free(_material.Maps);
        _material.Maps = null;
    }
}
