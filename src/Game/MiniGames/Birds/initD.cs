using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The bottom row of spikes, standing on the ground 1.6 units above the screen's bottom edge.</summary>
public sealed class initD : EdgeSpikeRow
{
    /// <summary>Height of the ground above the screen's bottom edge.</summary>
    public const float Ground = 1.6f;

    /// <summary>The bottom row, the centre spike first; refilled at every scene start.</summary>
    public static List<GameObject?> spikes_down { get; } = new(Slots);

    /// <inheritdoc />
    protected override List<GameObject?> Row => spikes_down;

    /// <inheritdoc />
    protected override float Height((float L, float R, float B, float T) edges, float h) => edges.B + Ground + 0.52f * h;

    [ResetStatics]
    private static void ResetStatics() => spikes_down.Clear();
}
