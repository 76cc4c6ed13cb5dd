using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A side wall's eleven spikes, index 0 the lowest, at absolute heights from −3.4 upward in steps of 1.3 spike
/// heights, just outside the screen's edge.
/// </summary>
public abstract class SideSpikeRow : SpikeRowBuilder
{
    private const float Lowest = -3.4f, Step = 1.3f, Outside = 0.2f;

    /// <summary>−1 for the left wall, +1 for the right.</summary>
    protected abstract float Side { get; }

    /// <inheritdoc />
    protected override void Lay(List<Vector3> places, (float L, float R, float B, float T) edges, Vector2 size)
    {
        var x = Side < 0f ? edges.L - Outside * size.X : edges.R + Outside * size.X;
        for (var k = 0; k < SpikePattern.Places; k++) places.Add(new Vector3(x, Step * k * size.Y + Lowest, 0f));
    }

    /// <summary>The mover of spike <paramref name="k"/> of a row (counted from the bottom), or null when it is gone.</summary>
    public static SpikeMover? Mover(List<GameObject?> row, int k) =>
        k < row.Count && row[k].Alive() is { } go ? go.GetComponent<SpikeMover>() : null;
}
