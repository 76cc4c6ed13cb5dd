using System.Numerics;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Scenes;

namespace Vorna.Platform;

/// <summary>
/// One running game: objects, time, scheduling, scenes and the modules, advanced one frame per <see cref="Step"/>.
/// </summary>
/// <remarks>
/// Engines are instances, so tests can run several; game code reaches the one running on its thread through
/// <see cref="Current"/> (set when the engine is made and at the start of every frame).
/// </remarks>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic] private static Engine? t_current;

    private readonly List<EngineModule> _modules = [];
    private readonly Stack<Scene> _buildTargets = new();
    private double _accumulator;
    private bool _inFrame;
    private bool _quitRequested;

    /// <summary>Makes an engine with an empty active scene and makes it current on this thread.</summary>
    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Logger();
        Time = new Time(options.Clock ?? new SystemClock());
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Content = options.Content ?? ContentStore.BesideProgram();
        Prefs = options.Prefs ?? Storage.PreferenceStore.InMemory(Log);
        _ownsDataFolder = options.DataFolder is null;
        DataFolder = Path.GetFullPath(options.DataFolder ?? Path.Combine(Path.GetTempPath(), "vorna-data-" + Guid.NewGuid().ToString("N")));
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Messages = new MessageDispatcher(this);
        Scenes = new SceneManager(this);
        Time.Begin();
        t_current = this;
        Input = AddModule(new Input.InputModule());
    }

    /// <summary>Touches, pointer and keys of the frame.</summary>
    public Input.InputModule Input { get; }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => t_current ?? throw new InvalidOperationException("No engine is current on this thread; make one first.");

    /// <summary>The engine running on this thread, or null.</summary>
    public static Engine? CurrentOrNull => t_current;

    /// <summary>The engine's log.</summary>
    public Logger Log { get; }

    /// <summary>The clock values of the current frame.</summary>
    public Time Time { get; }

    /// <summary>The engine's random source (seedable through the options).</summary>
    public Random Random { get; }

    /// <summary>Data files and text resources by relative path.</summary>
    public ContentStore Content { get; }

    /// <summary>
    /// The folder of the player's own files (the phone's persistent data folder). Created on demand by its users;
    /// a folder the engine made up for itself (no folder given) is deleted when the engine is disposed.
    /// </summary>
    public string DataFolder { get; }

    private readonly bool _ownsDataFolder;

    /// <summary>The size of the game's screen.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The preference store; its writes are committed at the end of every frame.</summary>
    public Storage.PreferenceStore Prefs { get; }

    /// <summary>Scenes, the build list and scene switches.</summary>
    public SceneManager Scenes { get; }

    /// <summary>True once the engine has quit; further steps do nothing.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>The modules in the order they run.</summary>
    public IReadOnlyList<EngineModule> Modules => _modules;

    internal Lifecycle Lifecycle { get; }
    internal Destroyer Destroyer { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal MessageDispatcher Messages { get; }

    /// <summary>Number of behaviours in the per-frame list.</summary>
    public int LiveBehaviourCount => Lifecycle.LiveCount;

    /// <summary>Number of running routines.</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>Makes this engine the one that game code on this thread reaches.</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>Adds a module; it runs after the modules added before it.</summary>
    public T AddModule<T>(T module) where T : EngineModule
    {
        ArgumentNullException.ThrowIfNull(module);
        if (_modules.Contains(module)) throw new InvalidOperationException($"{module.GetType().Name} was added twice.");
        module.Engine = this;
        _modules.Add(module);
        module.OnAttach();
        return module;
    }

    /// <summary>The first module of a type, or null.</summary>
    public T? GetModule<T>() where T : class
    {
        foreach (var m in _modules)
            if (m is T t) return t;
        return null;
    }

    /// <summary>Builds and activates a scene of the build list now, before the first frame.</summary>
    public void Boot(string sceneName)
    {
        var index = Scenes.BuildIndexOf(sceneName);
        if (index < 0) throw new ArgumentException($"Scene '{sceneName}' is not in the build list.", nameof(sceneName));
        Boot(index);
    }

    /// <summary>Builds and activates the scene at a build position now.</summary>
    public void Boot(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)Scenes.BuildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"Build position {buildIndex} is not in the build list.");
        MakeCurrent();
        Scenes.SwitchTo(Scenes.BuildList[buildIndex], buildIndex);
    }

    /// <summary>
    /// Runs one frame. Frame order:
    /// (1) modules' <see cref="EngineModule.FrameStart"/> (queued activity answers);
    /// (2) modules' <see cref="EngineModule.SampleInput"/> (touches, keys, pointer events);
    /// (3) pending starts, then for each fixed step of 0.02 s of game time in the accumulator: fixed updates, modules'
    ///     <see cref="EngineModule.FixedStep"/> (physics step, trigger and collision callbacks), routines waiting for
    ///     the fixed step;
    /// (4) pending starts, updates, routines, due delayed calls, modules' <see cref="EngineModule.AfterUpdate"/>;
    /// (5) modules' <see cref="EngineModule.Animate"/> (animators fire their events, tweens), late updates;
    /// (6) modules' <see cref="EngineModule.Render"/> (the draw list), end-of-frame routines;
    /// (7) deferred destroys, then quit or a pending scene switch (the old scene's disables and destroys before the new
    ///     scene's wakes), modules' <see cref="EngineModule.EndFrame"/>, and last the preference store's commit.
    /// </summary>
    public void Step()
    {
        if (HasQuit) return;
        MakeCurrent();
        _inFrame = true;
        try
        {
            Time.BeginFrame();
            RunModules(static m => m.FrameStart());
            RunModules(static m => m.SampleInput());

            Lifecycle.MergePending();
            Lifecycle.RunPendingStarts();
            RunFixedSteps();

            Lifecycle.RunPendingStarts();
            Lifecycle.MergePending();
            Lifecycle.RunUpdate();
            Routines.RunUpdatePhase();
            Invokes.RunDue();
            RunModules(static m => m.AfterUpdate());

            RunModules(static m => m.Animate());
            Lifecycle.MergePending();
            Lifecycle.RunLateUpdate();

            RunModules(static m => m.Render());
            InEndOfFrame = true;
            Routines.RunEndOfFramePhase();
            InEndOfFrame = false;

            Destroyer.ProcessEndOfFrame();
            if (_quitRequested) RunQuit();
            else Scenes.ProcessPending();
            Lifecycle.Compact();
            RunModules(static m => m.EndFrame());
            CommitStore();
        }
        finally
        {
            _inFrame = false;
            InEndOfFrame = false;
        }
    }

    /// <summary>True while end-of-frame routines run (the frame's pixels are readable then).</summary>
    public bool InEndOfFrame
    {
        get => ScreenCapture.IsInEndOfFrame;
        private set => ScreenCapture.IsInEndOfFrame = value;
    }

    /// <summary>Reads the pixels of the frame just drawn, during end-of-frame routines.</summary>
    public Textures.ScreenCapture ScreenCapture { get; } = new();

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _accumulator += Time.FrameDelta;
        var guard = 0;
        while (_accumulator >= step - 1e-7 && guard++ < 1000)
        {
            _accumulator -= step;
            Time.AdvanceFixed();
            Time.InFixedTimeStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                RunModules(static m => m.FixedStep());
            }
            finally
            {
                Time.InFixedTimeStep = false;
            }
            Routines.RunFixedPhase();
            Lifecycle.RunPendingStarts();
            Lifecycle.MergePending();
        }
        if (_accumulator < 0) _accumulator = 0;
    }

    private void RunModules(Action<EngineModule> hook)
    {
        // By index: a hook may add a module (a renderer made in a callback adds the render module); it joins at once.
        for (var i = 0; i < _modules.Count; i++)
        {
            var m = _modules[i];
            try
            {
                hook(m);
            }
            catch (Exception e)
            {
                Log.Error($"{m.GetType().Name} failed: {e}");
            }
        }
    }

    /// <summary>
    /// Quits the game: every live behaviour's quit callback, then every disable and destroy of every scene (kept
    /// objects too), then the store commits. Inside a frame this happens at the frame's end; outside, at once.
    /// </summary>
    public void Quit()
    {
        if (HasQuit) return;
        if (_inFrame) _quitRequested = true;
        else
        {
            MakeCurrent();
            RunQuit();
        }
    }

    private void RunQuit()
    {
        _quitRequested = false;
        var live = new List<Behaviour>();
        Lifecycle.CopyLive(live);
        foreach (var b in live) Guard(b, static b => b.OnApplicationQuit());
        Scenes.DeactivateAll();
        foreach (var root in Scenes.ActiveScene.Roots.ToArray()) Destroyer.DestroyNow(root);
        foreach (var root in Scenes.KeptScene.Roots.ToArray()) Destroyer.DestroyNow(root);
        try
        {
            Prefs.Save();
        }
        catch (Exception e)
        {
            Log.Error($"Saving the preference store at quit failed: {e}");
        }
        HasQuit = true;
        RunModules(static m => m.Shutdown());
    }

    private void CommitStore()
    {
        try
        {
            Prefs.Commit();
        }
        catch (Exception e)
        {
            Log.Error($"Committing the preference store failed: {e}");
        }
    }

    internal void Guard<T>(T target, Action<T> call) where T : EngineObject
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Error($"{target.GetType().Name} on '{target.Name}' threw: {e}");
        }
    }

    // ---- creation ---------------------------------------------------------------------------------------------

    internal Scene SceneForNewObjects => _buildTargets.Count > 0 ? _buildTargets.Peek() : Scenes.SceneForNewObjects;

    /// <summary>Creates an instance of a prefab under a parent (or as a root of the active scene).</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null) => Instantiate(prefab, null, null, parent);

    /// <summary>Creates an instance of a prefab at a world position and rotation.</summary>
    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(prefab, (Vector3?)position, rotation, parent);

    private GameObject Instantiate(Prefab prefab, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        var staging = new Scene("(prefab)", -1, SceneOrientation.Portrait);
        GameObject go;
        _buildTargets.Push(staging);
        try
        {
            go = new GameObject(this, prefab.Name, static _ => new Transform());
            go.SetActiveSilently(false);
            prefab.Build(go);
        }
        finally
        {
            _buildTargets.Pop();
        }
        var target = parent?.GameObject.Scene ?? Scenes.ActiveScene;
        foreach (var root in staging.Roots.ToArray())
        {
            staging.RemoveRoot(root);
            root.MoveToScene(target);
            target.AddRoot(root);
            if (!ReferenceEquals(root, go)) Lifecycle.RefreshActive(root);
        }
        if (parent is not null) go.Transform.SetParent(parent, false);
        if (position is { } p) go.Transform.Position = p;
        if (rotation is { } r) go.Transform.Rotation = r;
        go.SetActive(prefab.StartsActive);
        return go;
    }
}
