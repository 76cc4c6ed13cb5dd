using System.Reflection;

namespace Vorna.Platform;

/// <summary>
/// Delayed and repeating calls of a behaviour's parameterless methods by name, on scaled game time.
/// </summary>
/// <remarks>
/// Due calls run after the frame's updates and routines. A repeating call whose period is shorter than the frame
/// runs as many times as periods have passed (catch-up), each run moving its due time by one period; a period of 0
/// or less runs once a frame. Calls keep running while the object is inactive or the behaviour disabled and end
/// when it is destroyed. Cancel by name cancels every pending call of that name. An unknown name is logged as an
/// error and nothing is scheduled. At time scale 0 nothing comes due. Finished records are kept for reuse, with
/// their bound call, so a behaviour that reschedules itself (a check every few seconds) makes no garbage.
/// </remarks>
internal sealed class InvokeScheduler(Engine engine)
{
    private const int MostKeptRecords = 64;

    private sealed class Pending
    {
        public Behaviour Owner = null!;
        public string Name = "";
        public MethodInfo Method = null!;
        public Action? Call;
        public double Due;
        public double Period;
        public bool Cancelled;
    }

    private readonly List<Pending> _pending = new(256);
    private readonly List<Pending> _finished = new(MostKeptRecords);

    /// <summary>Number of pending calls.</summary>
    public int Count => _pending.Count;

    public void Schedule(Behaviour owner, string methodName, float delay, float period)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var method = MethodCache.FindParameterless(owner.GetType(), methodName);
        if (method is null)
        {
            engine.Log.Error($"'{owner.Name}' ({owner.GetType().Name}) has no parameterless method '{methodName}' to invoke.");
            return;
        }
        var p = Reuse(owner, method);
        p.Name = methodName;
        p.Due = engine.Time.TimeAsDouble + Math.Max(0f, delay);
        p.Period = period;
        p.Cancelled = false;
        _pending.Add(p);
    }

    // A finished record of the same call is taken back with its bound delegate. Records of other live calls are
    // left alone (taking one would only make its own call allocate next time); one whose owner is gone is rebound.
    private Pending Reuse(Behaviour owner, MethodInfo method)
    {
        var gone = -1;
        for (var i = _finished.Count - 1; i >= 0; i--)
        {
            var same = _finished[i];
            if (same.Owner.IsDestroyed) gone = i;
            if (!ReferenceEquals(same.Owner, owner) || same.Method != method) continue;
            _finished.RemoveAt(i);
            return same;
        }
        Pending p;
        if (gone >= 0)
        {
            p = _finished[gone];
            _finished.RemoveAt(gone);
        }
        else
        {
            p = new Pending();
        }
        p.Owner = owner;
        p.Method = method;
        p.Call = method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : null;
        return p;
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var p in _pending)
            if (ReferenceEquals(p.Owner, owner) && (name is null || p.Name == name)) p.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string? name)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && ReferenceEquals(p.Owner, owner) && (name is null || p.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that has come due by now.</summary>
    public void RunDue()
    {
        var now = engine.Time.TimeAsDouble + 1e-9;
        var n = _pending.Count;
        for (var i = 0; i < n; i++)
        {
            var p = _pending[i];
            if (p.Owner.IsDestroyed) p.Cancelled = true;
            var guard = 0;
            while (!p.Cancelled && p.Due <= now)
            {
                if (p.Period < 0) p.Cancelled = true;
                else p.Due = p.Period > 0 ? p.Due + p.Period : now + 1e-6;
                Run(p);
                if (++guard > 10000)
                {
                    engine.Log.Error($"Repeating call '{p.Name}' on '{p.Owner.Name}' fell too far behind; skipping ahead.");
                    p.Due = now + Math.Max(p.Period, 0);
                    break;
                }
            }
        }
        var w = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (!p.Cancelled) _pending[w++] = p;
            else if (!p.Owner.IsDestroyed) Keep(p);
        }
        if (w < _pending.Count) _pending.RemoveRange(w, _pending.Count - w);
    }

    private void Run(Pending p)
    {
        try
        {
            if (p.Call is not null) p.Call();
            else p.Method.Invoke(p.Owner, null);
        }
        catch (Exception e)
        {
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            engine.Log.Error($"Delayed call '{p.Name}' on '{p.Owner.Name}' threw: {inner}");
        }
    }

    // The newest records are kept; past the limit the oldest is let go.
    private void Keep(Pending p)
    {
        if (_finished.Count == MostKeptRecords) _finished.RemoveAt(0);
        _finished.Add(p);
    }

    public void Clear()
    {
        _pending.Clear();
        _finished.Clear();
    }
}
