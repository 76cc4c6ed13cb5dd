namespace Vorna.Platform.Physics2D;

/// <summary>
/// Calls the contact callbacks on the behaviours of a collider's object and, when different, of its body's object.
/// A behaviour receives them while its object is active in the hierarchy, whether or not the behaviour itself is
/// enabled (so a callback can enable it). Each call goes through the engine's guard, so a throwing callback is
/// logged and the others still run.
/// </summary>
internal sealed class ContactDispatcher2D
{
    private readonly EngineModule _owner;
    private readonly Action<Behaviour>[] _triggerCalls;
    private readonly Action<Behaviour>[] _collisionCalls;
    private Collider2D? _other;
    private Collision2D? _collision;

    public ContactDispatcher2D(EngineModule owner)
    {
        _owner = owner;
        _triggerCalls =
        [
            b => ((ITriggerEnter2D)b).OnTriggerEnter2D(_other!),
            b => ((ITriggerStay2D)b).OnTriggerStay2D(_other!),
            b => ((ITriggerExit2D)b).OnTriggerExit2D(_other!),
        ];
        _collisionCalls =
        [
            b => ((ICollisionEnter2D)b).OnCollisionEnter2D(_collision!),
            b => ((ICollisionStay2D)b).OnCollisionStay2D(_collision!),
            b => ((ICollisionExit2D)b).OnCollisionExit2D(_collision!),
        ];
    }

    /// <summary>True when some behaviour would receive a collision callback of this kind for the collider.</summary>
    public bool Wants(Collider2D self, ContactKind kind)
    {
        var (first, second) = Receivers(self);
        return Has(first, kind) || Has(second, kind);

        static bool Has(GameObject? go, ContactKind kind)
        {
            if (go is null || !go.ActiveInHierarchy) return false;
            foreach (var c in go.ComponentList)
                if (c is Behaviour && Handles(c, kind, trigger: false)) return true;
            return false;
        }
    }

    /// <summary>Delivers one event to both sides.</summary>
    public void Send(in ContactEvent2D e)
    {
        Deliver(e.A, e.B, e.Kind, e.Trigger, e.ForA);
        Deliver(e.B, e.A, e.Kind, e.Trigger, e.ForB);
    }

    private void Deliver(Collider2D self, Collider2D other, ContactKind kind, bool trigger, Collision2D? collision)
    {
        if (!trigger && collision is null)
        {
            if (kind != ContactKind.Exit || !Wants(self, kind)) return;
            collision = new Collision2D(other, self, [], ContactTracker2D.VelocityOf(self) - ContactTracker2D.VelocityOf(other));
        }
        var call = trigger ? _triggerCalls[(int)kind] : _collisionCalls[(int)kind];
        var (first, second) = Receivers(self);
        Call(first, kind, trigger, other, collision, call);
        if (second is not null && !ReferenceEquals(second, first)) Call(second, kind, trigger, other, collision, call);
    }

    private void Call(GameObject? go, ContactKind kind, bool trigger, Collider2D other, Collision2D? collision, Action<Behaviour> call)
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return;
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

    private static (GameObject First, GameObject? Second) Receivers(Collider2D c) => (c.GameObject, c.Attached?.GameObject);

    private static bool Handles(Component c, ContactKind kind, bool trigger) => (trigger, kind) switch
    {
        (true, ContactKind.Enter) => c is ITriggerEnter2D,
        (true, ContactKind.Stay) => c is ITriggerStay2D,
        (true, ContactKind.Exit) => c is ITriggerExit2D,
        (false, ContactKind.Enter) => c is ICollisionEnter2D,
        (false, ContactKind.Stay) => c is ICollisionStay2D,
        _ => c is ICollisionExit2D,
    };
}
