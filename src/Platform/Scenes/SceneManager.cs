namespace Vorna.Platform.Scenes;

/// <summary>
/// The build list, the active scene and scene switches.
/// </summary>
/// <remarks>
/// A load by name or build position is applied at the end of the frame (after deferred destroys): the old scene is
/// deactivated (every disable of it runs), then its objects are destroyed (every destroy callback runs), then the new
/// scene is built and activated (its wakes and enables run), and its starts run before the next frame's updates.
/// Kept objects are untouched and get no callbacks at the switch. A request made while another is pending is ignored,
/// and so is an unknown name or position (both logged). A builder that throws is logged as an error and what it made
/// so far is destroyed before anything of it wakes (so a half-built scene never runs); <see cref="BuildFailed"/> then
/// builds into the emptied scene (an error screen), and the scene goes live as usual.
/// </remarks>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<SceneDefinition> _buildList = [];
    private SceneLoadOperation? _pending;
    private Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        ActiveScene = new Scene("(empty)", -1, SceneOrientation.Portrait) { IsLive = true };
        KeptScene = new Scene("DontDestroyOnLoad", -1, SceneOrientation.Portrait) { IsLive = true };
    }

    /// <summary>Raised after a scene's objects are built and before any of them wakes (layout happens here).</summary>
    public event Action<Scene>? SceneBuilt;

    /// <summary>Raised after a scene has been activated (its wakes and enables have run).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Builds in place of a scene whose builder threw, given the emptied scene and the exception; null leaves the
    /// scene empty. An exception from it is logged too.
    /// </summary>
    public Action<Scene, Exception>? BuildFailed { get; set; }

    /// <summary>The scenes of the game by build position.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>The scene the game is in.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene holding objects kept across loads.</summary>
    public Scene KeptScene { get; }

    /// <summary>True while a load is waiting to be applied.</summary>
    public bool IsLoadPending => _pending is not null;

    /// <summary>The pending load, if any.</summary>
    public SceneLoadOperation? PendingLoad => _pending;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Replaces the build list.</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        _buildList.Clear();
        foreach (var s in scenes)
        {
            if (_buildList.Exists(d => d.Name == s.Name)) throw new ArgumentException($"Scene '{s.Name}' is in the build list twice.", nameof(scenes));
            _buildList.Add(s);
        }
    }

    /// <summary>The build position of a scene name, or -1.</summary>
    public int BuildIndexOf(string name) => _buildList.FindIndex(d => d.Name == name);

    /// <summary>Switches to a scene by name at the end of the frame.</summary>
    public void LoadScene(string name) => Request(BuildIndexOf(name), name, isAsync: false);

    /// <summary>Switches to a scene by build position at the end of the frame.</summary>
    public void LoadScene(int buildIndex) => Request(buildIndex, $"#{buildIndex}", isAsync: false);

    /// <summary>Loads a scene in the background; returns null when the request is ignored.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name) => Request(BuildIndexOf(name), name, isAsync: true);

    /// <summary>Loads a scene by build position in the background; returns null when the request is ignored.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildIndex) => Request(buildIndex, $"#{buildIndex}", isAsync: true);

    private SceneLoadOperation? Request(int index, string label, bool isAsync)
    {
        if (index < 0 || index >= _buildList.Count)
        {
            _engine.Log.Error($"Scene {label} is not in the build list; load ignored.");
            return null;
        }
        if (_pending is not null)
        {
            _engine.Log.Warning($"Load of scene '{_buildList[index].Name}' ignored: '{_pending.SceneName}' is still loading.");
            return null;
        }
        _pending = new SceneLoadOperation(_buildList[index], index, _engine.Time.FrameCount, isAsync);
        return _pending;
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var root = go.Transform.Root.GameObject;
        if (ReferenceEquals(root.Scene, KeptScene)) return;
        var from = root.Scene;
        from.RemoveRoot(root);
        // An object kept while its scene is still being built wakes together with that scene.
        if (!from.IsLive) from.KeptDuringBuild.Add(root);
        root.MoveToScene(KeptScene);
        KeptScene.AddRoot(root);
    }

    /// <summary>Applies a pending load whose time has come (end of frame).</summary>
    internal void ProcessPending()
    {
        var op = _pending;
        if (op is null) return;
        op.Progress = 0.9f;
        // A background load takes at least one frame, so the caller can hold its activation in the request frame.
        if (op.IsAsync && _engine.Time.FrameCount <= op.RequestFrame) return;
        if (!op.AllowSceneActivation) return;
        _pending = null;
        SwitchTo(op.Definition, op.BuildIndex);
        op.Progress = 1f;
        op.IsDone = true;
    }

    /// <summary>Replaces the active scene now (boot, tests).</summary>
    internal void SwitchTo(SceneDefinition def, int buildIndex)
    {
        Unload(ActiveScene);
        var scene = new Scene(def.Name, buildIndex, def.Orientation);
        ActiveScene = scene;
        _building = scene;
        try
        {
            def.Build(scene);
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Building scene '{def.Name}' failed: {e}");
            DiscardBuilt(scene);
            BuildInstead(scene, e);
        }
        finally
        {
            _building = null;
        }
        _engine.Time.LevelLoadTime = _engine.Time.TimeAsDouble;
        SceneBuilt?.Invoke(scene);
        scene.IsLive = true;
        _engine.Lifecycle.Activate([.. scene.Roots, .. scene.KeptDuringBuild]);
        scene.KeptDuringBuild.Clear();
        SceneLoaded?.Invoke(scene);
    }

    // Nothing of a failed build has woken yet: destroying it runs no wake, enable or destroy callback of its own.
    private void DiscardBuilt(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) _engine.Destroyer.DestroyNow(root);
        foreach (var root in scene.KeptDuringBuild) _engine.Destroyer.DestroyNow(root);
        scene.Roots.Clear();
        scene.KeptDuringBuild.Clear();
    }

    private void BuildInstead(Scene scene, Exception failure)
    {
        if (BuildFailed is not { } handler) return;
        try
        {
            handler(scene, failure);
        }
        catch (Exception e)
        {
            _engine.Log.Error($"Building the replacement of scene '{scene.Name}' failed: {e}");
            DiscardBuilt(scene);
        }
    }

    private void Unload(Scene scene)
    {
        scene.IsLive = false;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) _engine.Lifecycle.Deactivate(root);
        foreach (var root in roots) _engine.Destroyer.DestroyNow(root);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Deactivates every scene, kept objects included (quit).</summary>
    internal void DeactivateAll()
    {
        foreach (var root in ActiveScene.Roots.ToArray()) _engine.Lifecycle.Deactivate(root);
        foreach (var root in KeptScene.Roots.ToArray()) _engine.Lifecycle.Deactivate(root);
    }
}
