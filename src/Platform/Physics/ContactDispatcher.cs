namespace Vorna.Platform.Physics;

/// <summary>
/// Calls the contact callbacks on the behaviours of a collider's object and, when different, of its body's object.
/// A behaviour receives them while its object is active in the hierarchy, whether or not the behaviour itself is
/// enabled (so a callback can enable it). Each call goes through the engine's guard, so a throwing callback is
/// logged and the others still run. The 2D and 3D dispatchers add only their callback interfaces.
/// </summary>
internal abstract class ContactDispatcher<TCollider, TCollision>
    where TCollider : Component, IPhysicsCollider
    where TCollision : class
{
    private readonly EngineModule _owner;
    private readonly Action<Behaviour> _call;
    private ContactKind _kind;
    private bool _trigger;
    private TCollider? _other;
    private TCollision? _collision;

    protected ContactDispatcher(EngineModule owner)
    {
        _owner = owner;
        _call = b =>
        {
            if (_trigger) CallTrigger(b, _kind, _other!);
            else CallCollision(b, _kind, _collision!);
        };
    }

    /// <summary>True when some behaviour would receive a collision callback of this kind for the collider.</summary>
    public bool Wants(TCollider self, ContactKind kind) => Has(self.GameObject, kind) || Has(self.BodyObject, kind);

    /// <summary>Delivers one event to both sides.</summary>
    public void Send(in ContactEvent<TCollider, TCollision> e)
    {
        Deliver(e.A, e.B, e.Kind, e.Trigger, e.ForA);
        Deliver(e.B, e.A, e.Kind, e.Trigger, e.ForB);
    }

    /// <summary>True when the component implements the callback interface of this kind.</summary>
    protected abstract bool Handles(Component c, ContactKind kind, bool trigger);

    /// <summary>Calls a trigger callback on a behaviour that <see cref="Handles"/> it.</summary>
    protected abstract void CallTrigger(Behaviour b, ContactKind kind, TCollider other);

    /// <summary>Calls a collision callback on a behaviour that <see cref="Handles"/> it.</summary>
    protected abstract void CallCollision(Behaviour b, ContactKind kind, TCollision collision);

    /// <summary>The collision of an exit queued without one: no points, the relative velocity of now.</summary>
    protected abstract TCollision ExitCollision(TCollider self, TCollider other);

    private void Deliver(TCollider self, TCollider other, ContactKind kind, bool trigger, TCollision? collision)
    {
        if (!trigger && collision is null)
        {
            if (kind != ContactKind.Exit || !Wants(self, kind)) return;
            collision = ExitCollision(self, other);
        }
        var own = self.GameObject;
        var body = self.BodyObject;
        Call(own, kind, trigger, other, collision);
        if (body is not null && !ReferenceEquals(body, own)) Call(body, kind, trigger, other, collision);
    }

    private void Call(GameObject go, ContactKind kind, bool trigger, TCollider other, TCollision? collision)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsDestroyed: false, Awoken: true } b || !Handles(b, kind, trigger)) continue;
            if (!go.ActiveInHierarchy) return;
            _kind = kind;
            _trigger = trigger;
            _other = other;
            _collision = collision;
            _owner.Engine.Guard(b, _call);
        }
        _other = null;
        _collision = null;
    }

    private bool Has(GameObject? go, ContactKind kind)
    {
        if (go is null || !go.ActiveInHierarchy) return false;
        foreach (var c in go.ComponentList)
            if (c is Behaviour && Handles(c, kind, trigger: false)) return true;
        return false;
    }
}
