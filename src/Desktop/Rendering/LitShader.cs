using System.Numerics;
using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// A mesh shader (GLSL 330): the material colour times the tint, the vertex colour and the main texture, lit by an
/// ambient term and one directional light, or, in the unlit variant, as it is.
/// </summary>
/// <remarks>
/// Uniforms besides raylib's own (mvp, matModel, matNormal, texture0): <c>tint</c> (linear RGBA, not clamped),
/// <c>uvTransform</c> (scale in xy, offset in zw, applied to the engine's coordinates before the flip to the GPU
/// copy's top-first rows), and in the lit variant per frame <c>lightDirection</c> (the way the light travels, in
/// raylib's world), <c>lightColor</c> and <c>ambientColor</c>. Both sides of a face are shaded from its normal; back
/// faces are culled anyway. The two variants are separate programs rather than one with a branch on a uniform: a
/// software renderer runs both sides of such a branch for every fragment, and most of a room's fragments are unlit.
/// </remarks>
public sealed class LitShader : IDisposable
{
    // One source per stage; the lit variant is compiled with LIT defined.
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef LIT
        in vec3 vertexNormal;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        #endif
        void main()
        {
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor;
        #ifdef LIT
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 tint;
        out vec4 finalColor;
        #ifdef LIT
        in vec3 fragNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * tint * fragColor;
        #ifdef LIT
            float lambert = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(albedo.rgb * (ambientColor + lightColor * lambert), albedo.a);
        #else
            finalColor = albedo;
        #endif
        }
        """;

    private static string Source(string body, bool lit) => (lit ? "#version 330\n#define LIT\n" : "#version 330\n") + body;

    private readonly int _tint, _uvTransform, _lightDirection, _lightColor, _ambientColor;
    private bool _disposed;

    /// <summary>
    /// Compiles the lit variant, or the unlit one when <paramref name="lit"/> is false (needs the window's GL
    /// context); throws when the driver rejects it.
    /// </summary>
    public LitShader(bool lit)
    {
        Lit = lit;
        Shader = Raylib.LoadShaderFromMemory(Source(VertexBody, lit), Source(FragmentBody, lit));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The mesh shader did not compile (see raylib's log above).");
        _tint = Raylib.GetShaderLocation(Shader, "tint");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
    }

    /// <summary>True for the variant that lights its meshes.</summary>
    public bool Lit { get; }

    /// <summary>The raylib shader.</summary>
    public Shader Shader { get; }

    /// <summary>Sets the scene's light for the frame (direction in raylib's world, travelling away from the light); the unlit variant ignores it.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        if (!Lit) return;
        var d = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _lightDirection, d, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the values of one draw: tint, texture coordinate scale and offset.</summary>
    public void SetDraw(Vector4 tint, Vector2 uvScale, Vector2 uvOffset)
    {
        Raylib.SetShaderValue(Shader, _tint, tint, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadShader(Shader);
    }
}
