namespace Vorna.Platform.Physics3D;

/// <summary>The phase of a contact a callback reports.</summary>
internal enum ContactKind3D
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One contact event between two colliders, with the collision as each side sees it (solid contacts only).</summary>
internal readonly record struct ContactEvent3D(ContactKind3D Kind, Collider A, Collider B, bool Trigger, Collision? ForA, Collision? ForB);
