using Vorna.Platform;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Holds the engine's time scale at 0 while a full-screen advertisement is open and gives the game its own scale back
/// afterwards.
/// </summary>
/// <remarks>
/// Rules (applied once per frame, before the engine steps):
/// - Freezing begins: the current scale is kept and the scale set to 0.
/// - While frozen: a scale the game set in the meantime (not 0) replaces the kept one, then the scale goes back to 0.
///   A 0 the game sets while frozen cannot be told apart from the freeze and is not kept.
/// - Freezing ends: the kept scale is restored, unless the game set a non-zero scale during the last frozen frame,
///   which then stands.
/// </remarks>
internal sealed class GameTimeFreeze
{
    private float _kept = 1f;

    /// <summary>True between the frame freezing began and the frame it ended.</summary>
    public bool Frozen { get; private set; }

    /// <summary>Freezes or thaws the scale for the coming frame.</summary>
    public void Apply(Time time, bool freeze)
    {
        if (freeze)
        {
            if (!Frozen || time.TimeScale != 0f) _kept = time.TimeScale;
            Frozen = true;
            time.TimeScale = 0f;
        }
        else if (Frozen)
        {
            Frozen = false;
            if (time.TimeScale == 0f) time.TimeScale = _kept;
        }
    }
}
