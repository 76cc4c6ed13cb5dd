using Vorna.Platform;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The left wall's trigger: sends the bird right, raises the right wall's spikes and may place a candy near the right wall.</summary>
public sealed class rightScript : WallTrigger
{
    /// <summary>A candy is out: 1 from a spawn until a pick-up, a restart or an exit.</summary>
    public static int brBombonica;

    /// <inheritdoc />
    protected override bool Direction => true;

    /// <inheritdoc />
    protected override List<GameObject?> Opposite => initR.spikes_right;

    /// <inheritdoc />
    protected override List<GameObject?> Own => initL.spikes_left;

    // This wall looks for a candy in the scene; the other wall trusts the flag.
    /// <inheritdoc />
    protected override bool MaySpawn => GameObject.FindWithTag(BirdsNames.CandyTag) is null;

    /// <inheritdoc />
    protected override (float X0, float X1, float Y0, float Y1) SpawnArea((float L, float R, float B, float T) e) =>
        (e.R - 1.4f, e.R - 1.3f, e.B + 2.8f, e.T - 1.7f);

    /// <inheritdoc />
    protected override void LogPattern() => Engine.Log.Debug($"{BirdMove.nivo}-nivo {Score.score}");

    [ResetStatics]
    private static void ResetStatics() => brBombonica = 0;
}
