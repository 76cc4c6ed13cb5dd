using System.Numerics;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// Keeps the pet's eating trigger where the player drags food: on the line from the camera through the pet's mouth,
/// at the depth of the food shelf. A plate is dragged across the screen at its own depth, in front of the pet, so a
/// trigger left at the mouth itself would never meet it.
/// </summary>
/// <remarks>
/// Lives on the kitchen room's root, so it works only while the kitchen is shown; when the kitchen is left the
/// trigger goes back to the mouth and its own size. The trigger's radius is set in world units, whatever the pet's
/// scale, to take a plate whose centre comes within <see cref="ReachRadius"/> of the mouth on the screen.
/// </remarks>
internal sealed class MouthReach : Behaviour
{
    /// <summary>How near a plate's centre must come to the mouth, in world units at the shelf's depth.</summary>
    public const float ReachRadius = 0.3f;

    /// <summary>The shelf whose depth the plates are dragged at.</summary>
    public Transform? Shelf;

    private GameObject? _trigger;
    private Vector3 _mouthLocal;
    private float _radius;

    protected override void OnEnable() => _trigger = null;

    protected override void LateUpdate()
    {
        var pet = SingletonVorna.Instance.Alive();
        var trigger = pet?.eatCollider.Alive();
        var camera = Camera.MainOf(Engine);
        if (trigger is null || Shelf is null || camera is null || trigger.Transform.Parent is not { } head) return;
        var sphere = trigger.GetComponent<SphereCollider>();
        if (!ReferenceEquals(trigger, _trigger))
        {
            _trigger = trigger;
            _mouthLocal = trigger.Transform.LocalPosition;
            _radius = sphere?.Radius ?? 0f;
        }
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var mouth = head.TransformPoint(_mouthLocal);
        var mouthDepth = Vector3.Dot(mouth - eye, forward);
        var shelfDepth = Vector3.Dot(Shelf.Position - eye, forward);
        if (mouthDepth <= 1e-3f || shelfDepth <= 1e-3f) return;
        trigger.Transform.Position = eye + (mouth - eye) * (shelfDepth / mouthDepth);
        if (sphere is not null) sphere.Radius = ReachRadius / MathF.Max(1e-4f, trigger.Transform.LossyScale.X);
    }

    /// <summary>
    /// True when a point (a plate's centre) lies within the trigger's sphere. The trigger's contact alone also counts
    /// the plate's own box, which would let food dropped on the belly or beside the head be eaten. A trigger of
    /// another shape is trusted on its contact.
    /// </summary>
    public static bool Reaches(GameObject? trigger, Vector3 point)
    {
        var live = trigger.Alive();
        if (live is null) return false;
        var sphere = live.GetComponent<SphereCollider>();
        if (sphere is null) return true;
        var radius = sphere.Radius * MathF.Abs(live.Transform.LossyScale.X);
        return Vector3.DistanceSquared(live.Transform.TransformPoint(sphere.Center), point) <= radius * radius;
    }

    protected override void OnDisable()
    {
        if (_trigger.Alive() is not { } trigger) return;
        trigger.Transform.LocalPosition = _mouthLocal;
        if (trigger.GetComponent<SphereCollider>() is { } sphere) sphere.Radius = _radius;
        _trigger = null;
    }
}
