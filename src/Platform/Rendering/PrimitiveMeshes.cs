using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>The built-in shapes.</summary>
public enum PrimitiveType
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Quad,
    Plane,
}

/// <summary>
/// Builds the primitive shapes in code, each as a new mesh with normals and texture coordinates.
/// </summary>
/// <remarks>
/// Shapes, all centred on the origin: Box, a 1 x 1 x 1 cube; Sphere, radius 0.5; Capsule, 2 tall along y with
/// radius 0.5 (two half spheres joined by a tube); Cylinder, 2 tall along y with radius 0.5 and flat caps; Quad,
/// 1 x 1 in the x-y plane facing -z (toward a default camera); Plane, 10 x 10 in the x-z plane facing +y.
/// Triangles follow the winding rule of <see cref="Mesh"/>: the cross product of each triangle's edges points out of
/// the shape. Around y (sphere, capsule, cylinder sides) u grows from +z through -x, so u = 0.5 faces -z, the seam
/// lies at the back and a texture reads left to right seen from outside; v grows upward. Each call makes a fresh mesh that the caller owns.
/// </remarks>
public static class PrimitiveMeshes
{
    /// <summary>Segments around the y axis of the round shapes.</summary>
    public const int RoundSegments = 24;

    /// <summary>Rings from pole to pole of the sphere and the capsule.</summary>
    public const int LatitudeRings = 16;

    /// <summary>Cells along each side of the plane.</summary>
    public const int PlaneCells = 10;

    private const float Radius = 0.5f;

    /// <summary>A new mesh of a primitive shape.</summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Quad => Quad(),
        PrimitiveType.Plane => Plane(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a primitive shape."),
    };

