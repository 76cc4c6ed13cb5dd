using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The top row of spikes, just below the screen's top edge.</summary>
public sealed class initU : EdgeSpikeRow
{
    /// <summary>The top row, the centre spike first; refilled at every scene start.</summary>
    public static List<GameObject?> spikes_up { get; } = new(Slots);

    /// <inheritdoc />
    protected override List<GameObject?> Row => spikes_up;

    /// <inheritdoc />
    protected override float Height((float L, float R, float B, float T) edges, float h) => edges.T - 0.85f * h;

    [ResetStatics]
    private static void ResetStatics() => spikes_up.Clear();
}
