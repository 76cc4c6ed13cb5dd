using System.Numerics;
using Vorna.Game.MiniGames.Clocks;

namespace Vorna.Game.Tests.MiniGames.Clocks;

/// <summary>
/// Searches an order in which the point, launched from a start clock along some hand angle, reaches every clock of
/// a level once; a clock is gone once the point has left it, and a waiting clock in the way is hit first.
/// </summary>
internal static class ClockTours
{
    // Angles tried toward a target: its centre, then evenly across the cone in which the point still touches it.
    private const int ConeSteps = 5;

    /// <summary>Seconds of flight of a full tour from <paramref name="start"/>, or null when the level cannot be won from it.</summary>
    public static float? Tour(IReadOnlyList<DataObject> clocks, int start)
    {
        var shown = Enumerable.Repeat(true, clocks.Count).ToArray();
        return Go(clocks, shown, start, clocks.Count - 1, 0f);
    }

    private static float? Go(IReadOnlyList<DataObject> clocks, bool[] shown, int current, int left, float flight)
    {
        if (left == 0) return flight;
        shown[current] = false;
        var from = Centre(clocks[current]);
        foreach (var target in Enumerable.Range(0, clocks.Count).Where(i => shown[i]).OrderBy(i => Vector2.Distance(from, Centre(clocks[i]))))
        {
            if (Reach(clocks, shown, current, target) is not { } distance) continue;
            if (Go(clocks, shown, target, left - 1, flight + distance / ClocksGeometry.PointSpeed) is { } total)
            {
                shown[current] = true;
                return total;
            }
        }
        shown[current] = true;
        return null;
    }

    /// <summary>The flight distance to <paramref name="target"/> along an angle on which it is hit first, or null.</summary>
    public static float? Reach(IReadOnlyList<DataObject> clocks, bool[] shown, int from, int target)
    {
        var origin = Centre(clocks[from]);
        var toTarget = Centre(clocks[target]) - origin;
        var cone = MathF.Asin(MathF.Min(1f, (ClocksGeometry.RadiusOf(clocks[target].scale) + ClocksGeometry.PointRadius) / toTarget.Length()));
        var baseAngle = MathF.Atan2(toTarget.Y, toTarget.X);
        for (var k = 0; k <= ConeSteps; k++)
        {
            foreach (var sign in k == 0 ? new[] { 0 } : new[] { 1, -1 })
            {
                var angle = baseAngle + sign * k * cone / (ConeSteps + 1);
                var (hit, distance) = ClocksGeometry.FirstHit(origin, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), clocks, i => shown[i]);
                if (hit == target) return distance;
            }
        }
        return null;
    }

    public static Vector2 Centre(DataObject clock) => new(clock.position.X, clock.position.Y);
}
