namespace Vorna.Platform.Scenes;

/// <summary>
/// A loaded scene: its root objects in order. The scene of kept objects (<see cref="SceneManager.DontDestroyOnLoad"/>)
/// is live for the whole run and has build index -1.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex, SceneOrientation orientation)
    {
        Name = name;
        BuildIndex = buildIndex;
        Orientation = orientation;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The scene's position in the build list (-1 for scenes not in it).</summary>
    public int BuildIndex { get; }

    /// <summary>The layout the scene asks for.</summary>
    public SceneOrientation Orientation { get; }

    /// <summary>True once the scene has been activated (its objects can wake) and until it is unloaded.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>True while the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The root objects, in order (copy).</summary>
    public GameObject[] GetRootGameObjects() => [.. _roots];

    /// <summary>Number of root objects.</summary>
    public int RootCount => _roots.Count;

    internal List<GameObject> Roots => _roots;

    internal List<GameObject> KeptDuringBuild { get; } = [];

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => $"Scene '{Name}' ({BuildIndex})";
}
