using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Care;

/// <summary>One coin of the reward animation: its clip's last event puts it back to rest.</summary>
public sealed class Novcici : Behaviour
{
    /// <summary>The coin's animator.</summary>
    public Animator? _anim;

    /// <summary>Sets "Moze" back to 0.</summary>
    public void AnimatorNaNulu() => _anim.Alive()?.SetInteger("Moze", 0);
}
