using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Touch reaction of a leg collider (home scene, touch lock off): stops talk-back, alternates the leg's two states
/// across touches, and adds 0.02 happiness and 2 experience every time.
/// </summary>
public abstract class LegTouch : Behaviour
{
    /// <summary>Position in the alternation (-1 before the first touch).</summary>
    public int hit = -1;

    /// <summary>The state of the first touch.</summary>
    protected abstract string FirstState { get; }

    /// <summary>The state of the second touch.</summary>
    protected abstract string SecondState { get; }

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (!HubRooms.InHome(Engine) || Head.cantHit || PetTouch.UnderPanel) return;
        PetTouch.StopTalkBack();
        var was = hit++;
        if (was == -1)
        {
            PetTouch.Play(FirstState);
        }
        else if (was == 0)
        {
            PetTouch.Play(SecondState);
            hit = -1;
        }
        PetTouch.AddHappiness(PetTouch.TapHappiness);
        PetTouch.AddExperience(PetTouch.TapExperience);
    }
}
