using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorna.Platform.Physics2D;

/// <summary>Conversions between scene values and Aether's (1 scene unit = 1 Aether metre; degrees to radians).</summary>
internal static class Physics2DConvert
{
    public static AVec ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToScene(AVec v) => new(v.X, v.Y);

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
