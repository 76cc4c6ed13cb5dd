namespace Vorna.Platform;

/// <summary>
/// The engine's book of behaviours: wakes, enables, starts, disables and the ordered list the frame loop walks.
/// </summary>
/// <remarks>
/// Activation of a hierarchy (scene activation, <see cref="GameObject.SetActive"/>, instantiation) first marks every
/// object that became active, then runs wake (once) and enable for their behaviours sorted by execution order, so every
/// wake of the batch sees the whole batch active. Newly enabled behaviours join the per-frame list at the next phase
/// boundary, never in the middle of a pass. Behaviours that stop being live are dropped from the list at the end of
/// the frame.
/// </remarks>
internal sealed class Lifecycle(Engine engine)
{
    private static readonly Comparison<Behaviour> s_byOrder = static (a, b) =>
    {
        var c = a.Hooks.Order.CompareTo(b.Hooks.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparer<Behaviour> s_comparer = Comparer<Behaviour>.Create(s_byOrder);

    private readonly List<Behaviour> _live = new(256);
    private readonly List<Behaviour> _pendingAdd = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Behaviour> _startBatch = [];
    private readonly List<GameObject> _objectBatch = [];
    private readonly List<Behaviour> _behaviourBatch = [];
    private long _sequence;
    private int _activationDepth;

    /// <summary>Number of behaviours in the per-frame list (for tests and benchmarks).</summary>
    public int LiveCount => _live.Count;

    public void Register(Behaviour b)
    {
        b.Hooks = BehaviourHooks.For(b.GetType());
        b.Sequence = ++_sequence;
    }

    private readonly GameObject[] _single = new GameObject[1];

    /// <summary>Recomputes an object's active state in the hierarchy and runs the wakes, enables or disables that follow.</summary>
    public void RefreshActive(GameObject go)
    {
        var want = ShouldBeActive(go);
        if (want == go.ActiveInHierarchy) return;
        if (want)
        {
            // One object shown again (a pooled effect, a bullet) must not allocate: a held one-slot list, read
            // only while the roots are marked, before any wake can come back in here.
            _single[0] = go;
            Activate(_single);
            _single[0] = null!;
        }
        else Deactivate(go);
    }

    /// <summary>Activates several hierarchies as one batch (a whole scene), sorting their wakes by execution order.</summary>
    public void Activate(IReadOnlyList<GameObject> roots)
    {
        var objects = _activationDepth == 0 ? _objectBatch : [];
        var behaviours = _activationDepth == 0 ? _behaviourBatch : [];
        objects.Clear();
        behaviours.Clear();
        _activationDepth++;
        try
        {
            for (var i = 0; i < roots.Count; i++) MarkActive(roots[i], objects);
            foreach (var go in objects)
            {
                foreach (var c in go.ComponentList)
                {
                    if (c is Behaviour b) behaviours.Add(b);
                    else engine.Guard(c, static c => c.OnHierarchyActiveChanged(true));
                }
            }
            behaviours.Sort(s_byOrder);
            foreach (var b in behaviours)
            {
                if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
                if (!b.Awoken)
                {
                    b.Awoken = true;
                    engine.Guard(b, static b => b.Awake());
                }
                if (b.Enabled && !b.EnableCalled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed) Enable(b);
            }
        }
        finally
        {
            _activationDepth--;
            objects.Clear();
            behaviours.Clear();
        }
    }

    private static void MarkActive(GameObject go, List<GameObject> into)
    {
        if (go.IsDestroyed || go.ActiveInHierarchy || !ShouldBeActive(go)) return;
        go.ActiveInHierarchy = true;
        into.Add(go);
        foreach (var child in go.Transform.ChildList) MarkActive(child.GameObject, into);
    }

    private static bool ShouldBeActive(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return false;
        var parent = go.Transform.Parent;
        return parent is null ? go.Scene.IsLive : parent.GameObject.ActiveInHierarchy;
    }

    /// <summary>Deactivates an object and its active descendants: disables run, routines end.</summary>
    public void Deactivate(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = false;
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour b && b.EnableCalled) Disable(b);
        }
        foreach (var c in go.ComponentList)
        {
            if (c is not Behaviour) engine.Guard(c, static c => c.OnHierarchyActiveChanged(false));
        }
        engine.Routines.StopAllOnObject(go);
        foreach (var child in go.Transform.ChildList) Deactivate(child.GameObject);
    }

    /// <summary>Wakes and enables a behaviour added at run time to a live object.</summary>
    public void WakeAdded(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            engine.Guard(b, static b => b.Awake());
        }
        if (b.Enabled && !b.EnableCalled && b.GameObject.ActiveInHierarchy && !b.IsDestroyed) Enable(b);
    }

    public void Enable(Behaviour b)
    {
        b.EnableCalled = true;
        if (!b.InRegistry)
        {
            b.InRegistry = true;
            _pendingAdd.Add(b);
        }
        if (!b.Started && !b.StartPending)
        {
            b.StartPending = true;
            _pendingStart.Add(b);
        }
        engine.Guard(b, static b => b.OnEnable());
    }

    public void Disable(Behaviour b)
    {
        b.EnableCalled = false;
        engine.Guard(b, static b => b.OnDisable());
    }

    /// <summary>Runs every pending start (including ones queued by starts in this pass) in execution order.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            if (_startBatch.Count > 1) _startBatch.Sort(s_byOrder);
            foreach (var b in _startBatch)
            {
                b.StartPending = false;
                if (b.Started || b.IsDestroyed || !b.EnableCalled || b.GameObject.DestroyScheduled) continue;
                b.Started = true;
                engine.Guard(b, static b => b.Start());
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Moves behaviours enabled since the last boundary into the ordered per-frame list.</summary>
    public void MergePending()
    {
        if (_pendingAdd.Count == 0) return;
        foreach (var b in _pendingAdd)
        {
            var i = _live.BinarySearch(b, s_comparer);
            _live.Insert(i < 0 ? ~i : i, b);
        }
        _pendingAdd.Clear();
    }

    public void RunUpdate()
    {
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _live[i];
            if (b.EnableCalled && b.Started && b.Hooks.HasUpdate && !b.IsDestroyed) engine.Guard(b, static b => b.Update());
        }
    }

    public void RunFixedUpdate()
    {
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _live[i];
            if (b.EnableCalled && b.Started && b.Hooks.HasFixedUpdate && !b.IsDestroyed) engine.Guard(b, static b => b.FixedUpdate());
        }
    }

    public void RunLateUpdate()
    {
        var n = _live.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _live[i];
            if (b.EnableCalled && b.Started && b.Hooks.HasLateUpdate && !b.IsDestroyed) engine.Guard(b, static b => b.LateUpdate());
        }
    }

    /// <summary>Behaviours live this frame, in order (snapshot for quit and look-ups).</summary>
    public void CopyLive(List<Behaviour> into)
    {
        foreach (var b in _live)
            if (b.EnableCalled && !b.IsDestroyed) into.Add(b);
        foreach (var b in _pendingAdd)
            if (b.EnableCalled && !b.IsDestroyed && !into.Contains(b)) into.Add(b);
    }

    /// <summary>Drops behaviours that are no longer live (end of frame).</summary>
    public void Compact()
    {
        var w = 0;
        for (var r = 0; r < _live.Count; r++)
        {
            var b = _live[r];
            if (b.EnableCalled && !b.IsDestroyed) _live[w++] = b;
            else b.InRegistry = false;
        }
        if (w < _live.Count) _live.RemoveRange(w, _live.Count - w);
    }
}
