using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Core;

/// <summary>
/// The wheel's pointer: it ticks for every sector that passes it, once a spin has been pressed since it was enabled.
/// </summary>
public sealed class triggerArrow : Behaviour
{
    /// <summary>The pointer's tick state.</summary>
    public const string TickState = "strelicaAnim";

    /// <summary>While true the pointer does not animate.</summary>
    public static bool noZvuk;

    /// <summary>The pointer's animator.</summary>
    public Animator? strelicaAnimator;

    /// <inheritdoc />
    protected override void OnEnable() => noZvuk = true;

    /// <summary>A sector passed the pointer.</summary>
    public void SectorEntered()
    {
        if (noZvuk) return;
        strelicaAnimator.Alive()?.Play(TickState, 0, 0f);
    }

    [ResetStatics]
    private static void ResetStatics() => noZvuk = false;
}
