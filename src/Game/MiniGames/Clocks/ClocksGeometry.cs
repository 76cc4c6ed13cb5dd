using System.Numerics;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The geometry of the clocks board: a landscape orthographic view centred on the origin, round clocks and a round
/// point that flies straight along the hand of the clock it leaves. The scene builder sizes the camera, the
/// clock template and the colliders from these numbers.
/// </summary>
public static class ClocksGeometry
{
    /// <summary>Half the view's height in world units (the orthographic size).</summary>
    public const float HalfHeight = 5f;

    /// <summary>Width over height of the landscape design resolution (1920 x 1080).</summary>
    public const float Aspect = 1920f / 1080f;

    /// <summary>Half the view's width in world units.</summary>
    public const float HalfWidth = HalfHeight * Aspect;

    /// <summary>Radius of a clock's collider at scale 1.</summary>
    public const float ClockRadius = 0.5f;

    /// <summary>Radius of the point's collider.</summary>
    public const float PointRadius = 0.15f;

    /// <summary>The point's speed, units per second.</summary>
    public const float PointSpeed = 5f;

    /// <summary>The collider radius of a clock of the given local scale.</summary>
    public static float RadiusOf(Vector3 scale) => ClockRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    /// <summary>The hand's world up direction at an angle about z (degrees, counter-clockwise from up).</summary>
    public static Vector2 HandDirection(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>True when the point has left the view: beyond its half width or half height (on the edge it is not).</summary>
    public static bool IsOffScreen(Vector2 position, float halfHeight = HalfHeight, float aspect = Aspect) =>
        MathF.Abs(position.X) > halfHeight * aspect || MathF.Abs(position.Y) > halfHeight;

    /// <summary>
    /// The first shown clock that a point launched from <paramref name="origin"/> along <paramref name="direction"/>
    /// touches, and the distance it flies until then; -1 when it touches none.
    /// </summary>
    public static (int Clock, float Distance) FirstHit(Vector2 origin, Vector2 direction, IReadOnlyList<DataObject> clocks, Func<int, bool> shown)
    {
        ArgumentNullException.ThrowIfNull(clocks);
        ArgumentNullException.ThrowIfNull(shown);
        var d = Vector2.Normalize(direction);
        var best = (Clock: -1, Distance: float.PositiveInfinity);
        for (var i = 0; i < clocks.Count; i++)
        {
            if (!shown(i)) continue;
            var centre = new Vector2(clocks[i].position.X, clocks[i].position.Y);
            var reach = RadiusOf(clocks[i].scale) + PointRadius;
            var toCentre = centre - origin;
            var along = Vector2.Dot(toCentre, d);
            var miss = toCentre.LengthSquared() - along * along;
            if (along < 0f || miss > reach * reach) continue;
            var t = MathF.Max(0f, along - MathF.Sqrt(reach * reach - miss));
            if (t < best.Distance) best = (i, t);
        }
        return best;
    }
}
