namespace Vorna.Platform.Rendering;

/// <summary>Where new particles start and which way they fly, in the particle system's own space.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> in the x-y plane, flying along +z and spreading up to <see cref="ParticleSystem.ShapeAngle"/> degrees toward the rim.</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, flying outward.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> in the x-y plane, flying outward in that plane.</summary>
    Circle,
}

/// <summary>Whether live particles move with the particle system's object or stay where they were emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles live in the object's space and follow it.</summary>
    Local,

    /// <summary>Particles live in world space and are left behind when the object moves.</summary>
    World,
}

/// <summary>A number of particles emitted at once when the system's playback time reaches a moment.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>A value drawn uniformly between two bounds for each new particle (a constant when both are equal).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    /// <summary>A constant.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>A value between the bounds.</summary>
    public float Sample(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
