using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Physics3D;

namespace Vorna.Game.Care;

/// <summary>
/// A foam patch: a tap in the home shakes the whole foam off (not while the soap is held); a drop that reaches it
/// washes it away.
/// </summary>
public sealed class destroyCol : Behaviour, ITriggerEnter
{
    /// <summary>Tag of a water drop.</summary>
    public const string DropTag = "colDestroy";

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        // Only the home's shower has this soap; the tutorial's bath brings its own.
        if (Engine.Scenes.ActiveScene.BuildIndex != GameScenes.HomePosition) return;
        var soap = Soap.instance.Alive();
        if (soap is null || soap.isSoaping) return;
        if (soap.numberSoap > 0) soap.sapunicaslika.Alive()?.Play("sapunicavrati");
        soap.StopCoroutine(nameof(Soap.DestroySoaps));
        soap.StartCoroutine(nameof(Soap.DestroyClick));
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!other.GameObject.CompareTag(DropTag)) return;
        if (GameObject.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (GameObject.GetComponent<Animator>() is { } patch)
        {
            if (Soap.instance.Alive() is { } soap) soap.PatchWashed(patch);
            else patch.Play(Soap.PatchDown);
        }
        Destroy(other.GameObject);
    }

    /// <summary>Removes the patch (for the patch's own animation events).</summary>
    public void DestroyIt() => Destroy(GameObject);
}
