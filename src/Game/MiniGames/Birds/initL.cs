using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The left wall's spikes.</summary>
public sealed class initL : SideSpikeRow
{
    /// <summary>The left wall's spikes, index 0 the lowest; refilled at every scene start.</summary>
    public static List<GameObject?> spikes_left { get; } = new(SpikePattern.Places);

    /// <inheritdoc />
    protected override List<GameObject?> Row => spikes_left;

    /// <inheritdoc />
    protected override float Side => -1f;

    [ResetStatics]
    private static void ResetStatics() => spikes_left.Clear();
}
