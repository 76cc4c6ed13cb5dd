using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The right wall's spikes.</summary>
public sealed class initR : SideSpikeRow
{
    /// <summary>The right wall's spikes, index 0 the lowest; refilled at every scene start.</summary>
    public static List<GameObject?> spikes_right { get; } = new(SpikePattern.Places);

    /// <inheritdoc />
    protected override List<GameObject?> Row => spikes_right;

    /// <inheritdoc />
    protected override float Side => 1f;

    [ResetStatics]
    private static void ResetStatics() => spikes_right.Clear();
}
