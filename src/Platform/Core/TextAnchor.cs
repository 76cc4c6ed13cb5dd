namespace Vorna.Platform;

/// <summary>Where text sits in its rectangle or around its origin (interface text, world text), and where a layout group places its children.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
