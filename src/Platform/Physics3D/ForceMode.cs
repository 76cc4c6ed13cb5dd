namespace Vorna.Platform.Physics3D;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector; every mode acts at the next fixed step.</summary>
public enum ForceMode
{
    /// <summary>A force: the velocity changes by force / mass × step time.</summary>
    Force,

    /// <summary>An acceleration: the velocity changes by it × step time, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse: the velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>A velocity change, whatever the mass.</summary>
    VelocityChange,
}
