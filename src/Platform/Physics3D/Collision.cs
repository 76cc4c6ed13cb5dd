using System.Numerics;
using Vorna.Platform.Physics;

namespace Vorna.Platform.Physics3D;

/// <summary>
/// A solid 3D contact as one of its two colliders sees it: the other side, the touching points and the speed of impact.
/// </summary>
/// <remarks>
/// <see cref="Collider"/> is the collider that was touched; normals point from it towards the receiver. The
/// relative velocity is the receiver's body velocity minus the other's, taken when the contact began, before the
/// solver separated them. An exit carries no points.
/// </remarks>
public sealed class Collision
{
    // Mirrors Physics2D.Collision2D on purpose: each namespace keeps its own public contact type.
    internal Collision(Collider collider, Collider own, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = collider;
        OwnCollider = own;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider OwnCollider { get; }

    /// <summary>The object of the collider that was touched.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the collider that was touched.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body of the collider that was touched, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The touching points (empty for an exit).</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>Number of touching points.</summary>
    public int ContactCount => Contacts.Count;

    /// <summary>The receiver's velocity minus the other body's when the contact began.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The touching point at an index.</summary>
    public ContactPoint GetContact(int index)
    {
        PhysicsChecks.ContactIndex(index, Contacts.Count, Collider);
        return Contacts[index];
    }
}
