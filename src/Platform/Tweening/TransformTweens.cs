using System.Numerics;

namespace Vorna.Platform.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale; each belongs to the transform and dies with its object.
/// </summary>
/// <remarks>
/// Move, rotate and scale tweens go from the value at their start to the end value; punches swing around the value at
/// their start and come back to it. Rotations turn the short way to the end rotation given as Euler degrees.
/// </remarks>
public static class TransformTweens
{
    private static readonly Func<Vector3, Vector3, float, Vector3> s_lerp3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float, float> s_lerp1 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> s_slerp = static (a, b, t) => Quaternion.Slerp(a, b, t);

    /// <summary>Moves to a world position.</summary>
    public static Tween DOMove(this Transform t, Vector3 endValue, float duration) =>
        V3(t, () => t.Position, v => t.Position = v, endValue, duration);

    /// <summary>Moves the world x.</summary>
    public static Tween DOMoveX(this Transform t, float endValue, float duration) =>
        V1(t, () => t.Position.X, x => t.Position = t.Position with { X = x }, endValue, duration);

    /// <summary>Moves the world y.</summary>
    public static Tween DOMoveY(this Transform t, float endValue, float duration) =>
        V1(t, () => t.Position.Y, y => t.Position = t.Position with { Y = y }, endValue, duration);

    /// <summary>Moves the world z.</summary>
    public static Tween DOMoveZ(this Transform t, float endValue, float duration) =>
        V1(t, () => t.Position.Z, z => t.Position = t.Position with { Z = z }, endValue, duration);

    /// <summary>Moves to a local position.</summary>
    public static Tween DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        V3(t, () => t.LocalPosition, v => t.LocalPosition = v, endValue, duration);

    /// <summary>Moves the local x.</summary>
    public static Tween DOLocalMoveX(this Transform t, float endValue, float duration) =>
        V1(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, endValue, duration);

    /// <summary>Moves the local y.</summary>
    public static Tween DOLocalMoveY(this Transform t, float endValue, float duration) =>
        V1(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, endValue, duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tween DOScale(this Transform t, Vector3 endValue, float duration) =>
        V3(t, () => t.LocalScale, v => t.LocalScale = v, endValue, duration);

    /// <summary>Scales uniformly to a local scale.</summary>
    public static Tween DOScale(this Transform t, float endValue, float duration) => DOScale(t, new Vector3(endValue), duration);

    /// <summary>Turns to a world rotation given as Euler degrees.</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration) =>
        new ValueTween<Quaternion>(EngineOf(t), () => t.Rotation, q => t.Rotation = q, VectorMath.Euler(endEuler), duration, t, s_slerp);

    /// <summary>Turns to a local rotation given as Euler degrees.</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        new ValueTween<Quaternion>(EngineOf(t), () => t.LocalRotation, q => t.LocalRotation = q, VectorMath.Euler(endEuler), duration, t, s_slerp);

    /// <summary>Punches the local scale (see <see cref="PunchTween"/>).</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(EngineOf(t), () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Punches the local position (see <see cref="PunchTween"/>).</summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(EngineOf(t), () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Kills the transform's tweens; returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);

    private static ValueTween<Vector3> V3(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(EngineOf(t), get, set, end, duration, t, s_lerp3);

    private static ValueTween<float> V1(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(EngineOf(t), get, set, end, duration, t, s_lerp1);

    private static Engine EngineOf(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.GameObject.Engine;
    }
}
