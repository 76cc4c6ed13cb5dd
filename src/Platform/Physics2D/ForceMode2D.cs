namespace Vorna.Platform.Physics2D;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> reads its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in mass units per second squared, integrated over the next fixed step.</summary>
    Force,

    /// <summary>An impulse: the velocity changes by impulse / mass at the next fixed step.</summary>
    Impulse,
}
