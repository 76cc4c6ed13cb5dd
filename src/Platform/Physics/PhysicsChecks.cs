using System.Numerics;

namespace Vorna.Platform.Physics;

/// <summary>
/// The argument checks of the 2D and 3D bodies and colliders, so both sides reject the same values with the same
/// exceptions: a message that names the setting and the object, and the setting as the parameter name unless the
/// caller gives another.
/// </summary>
internal static class PhysicsChecks
{
    /// <summary>Throws <see cref="ArgumentException"/> unless the number is finite.</summary>
    public static void Finite(float v, string what, Component owner, string? param = null)
    {
        if (!float.IsFinite(v)) throw NotFinite(v, what, owner, param);
    }

    /// <summary>Throws <see cref="ArgumentException"/> unless both coordinates are finite.</summary>
    public static void Finite(Vector2 v, string what, Component owner, string? param = null)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw NotFinite(v, what, owner, param);
    }

    /// <summary>Throws <see cref="ArgumentException"/> unless every coordinate is finite.</summary>
    public static void Finite(Vector3 v, string what, Component owner, string? param = null)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) throw NotFinite(v, what, owner, param);
    }

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> unless the number is finite and 0 or more (sizes, damping).</summary>
    public static void NotNegative(float v, string what, Component owner)
    {
        if (!(v >= 0f) || float.IsInfinity(v)) throw new ArgumentOutOfRangeException(what, $"{what} of '{owner.Name}' must be 0 or more, not {v}.");
    }

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> unless the number is finite and more than 0 (mass).</summary>
    public static void Positive(float v, string what, Component owner, string param)
    {
        if (!(v > 0f) || float.IsInfinity(v)) throw new ArgumentOutOfRangeException(param, $"{what} of '{owner.Name}' must be more than 0, not {v}.");
    }

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> unless the index picks one of a collision's points.</summary>
    public static void ContactIndex(int index, int count, Component touched)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"The contact with '{touched.Name}' has {count} points; index {index} is out of range.");
    }

    private static ArgumentException NotFinite<T>(T v, string what, Component owner, string? param) =>
        new($"{what} of '{owner.Name}' must be finite, not {v}.", param ?? what);
}
