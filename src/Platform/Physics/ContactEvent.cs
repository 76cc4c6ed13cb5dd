namespace Vorna.Platform.Physics;

/// <summary>The phase of a contact a callback reports.</summary>
internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One contact event between two colliders, with the collision as each side sees it (solid contacts only).</summary>
internal readonly record struct ContactEvent<TCollider, TCollision>(
    ContactKind Kind, TCollider A, TCollider B, bool Trigger, TCollision? ForA, TCollision? ForB)
    where TCollision : class;
