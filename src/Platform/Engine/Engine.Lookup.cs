using Vorna.Platform.Scenes;

namespace Vorna.Platform;

/// <summary>Look-ups over the loaded scenes: the active scene first, then the kept objects; active objects only; first match depth first.</summary>
public sealed partial class Engine
{
    /// <summary>An active object by name, or by a path of names separated by '/'; null when none.</summary>
    public GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            var trimmed = name.TrimStart('/');
            slash = trimmed.IndexOf('/', StringComparison.Ordinal);
            var head = slash < 0 ? trimmed : trimmed[..slash];
            var first = FindFirst(go => go.Name == head && go.Transform.Parent is null) ?? FindFirst(go => go.Name == head);
            if (first is null || slash < 0) return first;
            var t = first.Transform.Find(trimmed[(slash + 1)..]);
            return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
        }
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindByName(root, name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindByName(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public GameObject? FindWithTag(string tag) => FindFirst(go => go.Tag == tag);

    /// <summary>Every active object with the tag.</summary>
    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Visit(go => { if (go.Tag == tag) list.Add(go); });
        return [.. list];
    }

    /// <summary>The first component of a type on an active object.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        T? found = null;
        FindFirst(go =>
        {
            found = go.GetComponent<T>();
            return found is not null && (found is not Behaviour b || b.Enabled);
        });
        return found;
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

    private GameObject? FindFirst(Func<GameObject, bool> match)
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindIn(root, match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (match(go)) return go;
        foreach (var child in go.Transform.ChildList)
        {
            var found = FindIn(child.GameObject, match);
            if (found is not null) return found;
        }
        return null;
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
