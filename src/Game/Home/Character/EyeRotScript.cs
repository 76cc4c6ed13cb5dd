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
public sealed class EyeRotScript : GazeEye
{
    private static readonly List<EyeRotScript> s_live = [];

    /// <summary>The object the eyes look at; null when nothing is dragged.</summary>
    public static GameObject? target;

    /// <summary>Not used.</summary>
    public Vector3 rotOffset;

    /// <summary>Starts the return of every live eye (the feeding calls it when the food is let go).</summary>
    public static void ResetStartRot()
    {
        foreach (var eye in s_live) eye.goToStartRot = true;
    }

    /// <inheritdoc />
    protected override GameObject? CurrentTarget => target;

    /// <inheritdoc />
    protected override void OnEnable() => s_live.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => s_live.Remove(this);

    /// <inheritdoc />
    protected override void FixedUpdate() => Step(Time.DeltaTime);

    [ResetStatics]
    private static void ResetStatics()
    {
        target = null;
        s_live.Clear();
    }
}
