namespace Vorna.Platform.Animation;

/// <summary>
/// The property names a clip curve can bind on the target object itself; any other name is a custom property
/// handed to the object's <see cref="IAnimatableProperties"/> components.
/// </summary>
/// <remarks>
/// Positions and scales are local. Rotations are local Euler angles in degrees (the <see cref="VectorMath.Euler(float,float,float)"/>
/// convention); components a clip does not animate keep the transform's own. The active flag is a float curve:
/// above 0.5 shows the object, at or below 0.5 hides it.
/// </remarks>
public static class AnimatedProperty
{
    /// <summary>Local position x.</summary>
    public const string PositionX = "position.x";

    /// <summary>Local position y.</summary>
    public const string PositionY = "position.y";

    /// <summary>Local position z.</summary>
    public const string PositionZ = "position.z";

    /// <summary>Local Euler angle about x, degrees.</summary>
    public const string RotationX = "rotation.x";

    /// <summary>Local Euler angle about y, degrees.</summary>
    public const string RotationY = "rotation.y";

    /// <summary>Local Euler angle about z, degrees.</summary>
    public const string RotationZ = "rotation.z";

    /// <summary>Local scale x.</summary>
    public const string ScaleX = "scale.x";

    /// <summary>Local scale y.</summary>
    public const string ScaleY = "scale.y";

    /// <summary>Local scale z.</summary>
    public const string ScaleZ = "scale.z";

    /// <summary>The object's own active flag (value above 0.5 = active).</summary>
    public const string Active = "active";

    internal static PropertyKind KindOf(string property) => property switch
    {
        PositionX => PropertyKind.PositionX,
        PositionY => PropertyKind.PositionY,
        PositionZ => PropertyKind.PositionZ,
        RotationX => PropertyKind.RotationX,
        RotationY => PropertyKind.RotationY,
        RotationZ => PropertyKind.RotationZ,
        ScaleX => PropertyKind.ScaleX,
        ScaleY => PropertyKind.ScaleY,
        ScaleZ => PropertyKind.ScaleZ,
        Active => PropertyKind.Active,
        _ => PropertyKind.Custom,
    };
}

/// <summary>What a float binding writes.</summary>
internal enum PropertyKind
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    Active,
    Custom,
}
