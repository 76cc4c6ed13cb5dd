using System.Collections;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// Touch reaction of the stomach collider: a short tap tickles, a hold pets the pet and pays while it lasts. Acts only
/// in the home scene and while the touch lock <see cref="Head.cantHit"/> is off.
/// </summary>
/// <remarks>
/// Rules: a press plays "oneKeyStomach". While held, <see cref="Timer"/> counts the press; past 0.4 s, unless layer 0
/// already shows "pettingstart" or "pettingmain", "pettingstart" plays and "AddHapp" starts (after 0.5 s, and every
/// 0.5 s, +0.0002 happiness and +2 experience). A release under 0.2 s plays "HitStomach" (+0.02 happiness), a longer
/// one "pettingend" with the <see cref="empty"/> clip on the character's source; then the routines stop and the timer
/// restarts. A fault mended on purpose: one hold runs one reward routine, even when layer 0 leaves the petting
/// states mid-hold and "pettingstart" plays again (it used to start a second routine that paid twice).
/// </remarks>
public sealed class Stomach : Behaviour
{
    private const float PettingAfter = 0.4f;
    private const float TapBelow = 0.2f;
    private const float RewardPeriod = 0.5f;
    private const float PettingHappiness = 0.0002f;

    /// <summary>Seconds the pointer has been held in the current press.</summary>
    public float Timer;

    /// <summary>The clip played on the character's source when petting ends.</summary>
    public AudioClip? empty;

    private bool _rewarding;

    // A press made through an open panel is ignored to its release, which may come after the panel closed.
    private bool _throughPanel;

    private bool Acts => HubRooms.InHome(Engine) && !Head.cantHit && !_throughPanel;

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        _throughPanel = PetTouch.UnderPanel;
        if (!Acts) return;
        PetTouch.StopTalkBack();
        PetTouch.Play("oneKeyStomach");
    }

    /// <inheritdoc />
    protected override void OnMouseDrag()
    {
        if (!Acts) return;
        Timer += Time.DeltaTime;
        if (Timer <= PettingAfter) return;
        var layer0 = PetTouch.Animator?.GetCurrentAnimatorStateInfo(0) ?? default;
        if (layer0.IsName("pettingstart") || layer0.IsName("pettingmain")) return;
        PetTouch.Play("pettingstart");
        if (_rewarding) return;
        _rewarding = true;
        StartCoroutine(nameof(AddHapp));
    }

    /// <inheritdoc />
    protected override void OnMouseUp()
    {
        if (_throughPanel)
        {
            _throughPanel = false;
            return;
        }
        if (!Acts) return;
        PetTouch.StopTalkBack();
        if (Timer < TapBelow)
        {
            PetTouch.Play("HitStomach");
            PetTouch.AddHappiness(PetTouch.TapHappiness);
        }
        else
        {
            PetTouch.Play("pettingend");
            var source = CharacterAudioSource.instance.Alive()?.characterAud.Alive();
            if (source is not null)
            {
                source.Clip = empty;
                source.Play();
            }
        }
        StopAllCoroutines();
        _rewarding = false;
        Timer = 0f;
    }

    /// <summary>The petting reward: after 0.5 s, and every 0.5 s until the release, a little happiness and experience.</summary>
    public IEnumerator AddHapp()
    {
        while (true)
        {
            yield return new WaitForSeconds(RewardPeriod);
            PetTouch.AddHappiness(PettingHappiness);
            PetTouch.AddExperience(PetTouch.TapExperience);
        }
    }
}
