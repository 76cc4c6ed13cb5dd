using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The right wall's trigger: sends the bird left, raises the left wall's spikes and may place a candy near the left wall.</summary>
public sealed class leftScript : WallTrigger
{
    /// <inheritdoc />
    protected override bool Direction => false;

    /// <inheritdoc />
    protected override List<GameObject?> Opposite => initL.spikes_left;

    /// <inheritdoc />
    protected override List<GameObject?> Own => initR.spikes_right;

    /// <inheritdoc />
    protected override bool MaySpawn => rightScript.brBombonica == 0;

    /// <inheritdoc />
    protected override (float X0, float X1, float Y0, float Y1) SpawnArea((float L, float R, float B, float T) e) =>
        (e.L + 1.3f, e.L + 1.4f, e.B + 2.8f, e.T - 1.1f);
}
