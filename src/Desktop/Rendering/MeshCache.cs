using System.Numerics;
using Raylib_cs;
using EngineMesh = Vorna.Platform.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes: each mesh is uploaded once per <see cref="EngineMesh.Version"/> and kept
/// while it is drawn.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>The vertex data is uploaded as the engine holds it, in the mesh's own space (the handedness mirror is part of
/// the model matrix, see <see cref="RaylibSpace"/>). Every upload carries positions, texture coordinates, normals
/// and colours, so the shader never reads an attribute that is missing: a mesh without normals gets area-weighted
/// ones, without coordinates zeros, without colours white.</item>
/// <item>Raylib's index buffer holds 16-bit indices: a mesh of more than 65536 vertices is uploaded unindexed (one
/// vertex per triangle corner).</item>
/// <item>A mesh with no vertices or no triangles draws nothing.</item>
/// <item>Each upload notes whether the mesh is faceted (every triangle has one normal at all three corners): such a
/// mesh may be lit once per triangle, see <see cref="LitShader"/>.</item>
/// <item>Entries are keyed by the mesh object; one not drawn for <see cref="EvictAfterFrames"/> frames is freed, and
/// everything at <see cref="Dispose"/> (with the GL context still open).</item>
/// </list>
/// </remarks>
public sealed unsafe class MeshCache : IDisposable
{
    /// <summary>Frames without use after which a GPU copy is freed.</summary>
    public const int EvictAfterFrames = GpuCache<EngineMesh, Entry>.EvictAfterFrames;

    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private readonly GpuCache<EngineMesh, Entry> _entries = new();
    // Normals worked out for meshes that come without them, reused from one upload to the next.
    private Vector3[] _normals = [];

    /// <summary>How many meshes are on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>The GPU copy of a mesh, uploaded now when it is new or changed; false when the mesh draws nothing.</summary>
    public bool TryGet(EngineMesh mesh, out GpuMesh gpu) => TryGet(mesh, out gpu, out _);

    /// <summary>The GPU copy of a mesh as <see cref="TryGet(EngineMesh, out GpuMesh)"/>, with whether it is faceted.</summary>
    public bool TryGet(EngineMesh mesh, out GpuMesh gpu, out bool faceted)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var entry = _entries.GetOrAdd(mesh, static () => new Entry(), out var added);
        if (added)
        {
            entry.Load(mesh, ref _normals);
        }
        else if (entry.Version != mesh.Version)
        {
            entry.Unload();
            entry.Load(mesh, ref _normals);
        }
        gpu = entry.Gpu;
        faceted = entry.Faceted;
        return entry.Loaded;
    }

    /// <summary>True when every triangle has the same normal, bit for bit, at its three corners.</summary>
    internal static bool IsFaceted(ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var n = normals[triangles[i]];
            if (!SameBits(n, normals[triangles[i + 1]]) || !SameBits(n, normals[triangles[i + 2]])) return false;
        }
        return true;
    }

    // Equal as stored (0 and -0 differ, as they would once normalised and multiplied in the shader).
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>Ends a frame (the draw list renderer calls it once per frame): meshes unused for <see cref="EvictAfterFrames"/> frames are freed now and then.</summary>
    public void EndFrame() => _entries.EndFrame();

    /// <summary>Frees every GPU copy.</summary>
    public void Dispose() => _entries.Dispose();

    private static ReadOnlySpan<Vector3> AreaWeightedNormals(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ref Vector3[] scratch)
    {
        if (scratch.Length < vertices.Length) scratch = new Vector3[vertices.Length];
        var normals = scratch.AsSpan(0, vertices.Length);
        normals.Clear();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private sealed class Entry : IGpuEntry
    {
        public GpuMesh Gpu;
        public bool Loaded;
        public bool Faceted;
        public int Version;

        public int LastUsed { get; set; }

        public void Load(EngineMesh mesh, ref Vector3[] normalScratch)
        {
            Version = mesh.Version;
            Faceted = false;
            var vertices = mesh.VertexData;
            var triangles = mesh.TriangleData;
            if (vertices.Length == 0 || triangles.Length == 0) return;
            var indexed = vertices.Length <= MaxIndexedVertices;
            var count = indexed ? vertices.Length : triangles.Length;
            var normals = mesh.NormalData.Length == vertices.Length ? mesh.NormalData : AreaWeightedNormals(vertices, triangles, ref normalScratch);
            var uv = mesh.UvData;
            var colors = mesh.ColorData;

            var gpu = new GpuMesh(count, triangles.Length / 3)
            {
                Vertices = Raylib.New<float>((uint)count * 3),
                TexCoords = Raylib.New<float>((uint)count * 2),
                Normals = Raylib.New<float>((uint)count * 3),
                Colors = Raylib.New<byte>((uint)count * 4),
            };
            for (var i = 0; i < count; i++)
            {
                var s = indexed ? i : triangles[i];
                var p = vertices[s];
                var n = normals[s];
                gpu.Vertices[i * 3] = p.X;
                gpu.Vertices[i * 3 + 1] = p.Y;
                gpu.Vertices[i * 3 + 2] = p.Z;
                gpu.Normals[i * 3] = n.X;
                gpu.Normals[i * 3 + 1] = n.Y;
                gpu.Normals[i * 3 + 2] = n.Z;
                if (uv.Length > 0)
                {
                    gpu.TexCoords[i * 2] = uv[s].X;
                    gpu.TexCoords[i * 2 + 1] = uv[s].Y;
                }
                var c = colors.Length > 0 ? RaylibColor.From(colors[s]) : Raylib_cs.Color.White;
                gpu.Colors[i * 4] = c.R;
                gpu.Colors[i * 4 + 1] = c.G;
                gpu.Colors[i * 4 + 2] = c.B;
                gpu.Colors[i * 4 + 3] = c.A;
            }
            if (indexed)
            {
                gpu.Indices = Raylib.New<ushort>((uint)triangles.Length);
                for (var i = 0; i < triangles.Length; i++) gpu.Indices[i] = (ushort)triangles[i];
            }
            Faceted = IsFaceted(normals, triangles);
            Raylib.UploadMesh(ref gpu, false);
            Gpu = gpu;
            Loaded = true;
        }

        public void Unload()
        {
            if (Loaded) Raylib.UnloadMesh(Gpu);
            Loaded = false;
            Gpu = default;
        }
    }
}
