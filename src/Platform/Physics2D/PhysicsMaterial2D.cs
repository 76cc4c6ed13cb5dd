namespace Vorna.Platform.Physics2D;

/// <summary>
/// The surface of a 2D collider: friction and bounciness.
/// </summary>
/// <remarks>
/// Two touching surfaces combine as friction = sqrt(a × b) and bounciness = max(a, b), so a ball of bounciness 1
/// and friction 0 bounces without loss off any wall. A collider uses its own material, else its body's, else the
/// world's default (friction 0.4, bounciness 0). A change reaches the colliders at the next physics step.
/// </remarks>
public sealed class PhysicsMaterial2D
{
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>Makes a material with the default friction 0.4 and bounciness 0.</summary>
    public PhysicsMaterial2D(string name = "PhysicsMaterial2D")
    {
        Name = name;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>Coulomb friction, 0 or more.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Friction of material '{Name}' must be 0 or more, not {value}.");
            _friction = value;
            Version++;
        }
    }

    /// <summary>Restitution: 0 no bounce, 1 a bounce that keeps the speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Bounciness of material '{Name}' must be 0 or more, not {value}.");
            _bounciness = value;
            Version++;
        }
    }

    internal int Version { get; private set; }
}
