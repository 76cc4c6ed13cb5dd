namespace Vorna.Platform.Physics2D;

/// <summary>The phase of a contact a callback reports.</summary>
internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One contact event between two colliders, with the collision as each side sees it (solid contacts only).</summary>
internal readonly record struct ContactEvent2D(ContactKind Kind, Collider2D A, Collider2D B, bool Trigger, Collision2D? ForA, Collision2D? ForB);
