using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>The tap target on the tutorial WC's bath: opens the shower view.</summary>
public sealed class goToWcShower : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown() => Tutorial.instance.Alive()?.GoToWcShower();
}
