using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Touch reaction of the tail (home scene only): stops talk-back and adds 2 experience, also while the touch lock is
/// set; then plays "hittail" unless the bedroom or the kitchen is shown or the lock is set.
/// </summary>
public sealed class TailHit : Behaviour
{
    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (!HubRooms.InHome(Engine) || PetTouch.UnderPanel) return;
        PetTouch.StopTalkBack();
        PetTouch.AddExperience(PetTouch.TapExperience);
        if (HubRooms.Bedroom || HubRooms.Kitchen || Head.cantHit) return;
        PetTouch.Play("hittail");
    }
}
