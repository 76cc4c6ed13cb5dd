namespace Vorna.Platform.Physics;

/// <summary>
/// Turns the touching collider pairs an engine finds after each step into enter, stay and exit events and sends
/// them to the behaviours of both sides once the step is over. The 2D and 3D trackers find the pairs and describe
/// the collisions; the bookkeeping is this one.
/// </summary>
/// <remarks>
/// Each step: <see cref="BeginStep"/>, <see cref="Touch"/> for every touching pair (a pair touched twice in a step
/// counts once), then <see cref="EndStep"/>: pairs not touched this step exit, new ones enter, the rest stay, in
/// that order. A pair is its two colliders, lower id first (that one is the event's A), and whether it is a trigger
/// pair. A collider that leaves the simulation ends its pairs at once (<see cref="EndAllOf"/>); the other side hears
/// of it after the next step, before that step's own events. Event data is copied before the first callback runs,
/// so callbacks may change the world freely.
/// </remarks>
internal abstract class ContactTracker<TCollider, TContact, TCollision>
    where TCollider : Component, IPhysicsCollider
    where TContact : class
    where TCollision : class
{
    private readonly Dictionary<PairKey, Pair> _pairs = [];
    private readonly List<Pair> _touched = [];
    private readonly List<PairKey> _ended = [];
    // Pair records of ended touches, reused by the next ones: a bounce makes no garbage.
    private readonly Stack<Pair> _spare = [];
    private readonly List<ContactEvent<TCollider, TCollision>> _events = [];
    private readonly List<ContactEvent<TCollider, TCollision>> _pendingExits = [];
    private readonly List<ContactEvent<TCollider, TCollision>> _dispatching = [];
    private readonly ContactDispatcher<TCollider, TCollision> _dispatcher;
    private int _step;

    protected ContactTracker(ContactDispatcher<TCollider, TCollision> dispatcher) => _dispatcher = dispatcher;

    /// <summary>Number of pairs touching after the last step.</summary>
    public int PairCount => _pairs.Count;

    /// <summary>Ends every pair of a collider that leaves the simulation; the other side hears of it after the next step.</summary>
    public void EndAllOf(TCollider c)
    {
        foreach (var (key, pair) in _pairs)
            if (ReferenceEquals(pair.A, c) || ReferenceEquals(pair.B, c)) _ended.Add(key);
        EndPairs(_pendingExits);
    }

    /// <summary>Sends the queued events: exits of removed colliders first, then the step's exits, enters and stays.</summary>
    public void Dispatch()
    {
        _dispatching.Clear();
        _dispatching.AddRange(_pendingExits);
        _dispatching.AddRange(_events);
        _pendingExits.Clear();
        _events.Clear();
        foreach (var e in _dispatching) _dispatcher.Send(e);
        _dispatching.Clear();
    }

    /// <summary>Starts gathering the pairs of a new step.</summary>
    protected void BeginStep()
    {
        _step++;
        _touched.Clear();
    }

    /// <summary>Records a touching pair; the contact is the engine's record of the touch, null for one found by an overlap test.</summary>
    protected void Touch(TCollider a, TCollider b, bool trigger, TContact? contact)
    {
        var key = a.Id < b.Id ? new PairKey(a.Id, b.Id, trigger) : new PairKey(b.Id, a.Id, trigger);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _spare.Count > 0 ? _spare.Pop() : new Pair();
            if (a.Id < b.Id) pair.Set(a, b, trigger);
            else pair.Set(b, a, trigger);
            pair.IsNew = true;
            _pairs.Add(key, pair);
        }
        else if (pair.Seen == _step)
        {
            return;
        }
        else
        {
            pair.IsNew = false;
        }
        pair.Seen = _step;
        pair.Contact = contact;
        _touched.Add(pair);
    }

    /// <summary>Queues the step's events: exits of the pairs not touched, then enters, then stays.</summary>
    protected void EndStep()
    {
        foreach (var (key, pair) in _pairs)
            if (pair.Seen != _step) _ended.Add(key);
        EndPairs(_events);
        foreach (var pair in _touched)
            if (pair.IsNew) _events.Add(MakeEvent(ContactKind.Enter, pair));
        foreach (var pair in _touched)
            if (!pair.IsNew) _events.Add(MakeEvent(ContactKind.Stay, pair));
    }

    /// <summary>The solid contact as one side sees it, from the engine's record of it when there is one.</summary>
    protected abstract TCollision View(TContact? contact, TCollider self, TCollider other);

    private void EndPairs(List<ContactEvent<TCollider, TCollision>> into)
    {
        foreach (var key in _ended)
        {
            var pair = _pairs[key];
            _pairs.Remove(key);
            into.Add(new(ContactKind.Exit, pair.A, pair.B, pair.Trigger, null, null));
            pair.Set(null!, null!, false);
            _spare.Push(pair);
        }
        _ended.Clear();
    }

    private ContactEvent<TCollider, TCollision> MakeEvent(ContactKind kind, Pair pair)
    {
        if (pair.Trigger) return new(kind, pair.A, pair.B, true, null, null);
        var forA = _dispatcher.Wants(pair.A, kind) ? View(pair.Contact, pair.A, pair.B) : null;
        var forB = _dispatcher.Wants(pair.B, kind) ? View(pair.Contact, pair.B, pair.A) : null;
        return new(kind, pair.A, pair.B, false, forA, forB);
    }

    private readonly record struct PairKey(int A, int B, bool Trigger);

    private sealed class Pair
    {
        public TCollider A = null!;
        public TCollider B = null!;
        public bool Trigger;
        public int Seen;
        public bool IsNew;
        public TContact? Contact;

        public void Set(TCollider a, TCollider b, bool trigger)
        {
            A = a;
            B = b;
            Trigger = trigger;
            Seen = 0;
            Contact = null;
        }
    }
}
