using System.Collections;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// The target, on the character's animator object, of the animation events its clips call by method name: voice and
/// effect sounds, the variant counter <c>animNum</c>, the touch-lock release, the wake-up check, and relays to the
/// sleep control, the native ads, the talk-back microphone and the shower drops.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Each enable fetches <see cref="characterAud"/> from the same object; the first enabled component becomes
/// <see cref="instance"/>. A sound event puts its clip on the source and plays it, cutting the one playing.</item>
/// <item><c>For2Anim</c> and <c>For3Anim</c> share <see cref="characterAnimnum"/>: it grows by one and wraps to 0 past
/// 1 or 2, and the result is set as the animator's int "animNum".</item>
/// <item><c>WakeUp</c>: sleep above 0.9, or hunger below 0.25, or WC below 0.25 plays "wakeUp 0" and sets
/// <see cref="wakeUpFalse"/> (the sleep control clears it when the pet is woken).</item>
/// <item>The shower-drop routines show the drops, play their "Kapljice" state and hide them 1 s later.</item>
/// </list>
/// </remarks>
public sealed partial class CharacterAudioSource : Behaviour
{
    /// <summary>The animator parameter the counter events set.</summary>
    public const string AnimNumParameter = "animNum";

    /// <summary>The bedroom state of waking by itself.</summary>
    public const string SelfWakeState = "wakeUp 0";

    private const float WakeSleepAbove = 0.9f;
    private const float WakeNeedBelow = 0.25f;
    private const float DropsSeconds = 1f;

    /// <summary>The first enabled component.</summary>
    public static CharacterAudioSource? instance;

    /// <summary>The character's audio source (same object); one clip at a time.</summary>
    public AudioSource? characterAud;

    /// <summary>The counter behind the animator parameter "animNum".</summary>
    public int characterAnimnum;

    /// <summary>Set when the pet wakes by itself; cleared by the sleep control's next wake.</summary>
    public bool wakeUpFalse;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        characterAud = GetComponent<AudioSource>();
        if (instance.Alive() is null) instance = this;
    }

    /// <summary>Releases the touch lock.</summary>
    public void CanHit() => Head.cantHit = false;

    /// <summary>Next of two variants: 0, 1, 0...</summary>
    public void For2Anim() => Cycle(1);

    /// <summary>Next of three variants: 0, 1, 2, 0...</summary>
    public void For3Anim() => Cycle(2);

    /// <summary>The wake-up check of a sleeping pet (see the rules).</summary>
    public void WakeUp()
    {
        // The check belongs to the home's sleep; a copy of the pet sleeping elsewhere (the tutorial) sleeps on.
        if (SleepControl.instance.Alive() is null) return;
        if (S_SleepManager.currentSleepLevel > WakeSleepAbove
            || S_HungerManager.currentHungerLevel < WakeNeedBelow
            || S_WCManager.currentWcLevel < WakeNeedBelow)
        {
            Animator()?.Play(SelfWakeState);
            wakeUpFalse = true;
        }
    }

    /// <summary>Switches the lamp through the sleep control.</summary>
    public void LampButton() => SleepControl.instance.Alive()?.LampButton();

    /// <summary>Shows the living room's native ad.</summary>
    public void ShowNative() => NativeADControl.ShowNativeAd();

    /// <summary>Starts talk-back listening.</summary>
    public void TurnOnMic() => SceneManager.Instance.Alive()?.ClickButtonStartAnimator();

    /// <summary>Stops talk-back.</summary>
    public void TurnOffMic() => SceneManager.Instance.Alive()?.ClickButtonStop();

    /// <summary>Shows the shower drops for 1 s (routine "ShowerDropsInum").</summary>
    public void ShowerDrops() => StartCoroutine(nameof(ShowerDropsInum));

    /// <summary>Shows the shower drops and hides them 1 s later (routine "KapljiceOff").</summary>
    public void Kapljice()
    {
        ShowDrops();
        StartCoroutine(nameof(KapljiceOff));
    }

    /// <summary>Hides the shower drops at once.</summary>
    public void destroyRain() => Drops()?.SetActive(false);

    /// <summary>Shows the drops, waits 1 s, hides them.</summary>
    public IEnumerator ShowerDropsInum()
    {
        ShowDrops();
        yield return new WaitForSeconds(DropsSeconds);
        Drops()?.SetActive(false);
    }

    /// <summary>Waits 1 s, then hides the drops.</summary>
    public IEnumerator KapljiceOff()
    {
        yield return new WaitForSeconds(DropsSeconds);
        Drops()?.SetActive(false);
    }

    private void Cycle(int highest)
    {
        characterAnimnum++;
        if (characterAnimnum > highest) characterAnimnum = 0;
        Animator()?.SetInteger(AnimNumParameter, characterAnimnum);
    }

    private void Play(AudioClip? clip)
    {
        var source = characterAud.Alive();
        if (source is null) return;
        source.Clip = clip;
        source.Play();
    }

    // The events come from the animator on this object; the surviving character's is the fallback.
    private Animator? Animator() => GetComponent<Animator>().Alive() ?? SingletonVorna.Instance.Alive()?.anim.Alive();

    private static GameObject? Drops() => Soap.instance.Alive()?.showerDrop.Alive();

    private static void ShowDrops()
    {
        var drops = Drops();
        if (drops is null) return;
        drops.SetActive(true);
        drops.GetComponent<Animator>()?.Play("Kapljice");
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
