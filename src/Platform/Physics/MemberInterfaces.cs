namespace Vorna.Platform.Physics;

// What the shared membership code reads and writes on the 2D and 3D components and asks of their engine side.
// The components implement these explicitly over their own internal fields, so their public surface stays as it is.

/// <summary>A body component as <see cref="Membership{TWorld, TBody, TCollider}"/> sees it.</summary>
internal interface IMemberBody<TWorld, TCollider>
{
    /// <summary>The world the body takes part in, or null.</summary>
    TWorld? World { get; set; }

    /// <summary>The transform version last read; <see cref="long.MinValue"/> forces a fresh read.</summary>
    long SyncedVersion { set; }

    /// <summary>The colliders the body carries.</summary>
    List<TCollider> Colliders { get; }
}

/// <summary>A collider component as <see cref="Membership{TWorld, TBody, TCollider}"/> sees it.</summary>
internal interface IMemberCollider<TWorld, TBody> : IPhysicsCollider
{
    /// <summary>The world the collider takes part in, or null.</summary>
    TWorld? World { get; set; }

    /// <summary>The body carrying the collider, or null while it is static.</summary>
    TBody? Attached { get; set; }

    /// <summary>True when the engine shapes must be rebuilt at the next sync.</summary>
    bool ShapeDirty { get; set; }

    /// <summary>True when the carrying body must be looked for again at the next sync.</summary>
    bool AttachDirty { get; set; }

    /// <summary>The transform version last read; <see cref="long.MinValue"/> forces a fresh read.</summary>
    long SyncedVersion { set; }

    /// <summary>The object's layer when the shapes were built.</summary>
    int SyncedLayer { get; }
}

/// <summary>The engine side of a world: makes and drops the engine's bodies and shapes as components come and go.</summary>
internal interface IBodyBackend<in TBody, in TCollider>
{
    /// <summary>Brings one body up to date with its component and transform, making it if needed.</summary>
    void SyncBody(TBody rb);

    /// <summary>Removes a collider's shapes from their body (their contacts end without callbacks).</summary>
    void DestroyShapes(TCollider c);

    /// <summary>Drops a collider's own static body; false when it had none.</summary>
    bool DestroyOwnBody(TCollider c);

    /// <summary>Drops a body; its colliders keep no shapes until they are attached again.</summary>
    void DestroyBody(TBody rb);
}
