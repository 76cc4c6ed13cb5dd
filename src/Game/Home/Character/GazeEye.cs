using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// What both gaze-following eyes do: turn towards a target while there is one, and once it is gone return to the
/// eye's own start rotation. Each kind of eye keeps its own shared target and list of live eyes (its statics).
/// </summary>
/// <remarks>
/// A follow step moves the world rotation towards looking at the target (world up) by dt × <see cref="RotationSpeed"/>
/// × 400, clamped to 1; a return step moves the local rotation towards <see cref="startRot"/> by dt × 500, and the
/// eye's own <see cref="goToStartRot"/> clears on arrival. The start rotation is read at start, relative to the
/// parent.
/// </remarks>
public abstract class GazeEye : Behaviour
{
    private const float FollowFactor = 400f;
    private const float ReturnFactor = 500f;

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

    /// <summary>Records the current rotation as the start rotation and ends any return.</summary>
    public void GetStartRot()
    {
        startRot = Transform.LocalRotation;
        goToStartRot = false;
    }

    /// <summary>The target of this kind of eye.</summary>
    protected abstract GameObject? CurrentTarget { get; }

    /// <summary>Called after each follow step.</summary>
    protected virtual void AfterFollow() { }

    /// <summary>Called before each return step.</summary>
    protected virtual void BeforeReturn() { }

    /// <inheritdoc />
    protected override void Start() => GetStartRot();

    /// <summary>One step of dt seconds: follow the target, or return to the start rotation.</summary>
    protected void Step(float dt)
    {
        var look = CurrentTarget.Alive();
        if (look is not null)
        {
            var to = look.Transform.Position - Transform.Position;
            _direction = to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero;
            _lookRotation = VectorMath.LookRotation(_direction, Vector3.UnitY);
            Transform.Rotation = VectorMath.Slerp(Transform.Rotation, _lookRotation, dt * RotationSpeed * FollowFactor);
            AfterFollow();
        }
        else if (goToStartRot)
        {
            BeforeReturn();
            Transform.LocalRotation = VectorMath.Slerp(Transform.LocalRotation, startRot, dt * ReturnFactor);
            if (VectorMath.Angle(Transform.LocalRotation, startRot) == 0f) goToStartRot = false;
        }
    }
}
