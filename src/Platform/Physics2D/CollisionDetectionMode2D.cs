namespace Vorna.Platform.Physics2D;

/// <summary>How a dynamic 2D body finds its contacts along the way it moves in a step.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Swept against static colliders only; a fast body can pass through a moving or kinematic one.</summary>
    Discrete,

    /// <summary>Swept against every collider, kinematic and dynamic bodies included: a fast ball never tunnels.</summary>
    Continuous,
}
