namespace Vorna.Platform.Physics;

/// <summary>
/// Which bodies and colliders take part in one world and which body carries each collider: the same rules for 2D
/// and 3D, with the engine's bodies and shapes made and dropped by the world's <see cref="IBodyBackend{TBody, TCollider}"/>.
/// </summary>
/// <remarks>
/// A component takes part from <c>Register</c> until <c>Unregister</c> (disabled, hidden or destroyed); both are
/// no-ops when repeated. A collider belongs to the nearest body on its object or an ancestor whose object is active
/// in the hierarchy, registering that body if needed; it looks again (<see cref="Reattach"/>) at the sync after a
/// body above it came or went. A leaving collider ends its contacts, then loses its shapes and its own body; a
/// leaving body ends the contacts of its colliders, which become static at the next sync.
/// </remarks>
internal sealed class Membership<TWorld, TBody, TCollider>(TWorld world, IBodyBackend<TBody, TCollider> backend, Action<TCollider> endContacts)
    where TWorld : class
    where TBody : Component, IMemberBody<TWorld, TCollider>
    where TCollider : Component, IMemberCollider<TWorld, TBody>
{
    /// <summary>The bodies taking part, in the order they joined.</summary>
    public List<TBody> Bodies { get; } = [];

    /// <summary>The colliders taking part, in the order they joined.</summary>
    public List<TCollider> Colliders { get; } = [];

    /// <summary>Lets a collider take part; its body and shapes are found at the next sync.</summary>
    public void Register(TCollider c)
    {
        if (ReferenceEquals(c.World, world)) return;
        c.World = world;
        c.AttachDirty = c.ShapeDirty = true;
        c.SyncedVersion = long.MinValue;
        Colliders.Add(c);
    }

    /// <summary>Takes a collider out: its contacts end, its shapes and own body go.</summary>
    public void Unregister(TCollider c)
    {
        if (!ReferenceEquals(c.World, world)) return;
        endContacts(c);
        backend.DestroyShapes(c);
        backend.DestroyOwnBody(c);
        c.Attached?.Colliders.Remove(c);
        Colliders.Remove(c);
        c.World = null;
    }

    /// <summary>Lets a body take part; the colliders on its object and below look for their body again.</summary>
    public void Register(TBody rb)
    {
        if (ReferenceEquals(rb.World, world)) return;
        rb.World = world;
        rb.SyncedVersion = long.MinValue;
        Bodies.Add(rb);
        foreach (var c in rb.GameObject.GetComponentsInChildren<TCollider>(true)) c.AttachDirty = true;
    }

    /// <summary>Takes a body out: its colliders' contacts end and they look for another body at the next sync.</summary>
    public void Unregister(TBody rb)
    {
        if (!ReferenceEquals(rb.World, world)) return;
        foreach (var c in rb.Colliders)
        {
            endContacts(c);
            c.AttachDirty = true;
            c.Attached = null;
        }
        backend.DestroyBody(rb);
        rb.Colliders.Clear();
        Bodies.Remove(rb);
        rb.World = null;
    }

    /// <summary>Ends the contacts of every collider a body carries.</summary>
    public void EndContacts(TBody rb)
    {
        foreach (var c in rb.Colliders) endContacts(c);
    }

    /// <summary>Finds the collider's body again; a change of body (or leaving its own static body) rebuilds its shapes.</summary>
    public void Reattach(TCollider c)
    {
        var rb = FindBodyFor(c);
        c.AttachDirty = false;
        if (!ReferenceEquals(rb, c.Attached))
        {
            backend.DestroyShapes(c);
            c.Attached?.Colliders.Remove(c);
            c.Attached = rb;
            c.ShapeDirty = true;
        }
        if (rb is null) return;
        if (!rb.Colliders.Contains(c)) rb.Colliders.Add(c);
        if (backend.DestroyOwnBody(c)) c.ShapeDirty = true;
    }

    /// <summary>Marks for rebuilding the colliders built on either layer, after the layer matrix changed.</summary>
    public void LayersChanged(int layerA, int layerB)
    {
        foreach (var c in Colliders)
            if (c.SyncedLayer == layerA || c.SyncedLayer == layerB) c.ShapeDirty = true;
    }

    private TBody? FindBodyFor(TCollider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<TBody>();
            if (rb is null || !t.GameObject.ActiveInHierarchy) continue;
            Register(rb);
            backend.SyncBody(rb);
            return rb;
        }
        return null;
    }
}
