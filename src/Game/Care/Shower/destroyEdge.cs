using Vorna.Platform;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Care;

/// <summary>The border under the pet that catches the water drops.</summary>
public sealed class destroyEdge : Behaviour, ITriggerEnter
{
    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(destroyCol.DropTag)) Destroy(other.GameObject);
    }
}
