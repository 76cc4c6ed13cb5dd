using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Turns an eyeball towards the shared <see cref="target"/> (the food being dragged) and, once it is let go, back to
/// the eye's own start rotation.
/// </summary>
/// <remarks>
/// Rules, each fixed step of dt seconds:
/// <list type="bullet">
/// <item>With a target the eye's world rotation moves towards looking at it (world up) by the factor
/// dt × <see cref="RotationSpeed"/> × 400, clamped to 1.</item>
/// <item>Without one, while this eye's <see cref="goToStartRot"/> is set, its local rotation moves towards
/// <see cref="startRot"/> by dt × 500 (one step of 2 ms or more gets there); on arrival the flag clears.</item>
/// <item>Each eye has its own return flag, so both eyes finish their return; <see cref="ResetStartRot"/> starts it for
/// every live eye. The start rotation is read at start, relative to the eye's parent, so a turn of the whole pet
/// between start and return does not skew it.</item>
/// </list>
/// </remarks>
public sealed class EyeRotScript : Behaviour
{
    private const float FollowFactor = 400f;
    private const float ReturnFactor = 500f;

    private static readonly List<EyeRotScript> s_live = [];

    /// <summary>The object the eyes look at; null when nothing is dragged.</summary>
    public static GameObject? target;

    /// <summary>Follow speed (scene data).</summary>
    public float RotationSpeed = 1f;

    /// <summary>The last computed target rotation (world).</summary>
    public Quaternion _lookRotation = Quaternion.Identity;

    /// <summary>The last unit direction to the target.</summary>
    public Vector3 _direction;

    /// <summary>The local rotation to return to.</summary>
    public Quaternion startRot = Quaternion.Identity;

    /// <summary>This eye's return is under way.</summary>
    public bool goToStartRot;

    /// <summary>Not used.</summary>
    public Vector3 rotOffset;

    /// <summary>Starts the return of every live eye (the feeding calls it when the food is let go).</summary>
    public static void ResetStartRot()
    {
        foreach (var eye in s_live) eye.goToStartRot = true;
    }

    /// <summary>Records the current rotation as the start rotation and ends any return.</summary>
    public void GetStartRot()
    {
        startRot = Transform.LocalRotation;
        goToStartRot = false;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => s_live.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => s_live.Remove(this);

    /// <inheritdoc />
    protected internal override void Start() => GetStartRot();

    /// <inheritdoc />
    protected internal override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        var look = target.Alive();
        if (look is not null)
        {
            var to = look.Transform.Position - Transform.Position;
            _direction = to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero;
            _lookRotation = VectorMath.LookRotation(_direction, Vector3.UnitY);
            Transform.Rotation = VectorMath.Slerp(Transform.Rotation, _lookRotation, dt * RotationSpeed * FollowFactor);
        }
        else if (goToStartRot)
        {
            Transform.LocalRotation = VectorMath.Slerp(Transform.LocalRotation, startRot, dt * ReturnFactor);
            if (VectorMath.Angle(Transform.LocalRotation, startRot) == 0f) goToStartRot = false;
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        target = null;
        s_live.Clear();
    }
}
