namespace Vorna.Platform.Rendering;

/// <summary>
/// Holds the mesh that the object's <see cref="MeshRenderer"/> draws.
/// </summary>
/// <remarks>
/// As with materials, <see cref="SharedMesh"/> is the mesh object itself (possibly used by other filters) and reading
/// <see cref="Mesh"/> the first time replaces it with this filter's own copy; assigning <see cref="Mesh"/> makes the
/// given mesh this filter's own.
/// </remarks>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _own;

    /// <summary>The mesh object itself, or null.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _own = false;
        }
    }

    /// <summary>This filter's own mesh, copied from the shared one on first read (a new empty mesh when there is none).</summary>
    public Mesh Mesh
    {
        get
        {
            if (_own && _mesh is not null) return _mesh;
            _mesh = _mesh is null ? new Mesh(Name) : _mesh.Copy(_mesh.Name + " (Instance)");
            _own = true;
            return _mesh;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _mesh = value;
            _own = true;
        }
    }
}
