using Vorna.Platform.Scenes;

namespace Vorna.Platform;

/// <summary>Look-ups over the loaded scenes: the active scene first, then the kept objects; active objects only; first match depth first.</summary>
public sealed partial class Engine
{
    /// <summary>An active object by name, or by a path of names separated by '/'; null when none. Allocates nothing.</summary>
    public GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.IndexOf('/', StringComparison.Ordinal) < 0) return FindFirst(new NameMatch(name, 0, name.Length, rootsOnly: false));
        var start = 0;
        while (start < name.Length && name[start] == '/') start++;
        var slash = name.IndexOf('/', start);
        var headLength = (slash < 0 ? name.Length : slash) - start;
        var first = FindFirst(new NameMatch(name, start, headLength, rootsOnly: true))
            ?? FindFirst(new NameMatch(name, start, headLength, rootsOnly: false));
        if (first is null || slash < 0) return first;
        var t = first.Transform.Find(name.AsSpan(slash + 1));
        return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
    }

    /// <summary>The first active object with the tag.</summary>
    public GameObject? FindWithTag(string tag) => FindFirst(new TagMatch(tag));

    /// <summary>Every active object with the tag.</summary>
    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Visit(go => { if (go.Tag == tag) list.Add(go); });
        return [.. list];
    }

    /// <summary>The first component of a type on an active object. Allocates nothing.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        var match = new ComponentMatch<T>();
        FindFirst(ref match);
        return match.Found;
    }

    /// <summary>Every component of a type on active objects.</summary>
    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        Visit(go =>
        {
            foreach (var c in go.ComponentList)
                if (c is T t && !c.IsDestroyed && (c is not Behaviour b || b.Enabled)) list.Add(t);
        });
        return [.. list];
    }

    /// <summary>The loaded scenes: the active one, then the scene of kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Scenes.ActiveScene;
        yield return Scenes.KeptScene;
    }

    /// <summary>A test on one object of a look-up; a struct, so a walk with it allocates nothing.</summary>
    internal interface IObjectMatch
    {
        /// <summary>True when the walk should stop at this active object.</summary>
        bool Matches(GameObject go);
    }

    /// <summary>The first active object of the loaded scenes, depth first, that the match takes; null when none.</summary>
    internal GameObject? FindFirst<TMatch>(TMatch match) where TMatch : struct, IObjectMatch => FindFirst(ref match);

    /// <summary>As <see cref="FindFirst{TMatch}(TMatch)"/>, leaving what the match gathered in <paramref name="match"/>.</summary>
    internal GameObject? FindFirst<TMatch>(ref TMatch match) where TMatch : struct, IObjectMatch =>
        FindInRoots(Scenes.ActiveScene, ref match) ?? FindInRoots(Scenes.KeptScene, ref match);

    private static GameObject? FindInRoots<TMatch>(Scene scene, ref TMatch match) where TMatch : struct, IObjectMatch
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], ref match);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindIn<TMatch>(GameObject go, ref TMatch match) where TMatch : struct, IObjectMatch
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (match.Matches(go)) return go;
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].GameObject, ref match);
            if (found is not null) return found;
        }
        return null;
    }

    // A name, or the segment [start, start + length) of a path, compared without making a substring.
    private readonly struct NameMatch(string text, int start, int length, bool rootsOnly) : IObjectMatch
    {
        public bool Matches(GameObject go) =>
            (!rootsOnly || go.Transform.Parent is null) && go.Name.AsSpan().SequenceEqual(text.AsSpan(start, length));
    }

    private readonly struct TagMatch(string tag) : IObjectMatch
    {
        public bool Matches(GameObject go) => go.Tag == tag;
    }

    private struct ComponentMatch<T> : IObjectMatch where T : class
    {
        public T? Found;

        public bool Matches(GameObject go)
        {
            Found = go.GetComponent<T>();
            if (Found is not null && (Found is not Behaviour b || b.Enabled)) return true;
            Found = null;
            return false;
        }
    }

    /// <summary>Calls the action for every active object of the loaded scenes, depth first.</summary>
    public void Visit(Action<GameObject> action)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots.ToArray()) VisitIn(root, action);
    }

    private static void VisitIn(GameObject go, Action<GameObject> action)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        action(go);
        foreach (var child in go.Transform.ChildList.ToArray()) VisitIn(child.GameObject, action);
    }

    /// <summary>Keeps a root object across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => Scenes.DontDestroyOnLoad(go);

    /// <summary>Disposes the engine: quits if it has not.</summary>
    public void Dispose()
    {
        if (!HasQuit) Quit();
        Routines.Clear();
        Invokes.Clear();
        Destroyer.Clear();
        if (ReferenceEquals(t_current, this)) t_current = null;
        if (_ownsDataFolder) DeleteOwnDataFolder();
    }

    private void DeleteOwnDataFolder()
    {
        try
        {
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException e)
        {
            Log.Warning($"Temporary data folder {DataFolder} could not be deleted: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"Temporary data folder {DataFolder} could not be deleted: {e.Message}");
        }
    }
}
