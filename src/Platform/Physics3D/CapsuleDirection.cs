namespace Vorna.Platform.Physics3D;

/// <summary>The local axis a capsule's length runs along.</summary>
public enum CapsuleDirection
{
    /// <summary>Along the object's x axis.</summary>
    X,

    /// <summary>Along the object's y axis (the default).</summary>
    Y,

    /// <summary>Along the object's z axis.</summary>
    Z,
}