    /// <summary>A new object with a mesh filter holding a primitive and a mesh renderer, in the current engine.</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().Mesh = Create(type);
        go.AddComponent<MeshRenderer>();
        return go;
    }

    /// <summary>A 1 x 1 x 1 cube: four vertices per face so each face has its own normal and full texture.</summary>
    public static Mesh Box()
    {
        var b = new Builder();
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (n, up) in faces) b.Face(n * Radius, Vector3.Cross(n, up) * Radius, up * Radius, n);
        return b.Build("Box");
    }

    /// <summary>A 1 x 1 square in the x-y plane facing -z.</summary>
    public static Mesh Quad()
    {
        var b = new Builder();
        b.Face(Vector3.Zero, Vector3.UnitX * Radius, Vector3.UnitY * Radius, -Vector3.UnitZ);
        return b.Build("Quad");
    }

    /// <summary>A 10 x 10 square in the x-z plane facing +y, cut into cells.</summary>
    public static Mesh Plane()
    {
        var b = new Builder();
        const float size = 10f;
        for (var j = 0; j <= PlaneCells; j++)
        {
            for (var i = 0; i <= PlaneCells; i++)
            {
                float u = i / (float)PlaneCells, v = j / (float)PlaneCells;
                b.Vertex(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        }
        b.Grid(0, PlaneCells + 1, PlaneCells + 1);
        return b.Build("Plane");
    }

    /// <summary>A sphere of radius 0.5 with rings of latitude from the bottom pole to the top.</summary>
    public static Mesh Sphere()
    {
        var b = new Builder();
        for (var j = 0; j <= LatitudeRings; j++)
        {
            var v = j / (float)LatitudeRings;
            b.Ring(v * MathF.PI - MathF.PI / 2f, 0f, v);
        }
        b.Grid(0, RoundSegments + 1, LatitudeRings + 1);
        return b.Build("Sphere");
    }

    /// <summary>A capsule 2 tall along y: half spheres of radius 0.5 centred at y = -0.5 and 0.5, joined by a tube.</summary>
    public static Mesh Capsule()
    {
        var b = new Builder();
        const float halfTube = 0.5f;
        const float height = 2f;
        var half = LatitudeRings / 2;
        var rows = 0;
        for (var j = 0; j <= LatitudeRings; j++)
        {
            var lat = j / (float)LatitudeRings * MathF.PI - MathF.PI / 2f;
            if (j <= half) { AddRing(lat, -halfTube); }
            if (j >= half) { AddRing(lat, halfTube); }
        }
        b.Grid(0, RoundSegments + 1, rows);
        return b.Build("Capsule");

        void AddRing(float lat, float lift)
        {
            b.Ring(lat, lift, (MathF.Sin(lat) * Radius + lift + height / 2f) / height);
            rows++;
        }
    }

    /// <summary>A cylinder 2 tall along y with radius 0.5 and flat caps.</summary>
    public static Mesh Cylinder()
    {
        var b = new Builder();
        const float halfHeight = 1f;
        for (var j = 0; j <= 1; j++)
        {
            for (var i = 0; i <= RoundSegments; i++)
            {
                var u = i / (float)RoundSegments;
                var dir = Around(u);
                b.Vertex(dir * Radius + new Vector3(0, j == 0 ? -halfHeight : halfHeight, 0), dir, new Vector2(u, j));
            }
        }
        b.Grid(0, RoundSegments + 1, 2);
        Cap(b, halfHeight, top: true);
        Cap(b, -halfHeight, top: false);
        return b.Build("Cylinder");
    }

    private static void Cap(Builder b, float y, bool top)
    {
        var normal = top ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= RoundSegments; i++)
        {
            var dir = Around(i / (float)RoundSegments);
            b.Vertex(dir * Radius + new Vector3(0, y, 0), normal, new Vector2(dir.X * 0.5f + 0.5f, dir.Z * 0.5f + 0.5f));
        }
        for (var i = 0; i < RoundSegments; i++)
        {
            int p = centre + 1 + i, q = p + 1;
            if (top) b.Triangle(centre, q, p);
            else b.Triangle(centre, p, q);
        }
    }

    // u in 0..1 around y: 0 at +z, 0.25 at -x, 0.5 at -z, 0.75 at +x, so u grows to the right seen from outside.
    private static Vector3 Around(float u)
    {
        var (sin, cos) = MathF.SinCos(u * MathF.Tau);
        return new Vector3(-sin, 0, cos);
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _triangles = [];

        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(Vector3.Normalize(normal));
            _uv.Add(uv);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
        }

        // A square face: centre, half vectors to its right and top as seen from outside, and its outward normal.
        public void Face(Vector3 centre, Vector3 right, Vector3 up, Vector3 normal)
        {
            var first = Vertex(centre - right - up, normal, new Vector2(0, 0));
            Vertex(centre + right - up, normal, new Vector2(1, 0));
            Vertex(centre + right + up, normal, new Vector2(1, 1));
            Vertex(centre - right + up, normal, new Vector2(0, 1));
            Triangle(first, first + 3, first + 2);
            Triangle(first, first + 2, first + 1);
        }

        // One ring of latitude (radians, -pi/2 at the bottom), raised by lift, with its v coordinate.
        public void Ring(float latitude, float lift, float v)
        {
            var (sin, cos) = MathF.SinCos(latitude);
            if (MathF.Abs(cos) < 1e-5f) (sin, cos) = (MathF.Sign(sin), 0f); // a pole: every vertex of the ring coincides
            for (var i = 0; i <= RoundSegments; i++)
            {
                var u = i / (float)RoundSegments;
                var dir = Around(u) * cos + new Vector3(0, sin, 0);
                Vertex(dir * Radius + new Vector3(0, lift, 0), dir, new Vector2(u, v));
            }
        }

        // Stitches rows of vertices (each row left to right as seen from outside, rows bottom to top) into cells,
        // leaving out the triangles that collapse at a pole.
        public void Grid(int first, int rowLength, int rows)
        {
            for (var j = 0; j + 1 < rows; j++)
            {
                for (var i = 0; i + 1 < rowLength; i++)
                {
                    var bl = first + j * rowLength + i;
                    int br = bl + 1, tl = bl + rowLength, tr = tl + 1;
                    if (_positions[tl] != _positions[tr]) Triangle(bl, tl, tr);
                    if (_positions[bl] != _positions[br]) Triangle(bl, tr, br);
                }
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Vertices = [.. _positions],
            };
            mesh.Normals = [.. _normals];
            mesh.Uv = [.. _uv];
            mesh.Triangles = [.. _triangles];
            return mesh;
        }
    }
}
