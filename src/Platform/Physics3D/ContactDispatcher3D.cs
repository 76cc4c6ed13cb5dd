namespace Vorna.Platform.Physics3D;

/// <summary>
/// Calls the 3D contact callbacks on the behaviours of a collider's object and, when different, of its body's
/// object, while that object is active (also on disabled behaviours), each through the engine's guard.
/// </summary>
internal sealed class ContactDispatcher3D
{
    private readonly EngineModule _owner;
    private readonly Action<Behaviour>[] _triggerCalls;
    private readonly Action<Behaviour>[] _collisionCalls;
    private Collider? _other;
    private Collision? _collision;

    public ContactDispatcher3D(EngineModule owner)
    {
        _owner = owner;
        _triggerCalls =
        [
            b => ((ITriggerEnter)b).OnTriggerEnter(_other!),
            b => ((ITriggerStay)b).OnTriggerStay(_other!),
            b => ((ITriggerExit)b).OnTriggerExit(_other!),
        ];
        _collisionCalls =
        [
            b => ((ICollisionEnter)b).OnCollisionEnter(_collision!),
            b => ((ICollisionStay)b).OnCollisionStay(_collision!),
            b => ((ICollisionExit)b).OnCollisionExit(_collision!),
        ];
    }

    /// <summary>True when some behaviour would receive a collision callback of this kind for the collider.</summary>
    public bool Wants(Collider self, ContactKind3D kind) => Has(self.GameObject, kind) || Has(self.Attached?.GameObject, kind);

    /// <summary>Delivers one event to both sides.</summary>
    public void Send(in ContactEvent3D e)
    {
        Deliver(e.A, e.B, e.Kind, e.Trigger, e.ForA);
        Deliver(e.B, e.A, e.Kind, e.Trigger, e.ForB);
    }

    private void Deliver(Collider self, Collider other, ContactKind3D kind, bool trigger, Collision? collision)
    {
        if (!trigger && collision is null)
        {
            if (kind != ContactKind3D.Exit || !Wants(self, kind)) return;
            collision = new Collision(other, self, [], ContactTracker3D.VelocityOf(self) - ContactTracker3D.VelocityOf(other));
        }
        var call = trigger ? _triggerCalls[(int)kind] : _collisionCalls[(int)kind];
        var own = self.GameObject;
        var body = self.Attached?.GameObject;
        Call(own, kind, trigger, other, collision, call);
        if (body is not null && !ReferenceEquals(body, own)) Call(body, kind, trigger, other, collision, call);
    }

    private void Call(GameObject go, ContactKind3D kind, bool trigger, Collider other, Collision? collision, Action<Behaviour> call)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsDestroyed: false, Awoken: true } b || !Handles(b, kind, trigger)) continue;
            if (!go.ActiveInHierarchy) return;
            _other = other;
            _collision = collision;
            _owner.Engine.Guard(b, call);
        }
        _other = null;
        _collision = null;
    }

    private static bool Has(GameObject? go, ContactKind3D kind)
    {
        if (go is null || !go.ActiveInHierarchy) return false;
        foreach (var c in go.ComponentList)
            if (c is Behaviour && Handles(c, kind, trigger: false)) return true;
        return false;
    }

    private static bool Handles(Component c, ContactKind3D kind, bool trigger) => (trigger, kind) switch
    {
        (true, ContactKind3D.Enter) => c is ITriggerEnter,
        (true, ContactKind3D.Stay) => c is ITriggerStay,
        (true, ContactKind3D.Exit) => c is ITriggerExit,
        (false, ContactKind3D.Enter) => c is ICollisionEnter,
        (false, ContactKind3D.Stay) => c is ICollisionStay,
        _ => c is ICollisionExit,
    };
}
