using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The tutorial's eyeball: like <see cref="EyeRotScript"/>, but on its own shared <see cref="target"/> and with a
/// fixed turn added after each follow step.
/// </summary>
/// <remarks>
/// Rules, each late update of dt seconds:
/// <list type="bullet">
/// <item>With a target the eye's world rotation moves towards looking at it (world up) by dt ×
/// <see cref="RotationSpeed"/> × 400, clamped to 1; then its Euler angles grow by <see cref="rotOffset"/>.</item>
/// <item>Without one, while this eye's <see cref="goToStartRot"/> is set, its local rotation moves towards
/// <see cref="startRot"/> by dt × 500, logging "Ociii"; on arrival the flag clears.</item>
/// <item>Nothing sets <see cref="target"/> or calls <see cref="ResetStartRot"/> but scene data, so the eye rests
/// otherwise. Each eye has its own return flag so every eye finishes its return.</item>
/// </list>
/// </remarks>
public sealed class EyeRotScriptTutorial : Behaviour
{
    private const float FollowFactor = 400f;
    private const float ReturnFactor = 500f;

    private static readonly List<EyeRotScriptTutorial> s_live = [];

    /// <summary>The object the tutorial eyes look at; null unless scene data sets it.</summary>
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

    /// <summary>Euler degrees added after each follow step (scene data).</summary>
    public Vector3 rotOffset;

    /// <summary>Starts the return of every live tutorial eye.</summary>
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
    protected internal override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        var look = target.Alive();
        if (look is not null)
        {
            var to = look.Transform.Position - Transform.Position;
            _direction = to.LengthSquared() > 0f ? Vector3.Normalize(to) : Vector3.Zero;
            _lookRotation = VectorMath.LookRotation(_direction, Vector3.UnitY);
            Transform.Rotation = VectorMath.Slerp(Transform.Rotation, _lookRotation, dt * RotationSpeed * FollowFactor);
            Transform.EulerAngles += rotOffset;
        }
        else if (goToStartRot)
        {
            Engine.Log.Info("Ociii");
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
