using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Touch reaction of the left leg collider (home scene, touch lock off): stops talk-back, alternates "HitLegL" and
/// "HitLeg2" across touches, and adds 0.02 happiness and 2 experience every time.
/// </summary>
public sealed class LeftLeg : Behaviour
{
    /// <summary>Position in the alternation (-1 before the first touch).</summary>
    public int hit = -1;

    /// <inheritdoc />
    protected internal override void OnMouseDown()
    {
        if (!HubRooms.InHome(Engine) || Head.cantHit) return;
        PetTouch.StopTalkBack();
        var was = hit++;
        if (was == -1)
        {
            PetTouch.Play("HitLegL");
        }
        else if (was == 0)
        {
            PetTouch.Play("HitLeg2");
            hit = -1;
        }
        PetTouch.AddHappiness(PetTouch.TapHappiness);
        PetTouch.AddExperience(PetTouch.TapExperience);
    }
}
