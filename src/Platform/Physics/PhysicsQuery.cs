namespace Vorna.Platform.Physics;

/// <summary>What the queries and pointer picking of both worlds share: the layer masks and the longest ray.</summary>
internal static class PhysicsQuery
{
    /// <summary>The layer queries skip by default.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Rays never reach further than this, whatever distance is asked for.</summary>
    public const float LongestRay = 100_000f;

    /// <summary>True when a mask includes a layer (only the layer's low five bits count).</summary>
    public static bool InMask(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
