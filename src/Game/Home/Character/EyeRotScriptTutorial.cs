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
public sealed class EyeRotScriptTutorial : GazeEye
{
    private static readonly List<EyeRotScriptTutorial> s_live = [];

    /// <summary>The object the tutorial eyes look at; null unless scene data sets it.</summary>
    public static GameObject? target;

    /// <summary>Euler degrees added after each follow step (scene data).</summary>
    public Vector3 rotOffset;

    /// <summary>Starts the return of every live tutorial eye.</summary>
    public static void ResetStartRot()
    {
        foreach (var eye in s_live) eye.goToStartRot = true;
    }

    /// <inheritdoc />
    protected override GameObject? CurrentTarget => target;

    /// <inheritdoc />
    protected override void AfterFollow() => Transform.EulerAngles += rotOffset;

    /// <inheritdoc />
    protected override void BeforeReturn() => Engine.Log.Debug("Ociii");

    /// <inheritdoc />
    protected override void OnEnable() => s_live.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => s_live.Remove(this);

    /// <inheritdoc />
    protected override void LateUpdate() => Step(Time.DeltaTime);

    [ResetStatics]
    private static void ResetStatics()
    {
        target = null;
        s_live.Clear();
    }
}
