using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Turns the neck towards the shared <see cref="target"/> after the animation of each frame, or away from it when
/// the pet is full (hunger at 0.95 or more).
/// </summary>
/// <remarks>
/// Rules, each late update of dt seconds: with a target at T and the neck at N the look direction is N→T, or when
/// full the unit vector of (−0.25 T.x, T.y ÷ −5, 0.25 T.z) − N ÷ 2; the world rotation moves towards looking along it
/// by dt × <see cref="RotationSpeed"/>. Without a target, while <see cref="goToStartRot"/> is set (scene data starts
/// it through <see cref="ResetStartRot"/>), the local rotation moves towards <see cref="startRot"/> by dt × 50 and the
/// flag clears on arrival. The start rotation is read at start and again by <see cref="GetStartRot"/>.
/// </remarks>
public sealed class NeckRotScriptNew : Behaviour
{
    private const float FullAt = 0.95f;
    private const float ReturnFactor = 50f;

    /// <summary>The object the neck turns to; null when nothing is dragged.</summary>
    public static GameObject? target;

    /// <summary>Follow speed (scene data).</summary>
    public float RotationSpeed = 5f;

    /// <summary>The last computed target rotation (world).</summary>
    public Quaternion _lookRotation = Quaternion.Identity;

    /// <summary>The last unit look direction.</summary>
    public Vector3 _direction;

    /// <summary>The local rotation to return to.</summary>
    public Quaternion startRot = Quaternion.Identity;

    /// <summary>A return is under way.</summary>
    public bool goToStartRot;

    /// <summary>Records the current rotation as the start rotation.</summary>
    public void GetStartRot() => startRot = Transform.LocalRotation;

    /// <summary>Starts this neck's return.</summary>
    public void ResetStartRot() => goToStartRot = true;

    /// <inheritdoc />
    protected override void Start() => GetStartRot();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        var look = target.Alive();
        if (look is not null)
        {
            var t = look.Transform.Position;
            var n = Transform.Position;
            var way = S_HungerManager.currentHungerLevel < FullAt
                ? t - n
                : new Vector3(-0.25f * t.X, t.Y / -5f, 0.25f * t.Z) - n / 2f;
            _direction = way.LengthSquared() > 0f ? Vector3.Normalize(way) : Vector3.Zero;
            _lookRotation = VectorMath.LookRotation(_direction, Vector3.UnitY);
            Transform.Rotation = VectorMath.Slerp(Transform.Rotation, _lookRotation, dt * RotationSpeed);
        }
        else if (goToStartRot)
        {
            Transform.LocalRotation = VectorMath.Slerp(Transform.LocalRotation, startRot, dt * ReturnFactor);
            if (VectorMath.Angle(Transform.LocalRotation, startRot) == 0f) goToStartRot = false;
        }
    }

    [ResetStatics]
    private static void ResetStatics() => target = null;
}
