using System.Numerics;
using Vorna.Desktop.Rendering;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Tests.Rendering;

/// <summary>
/// Which mesh program and sampler a draw takes: a term may be left out only where it would multiply by exactly one,
/// a mesh is lit per triangle only where all three corners of every triangle share a normal, and a texture is
/// sampled by point only where blending its pixels could not change them.
/// </summary>
public class MeshShaderChoiceTests
{
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Orange = new(1f, 0.62f, 0.35f, 1f);

    public static TheoryData<ShaderKind, bool, Vector4, bool, MeshShaderFeatures> Draws => new()
    {
        // kind, textured, colour, faceted -> features
        { ShaderKind.Unlit, true, White, false, MeshShaderFeatures.Texture },
        { ShaderKind.Unlit, true, Orange, true, MeshShaderFeatures.Texture | MeshShaderFeatures.Tint },
        { ShaderKind.Unlit, false, Orange, false, MeshShaderFeatures.Tint },
        { ShaderKind.Unlit, false, White, false, MeshShaderFeatures.None },
        { ShaderKind.Unlit, false, new Vector4(1f, 1f, 1f, 0.8f), false, MeshShaderFeatures.Tint },
        { ShaderKind.Transparent, true, White, true, MeshShaderFeatures.Texture },
        { ShaderKind.Lit, true, White, false, MeshShaderFeatures.Texture | MeshShaderFeatures.Lit },
        { ShaderKind.Lit, true, White, true, MeshShaderFeatures.Texture | MeshShaderFeatures.FacetLit },
        { ShaderKind.Lit, false, Orange, true, MeshShaderFeatures.Tint | MeshShaderFeatures.FacetLit },
        { ShaderKind.Lit, false, White, false, MeshShaderFeatures.Lit },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_keeps_every_term_that_changes_its_colour(ShaderKind kind, bool textured, Vector4 color, bool faceted, MeshShaderFeatures expected) =>
        Assert.Equal(expected, LitShader.FeaturesFor(kind, textured, color, faceted));

    [Fact]
    public void A_mesh_is_faceted_only_when_every_triangle_has_one_normal()
    {
        // Two faces of a box with their own corners: faceted.
        Vector3[] split = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX];
        Assert.True(MeshCache.IsFaceted(split, [0, 1, 2, 3, 4, 5]));
        // The same corners shared between the faces, as a smooth mesh has them: not faceted.
        var smooth = Vector3.Normalize(Vector3.UnitX + Vector3.UnitY);
        Vector3[] shared = [Vector3.UnitY, smooth, smooth, Vector3.UnitX];
        Assert.False(MeshCache.IsFaceted(shared, [0, 1, 2, 1, 3, 2]));
        // One corner of the last triangle off by the least step: not faceted.
        Vector3[] nearly = [.. split];
        nearly[5] = new Vector3(1f, BitConverter.Int32BitsToSingle(1), 0f);
        Assert.False(MeshCache.IsFaceted(nearly, [0, 1, 2, 3, 4, 5]));
    }

    [Fact]
    public void A_texture_samples_by_point_only_when_all_its_pixels_are_equal()
    {
        byte[] plain = [10, 20, 30, 255, 10, 20, 30, 255, 10, 20, 30, 255, 10, 20, 30, 255];
        Assert.True(TextureCache.IsUniform(plain));
        Assert.True(TextureCache.IsUniform(plain.AsSpan(0, 4)));
        // Any one byte of any pixel differing, alpha included, makes the blend of neighbours matter.
        foreach (var i in new[] { 4, 11, 15 })
        {
            var spotted = (byte[])plain.Clone();
            spotted[i]++;
            Assert.False(TextureCache.IsUniform(spotted));
        }
    }
}
