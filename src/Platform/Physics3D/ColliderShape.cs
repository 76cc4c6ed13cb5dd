using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorna.Platform.Physics3D;

/// <summary>A Jitter shape placed in its body's frame that knows the collider it stands for.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation)
{
    public Collider Owner { get; } = owner;

    /// <summary>The owner's layer when the shape was built.</summary>
    public int Layer { get; } = owner.GameObject.Layer & 31;

    /// <summary>Whether the owner was a trigger when the shape was built.</summary>
    public bool IsTrigger { get; } = owner.IsTrigger;
}
