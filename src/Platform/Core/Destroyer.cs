namespace Vorna.Platform;

/// <summary>
/// Deferred destruction: objects and components marked during a frame are destroyed at its end, in the order marked.
/// </summary>
/// <remarks>
/// Until then a marked object still counts as a child and keeps receiving callbacks this frame, except that a
/// behaviour that has not started yet will not start. Destroying an object first runs the disables of its live
/// behaviours (whole hierarchy), then the destroy callbacks of every behaviour that woke, then detaches it.
/// A destroy with a delay waits in scaled game time.
/// </remarks>
internal sealed class Destroyer(Engine engine)
{
    private readonly List<EngineObject> _pending = [];
    private readonly List<EngineObject> _batch = [];
    private readonly List<(EngineObject Target, double Due)> _timed = [];

    public void Schedule(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _timed.Add((obj, engine.Time.TimeAsDouble + delay));
            return;
        }
        if (obj is GameObject go) MarkScheduled(go);
        _pending.Add(obj);
    }

    private static void MarkScheduled(GameObject go)
    {
        go.DestroyScheduled = true;
        foreach (var c in go.Transform.ChildList) MarkScheduled(c.GameObject);
    }

    /// <summary>Destroys everything marked so far (and whatever their destroy callbacks mark in turn).</summary>
    public void ProcessEndOfFrame()
    {
        if (_timed.Count > 0)
        {
            var now = engine.Time.TimeAsDouble;
            for (var i = _timed.Count - 1; i >= 0; i--)
            {
                if (_timed[i].Due > now) continue;
                var target = _timed[i].Target;
                _timed.RemoveAt(i);
                Schedule(target, 0f);
            }
        }
        while (_pending.Count > 0)
        {
            _batch.Clear();
            _batch.AddRange(_pending);
            _pending.Clear();
            foreach (var obj in _batch) DestroyNow(obj);
        }
        _batch.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                engine.Log.Error($"Cannot destroy the transform of '{t.Name}'; destroy the object instead.");
                break;
            case Behaviour b:
                if (b.EnableCalled) engine.Lifecycle.Disable(b);
                FinishComponent(b);
                b.GameObject.RemoveComponent(b);
                break;
            case Component c:
                FinishComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        MarkScheduled(go);
        engine.Lifecycle.Deactivate(go);
        Finish(go);
        go.Transform.DetachFromParentForDestroy();
        if (go.Transform.Parent is null) go.Scene.RemoveRoot(go);
    }

    private void Finish(GameObject go)
    {
        foreach (var c in go.ComponentList) FinishComponent(c);
        go.IsDestroyed = true;
        foreach (var child in go.Transform.ChildList) Finish(child.GameObject);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            engine.Routines.StopAll(b);
            engine.Invokes.Cancel(b, null);
            if (b.Awoken) engine.Guard(b, static b => b.OnDestroy());
        }
        engine.Guard(c, static c => c.OnComponentDestroyed());
        c.IsDestroyed = true;
    }

    /// <summary>Forgets pending work (engine shutdown).</summary>
    public void Clear()
    {
        _pending.Clear();
        _timed.Clear();
    }
}
