using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Home;

/// <summary>A foam patch of the tutorial bath: a drop that reaches it washes it and takes one off the soap's count (also for a patch never raised).</summary>
public sealed class destroyColtut : Behaviour, ITriggerEnter
{
    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!other.GameObject.CompareTag(destroyCol.DropTag)) return;
        var box = GameObject.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
        GameObject.GetComponent<Animator>()?.Play(Soap.PatchDown);
        var soap = soapTutorial.instance.Alive();
        if (soap is not null) soap.numberSoap -= 1;
        Destroy(other.GameObject);
    }

    /// <summary>Removes the patch (for its clips' events).</summary>
    public void DestroyIt() => Destroy(GameObject);
}
