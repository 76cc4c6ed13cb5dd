using System.Numerics;

namespace Vorna.Game.Coloring.Raster;

/// <summary>The offsets of each anti-alias pattern from a pixel's corner, in the order the rasterizers sum them.</summary>
internal static class SamplePatterns
{
    private static readonly Vector2[][] s_offsets =
    [
        [new(0.5f, 0.5f)],
        [new(0.25f, 0.5f), new(0.75f, 0.5f)],
        [new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)],
        [new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)],
        Grid([0f, 0.3f, 0.7f, 1f]),
        [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f), .. Grid([0.2f, 0.4f, 0.6f, 0.8f]), new(0.5f, 0f), new(0.5f, 1f), new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0.5f)],
        [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f),
            new(0.5f + 0.258f, 0.5f + 0.965f), new(0.5f - 0.965f, 0.5f - 0.258f), new(0.5f + 0.965f, 0.5f + 0.258f), new(0.5f + 0.258f, 0.5f - 0.965f)],
    ];

    /// <summary>The offsets of a pattern.</summary>
    public static ReadOnlySpan<Vector2> Of(Samples pattern) =>
        (uint)pattern < (uint)s_offsets.Length ? s_offsets[(int)pattern] : throw new ArgumentOutOfRangeException(nameof(pattern), pattern, "Unknown sample pattern.");

    // Every (x, y) of the steps, row y first with x varying fastest.
    private static Vector2[] Grid(float[] steps)
    {
        var result = new Vector2[steps.Length * steps.Length];
        for (var y = 0; y < steps.Length; y++)
            for (var x = 0; x < steps.Length; x++) result[y * steps.Length + x] = new Vector2(steps[x], steps[y]);
        return result;
    }
}
