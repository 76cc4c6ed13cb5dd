using System.Numerics;
using Vorna.Platform.Physics;

namespace Vorna.Platform.Physics2D;

/// <summary>
/// A solid contact as one of its two colliders sees it: the other side, the touching points and the speed of impact.
/// </summary>
/// <remarks>
/// <see cref="Collider"/>, <see cref="GameObject"/> and <see cref="Rigidbody"/> describe the side the receiver
/// touched; <see cref="OwnCollider"/> is the receiver's own collider. Normals point from the touched collider
/// towards the receiving one. The relative velocity is the receiver's body velocity minus the other's, taken before the solver
/// pushed them apart on the step the contact began. An exit carries no points.
/// </remarks>
public sealed class Collision2D
{
    // Mirrors Physics3D.Collision on purpose: each namespace keeps its own public contact type.
    internal Collision2D(Collider2D collider, Collider2D own, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        Collider = collider;
        OwnCollider = own;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>The object of the collider that was touched (its name and tag decide most reactions).</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the collider that was touched.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body the touched collider belongs to, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The receiver's body, or null.</summary>
    public Rigidbody2D? OwnRigidbody => OwnCollider.AttachedRigidbody;

    /// <summary>The touching points (empty for an exit).</summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    /// <summary>Number of touching points.</summary>
    public int ContactCount => Contacts.Count;

    /// <summary>The receiver's velocity minus the other body's at the moment of impact.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>The touching point at an index.</summary>
    public ContactPoint2D GetContact(int index)
    {
        PhysicsChecks.ContactIndex(index, Contacts.Count, Collider);
        return Contacts[index];
    }
}
