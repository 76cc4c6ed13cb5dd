using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Kit;

/// <summary>
/// Builds room furniture from primitives for one scene build, with textures from one art catalogue: one shared mesh per primitive shape and one shared
/// material per colour or texture, so a room of many pieces stays cheap to draw.
/// </summary>
/// <remarks>
/// Sizes are in metres and positions local to the parent. World: y up, x right, z away from the room's camera; a room
/// faces the camera with its back wall at +z.
/// </remarks>
internal sealed class RoomKit(ArtCatalogue art)
{
    private readonly Dictionary<PrimitiveType, Mesh> _meshes = [];
    private readonly Dictionary<Color, Material> _paints = [];
    private readonly Dictionary<(string, Vector2, Color, ShaderKind), Material> _textured = [];

    /// <summary>A shared lit material of one colour.</summary>
    public Material Paint(Color color)
    {
        if (_paints.TryGetValue(color, out var m)) return m;
        m = new Material("paint") { Color = color };
        _paints[color] = m;
        return m;
    }

    /// <summary>A shared material (lit unless told) with a drawn texture repeated <paramref name="tiling"/> times.</summary>
    public Material Textured(string texture, Vector2 tiling, Color? tint = null, ShaderKind shader = ShaderKind.Lit)
    {
        var key = (texture, tiling, tint ?? Color.white, shader);
        if (_textured.TryGetValue(key, out var m)) return m;
        m = new Material(texture, shader)
        {
            MainTexture = art.Texture(texture),
            MainTextureScale = tiling,
            Color = key.Item3,
        };
        _textured[key] = m;
        return m;
    }

    /// <summary>A box of the given size centred at a local position.</summary>
    public GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size, Material material, Vector3? euler = null) =>
        Shape(PrimitiveType.Box, parent, name, centre, size, material, euler);

    /// <summary>A primitive scaled by <paramref name="scale"/> at a local position.</summary>
    public GameObject Shape(PrimitiveType type, Transform parent, string name, Vector3 centre, Vector3 scale, Material material, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalScale = scale;
        if (euler is { } e) go.Transform.LocalEulerAngles = e;
        go.AddComponent<MeshFilter>().SharedMesh = Mesh(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    /// <summary>An empty object at a local position.</summary>
    public static GameObject Empty(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A perspective camera tagged as the main camera, looking at a point.</summary>
    public static Camera Camera(Transform parent, Vector3 position, Vector3 lookAt, float fieldOfView, Color background)
    {
        var go = Empty(parent, "Main Camera", position);
        go.Tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = background;
        go.Transform.LookAt(lookAt);
        return camera;
    }

    private Mesh Mesh(PrimitiveType type)
    {
        if (!_meshes.TryGetValue(type, out var mesh))
        {
            mesh = PrimitiveMeshes.Create(type);
            _meshes[type] = mesh;
        }
        return mesh;
    }
}
