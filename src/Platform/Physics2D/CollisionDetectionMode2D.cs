namespace Vorna.Platform.Physics2D;

/// <summary>When a dynamic 2D body is swept along the way it moves in a step (so that it never passes through a collider).</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>
    /// Swept in every step, against every collider: contacts are found at the moment of impact. The sweep's search
    /// makes garbage for every pair of colliders near each other.
    /// </summary>
    Continuous,

    /// <summary>
    /// Swept only in steps where the body moves at least its own inner extent (the shortest way from a shape's centre
    /// to its outline) or turns; a slower step finds its contacts in the step's overlap test, where the body may sink
    /// into a collider by up to one step's travel before it is pushed out. Never passes through a collider, and a
    /// ball at play speed steps without garbage.
    /// </summary>
    SweptWhenFast,
}
