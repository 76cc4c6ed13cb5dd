using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// Triangle geometry: vertex positions with optional normals, texture coordinates and colours, and an index list.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Winding: a triangle (a, b, c) faces the side <c>Vector3.Cross(b - a, c - a)</c> points to. Seen from that
/// side, in this engine's world (x right, y up, z forward, the camera looking along +z), its corners run clockwise.
/// Back faces are culled by the desktop.</item>
/// <item>Texture coordinates have (0, 0) at the texture's bottom-left corner, as texture rows count from the bottom.</item>
/// <item>The array members copy in and out, as the phone engine's did: edit a copy and assign it back. Set the
/// vertices first; normals, coordinates and colours must then be empty or have one entry per vertex, and every
/// index must name a vertex. Assigning vertices of another count drops the normals, coordinates and colours.
/// <see cref="Clear"/> empties all of it.</item>
/// <item>Assigning vertices recomputes <see cref="Bounds"/>; <see cref="Version"/> grows on every change so the desktop
/// knows when to upload again. The span members read the data without copying.</item>
/// </list>
/// </remarks>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    /// <summary>Makes an empty mesh.</summary>
    public Mesh(string name = "Mesh")
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; set; }

    /// <summary>A number that grows on every change of the geometry.</summary>
    public int Version { get; private set; }

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>Vertex positions (a copy).</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var t in _triangles)
            {
                if (t >= value.Length)
                    throw new ArgumentException($"Mesh '{Name}': {value.Length} vertices are fewer than the triangles use; set the triangles first or call Clear.", nameof(value));
            }
            _vertices = (Vector3[])value.Clone();
            if (_normals.Length != _vertices.Length) _normals = [];
            if (_uv.Length != _vertices.Length) _uv = [];
            if (_colors.Length != _vertices.Length) _colors = [];
            RecalculateBounds();
        }
    }

    /// <summary>Vertex normals, unit length (a copy; empty when none).</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set { _normals = PerVertex(value, nameof(Normals)); Version++; }
    }

    /// <summary>Texture coordinates (a copy; empty when none).</summary>
    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set { _uv = PerVertex(value, nameof(Uv)); Version++; }
    }

    /// <summary>Vertex colours (a copy; empty when none).</summary>
    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set { _colors = PerVertex(value, nameof(Colors)); Version++; }
    }

    /// <summary>Vertex indices, three per triangle (a copy).</summary>
    public int[] Triangles
    {
        get => (int[])_triangles.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0)
                throw new ArgumentException($"Mesh '{Name}': {value.Length} indices is not a whole number of triangles.", nameof(value));
            foreach (var t in value)
            {
                if ((uint)t >= (uint)_vertices.Length)
                    throw new ArgumentException($"Mesh '{Name}': index {t} is outside the {_vertices.Length} vertices.", nameof(value));
            }
            _triangles = (int[])value.Clone();
            Version++;
        }
    }

    /// <summary>Vertex positions without copying.</summary>
    public ReadOnlySpan<Vector3> VertexData => _vertices;

    /// <summary>Normals without copying.</summary>
    public ReadOnlySpan<Vector3> NormalData => _normals;

    /// <summary>Texture coordinates without copying.</summary>
    public ReadOnlySpan<Vector2> UvData => _uv;

    /// <summary>Vertex colours without copying.</summary>
    public ReadOnlySpan<Color> ColorData => _colors;

    /// <summary>Indices without copying.</summary>
    public ReadOnlySpan<int> TriangleData => _triangles;

    /// <summary>A new mesh with the same geometry (the arrays are never edited in place, so they are shared).</summary>
    public Mesh Copy(string? name = null) => new(name ?? Name)
    {
        _vertices = _vertices,
        _normals = _normals,
        _uv = _uv,
        _colors = _colors,
        _triangles = _triangles,
        Bounds = Bounds,
    };

    /// <summary>Removes all geometry.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        Bounds = default;
        Version++;
    }

    /// <summary>Sets every normal to the area-weighted average of the faces that use its vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        Version++;
    }

    /// <summary>Sets <see cref="Bounds"/> to the box around the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            var lo = _vertices[0];
            var hi = lo;
            foreach (var v in _vertices)
            {
                lo = Vector3.Min(lo, v);
                hi = Vector3.Max(hi, v);
            }
            Bounds = Bounds.FromMinMax(lo, hi);
        }
        Version++;
    }

    /// <inheritdoc />
    public override string ToString() => $"Mesh '{Name}' ({_vertices.Length} vertices, {_triangles.Length / 3} triangles)";

    private T[] PerVertex<T>(T[] value, string what)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != 0 && value.Length != _vertices.Length)
            throw new ArgumentException($"Mesh '{Name}': {value.Length} {what.ToLowerInvariant()} for {_vertices.Length} vertices.", nameof(value));
        return (T[])value.Clone();
    }
}
