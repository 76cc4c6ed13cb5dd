using System.Numerics;
using Raylib_cs;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// A mesh shader (GLSL 330): the material colour times the tint, the vertex colour and the main texture, lit by an
/// ambient term and one directional light, or, unlit, as it is; one program for each set of
/// <see cref="MeshShaderFeatures"/>.
/// </summary>
/// <remarks>
/// Uniforms besides raylib's own (mvp, matModel, matNormal, texture0): <c>tint</c> (linear RGBA, not clamped),
/// <c>uvTransform</c> (scale in xy, offset in zw, applied to the engine's coordinates before the flip to the GPU
/// copy's top-first rows), and in the lit programs per frame <c>lightDirection</c> (the way the light travels, in
/// raylib's world), <c>lightColor</c> and <c>ambientColor</c>. Both sides of a face are shaded from its normal; back
/// faces are culled anyway. The variants are separate programs rather than one with branches on uniforms: a
/// software renderer runs both sides of such a branch for every fragment, and most of a room's fragments need only
/// a texture and a light. A faceted mesh is lit once per corner and its light passed on flat (not interpolated);
/// its corners share the triangle's normal, so that is the light every fragment would have worked out.
/// </remarks>
public sealed class LitShader : IDisposable
{
    // One source per stage; each feature is a define.
    private const string VertexBody = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        #ifdef TEXTURE
        in vec2 vertexTexCoord;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        #endif
        in vec4 vertexColor;
        out vec4 fragColor;
        #if defined(LIT) || defined(FACET_LIT)
        in vec3 vertexNormal;
        uniform mat4 matNormal;
        #endif
        #ifdef LIT
        out vec3 fragNormal;
        #endif
        #ifdef FACET_LIT
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        flat out vec3 fragLight;
        #endif
        void main()
        {
        #ifdef TEXTURE
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
        #endif
            fragColor = vertexColor;
        #ifdef LIT
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
        #endif
        #ifdef FACET_LIT
            vec3 normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            float lambert = max(dot(normalize(normal), -lightDirection), 0.0);
            fragLight = ambientColor + lightColor * lambert;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        out vec4 finalColor;
        #ifdef TEXTURE
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef TINT
        uniform vec4 tint;
        #endif
        in vec4 fragColor;
        #ifdef LIT
        in vec3 fragNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        #ifdef FACET_LIT
        flat in vec3 fragLight;
        #endif
        void main()
        {
            vec4 albedo = vec4(1.0);
        #ifdef TEXTURE
            albedo = texture(texture0, fragTexCoord);
        #endif
        #ifdef TINT
            albedo *= tint;
        #endif
            albedo *= fragColor;
        #if defined(LIT)
            float lambert = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(albedo.rgb * (ambientColor + lightColor * lambert), albedo.a);
        #elif defined(FACET_LIT)
            finalColor = vec4(albedo.rgb * fragLight, albedo.a);
        #else
            finalColor = albedo;
        #endif
        }
        """;

    /// <summary>One more than the largest set of features (the size of a table indexed by them).</summary>
    public const int VariantCount = 16;

    private readonly int _tint, _uvTransform, _lightDirection, _lightColor, _ambientColor;
    private bool _disposed;

    /// <summary>
    /// Compiles the program for <paramref name="features"/> (needs the window's GL context); throws when the driver
    /// rejects it or when both kinds of light are asked for.
    /// </summary>
    internal LitShader(MeshShaderFeatures features)
    {
        if (features.HasFlag(MeshShaderFeatures.Lit) && features.HasFlag(MeshShaderFeatures.FacetLit))
            throw new ArgumentException("A mesh is lit per fragment or per triangle, not both.", nameof(features));
        if ((int)features < 0 || (int)features >= VariantCount)
            throw new ArgumentOutOfRangeException(nameof(features), features, "Unknown mesh shader features.");
        Features = features;
        Shader = Raylib.LoadShaderFromMemory(Source(VertexBody, features), Source(FragmentBody, features));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The mesh shader ({features}) did not compile (see raylib's log above).");
        _tint = Raylib.GetShaderLocation(Shader, "tint");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
    }

    /// <summary>
    /// The features a draw needs: the texture unless it draws without one, the colour unless it is white, and for a
    /// Lit material the light per triangle when the mesh is faceted, else per fragment.
    /// </summary>
    internal static MeshShaderFeatures FeaturesFor(ShaderKind kind, bool textured, Vector4 color, bool faceted)
    {
        var f = MeshShaderFeatures.None;
        if (textured) f |= MeshShaderFeatures.Texture;
        if (color != Vector4.One) f |= MeshShaderFeatures.Tint;
        if (kind == ShaderKind.Lit) f |= faceted ? MeshShaderFeatures.FacetLit : MeshShaderFeatures.Lit;
        return f;
    }

    private static string Source(string body, MeshShaderFeatures features)
    {
        var s = "#version 330\n";
        if (features.HasFlag(MeshShaderFeatures.Texture)) s += "#define TEXTURE\n";
        if (features.HasFlag(MeshShaderFeatures.Tint)) s += "#define TINT\n";
        if (features.HasFlag(MeshShaderFeatures.Lit)) s += "#define LIT\n";
        if (features.HasFlag(MeshShaderFeatures.FacetLit)) s += "#define FACET_LIT\n";
        return s + body;
    }

    /// <summary>The features this program draws with.</summary>
    internal MeshShaderFeatures Features { get; }

    /// <summary>True for the programs that light their meshes.</summary>
    public bool Lit => (Features & (MeshShaderFeatures.Lit | MeshShaderFeatures.FacetLit)) != 0;

    /// <summary>The raylib shader.</summary>
    public Shader Shader { get; }

    /// <summary>Sets the scene's light (direction in raylib's world, travelling away from the light); an unlit program ignores it.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        if (!Lit) return;
        var d = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _lightDirection, d, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the values of one draw: tint, texture coordinate scale and offset (those the program uses).</summary>
    public void SetDraw(Vector4 tint, Vector2 uvScale, Vector2 uvOffset)
    {
        if (_tint >= 0) Raylib.SetShaderValue(Shader, _tint, tint, ShaderUniformDataType.Vec4);
        if (_uvTransform >= 0) Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadShader(Shader);
    }
}
