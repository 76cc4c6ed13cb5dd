using System.Collections;
using Vorna.Game.Core;
using Vorna.Game.Scenes;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Touch reaction of the head collider: taps play head reactions, and the third quick tap in the living room or WC
/// makes the pet fall and sets the shared touch lock <see cref="cantHit"/> for 3 s.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>While <see cref="cantHit"/> is set a press does nothing. In the home scene a press stops talk-back, adds 2
/// experience and cancels a pending "Reset"; then the kitchen alternates "HitHead"/"Head2" (+0.02 happiness each),
/// the bedroom plays "head" asleep or "HitHeadSleep" awake, and every other room counts a series: "HitHead",
/// "Head2", then a fall ("fall2" first, "fall" with the gift box hidden the time after; the shower view plays
/// "Head2" or "HitHead" instead) with the lock set and released 3 s later.</item>
/// <item>At build positions 7 and 8 the head alternates "HitHead" and "Head2" and changes no meter.</item>
/// <item>Every release schedules "Reset" 1 s later, which ends the series.</item>
/// </list>
/// </remarks>
public sealed class Head : Behaviour
{
    /// <summary>Seconds the lock of a fall lasts.</summary>
    public const float LockSeconds = 3f;

    private const float ResetDelay = 1f;
    private const float GiftHiddenSeconds = 7f;

    /// <summary>The touch lock shared by head, stomach, legs and tail.</summary>
    public static bool cantHit;

    /// <summary>Position in the current tap series (-1 before the first tap).</summary>
    public int hitHead = -1;

    /// <summary>Which fall comes next.</summary>
    public int hitFall;

    /// <inheritdoc />
    protected override void OnMouseDown()
    {
        if (cantHit || PetTouch.UnderPanel) return;
        var scene = Engine.Scenes.ActiveScene.BuildIndex;
        if (scene == GameScenes.HomePosition) HomeTap();
        else if (scene is GameScenes.MakeupPosition or GameScenes.PhotoPosition) OtherSceneTap();
    }

    /// <inheritdoc />
    protected override void OnMouseUp() => Invoke(nameof(Reset), ResetDelay);

    /// <summary>Ends the tap series.</summary>
    public void Reset()
    {
        hitHead = -1;
        hitFall = 0;
    }

    /// <summary>Releases the lock after 3 s.</summary>
    public IEnumerator CanHit()
    {
        yield return new WaitForSeconds(LockSeconds);
        cantHit = false;
    }

    /// <summary>Hides the gift box, and after 7 s shows it again if a rewarded video is ready.</summary>
    public IEnumerator GiftWaith()
    {
        SwitchingRoom.instance.Alive()?.gift.Alive()?.SetActive(false);
        yield return new WaitForSeconds(GiftHiddenSeconds);
        var ready = adsOrvel.IMA_rewardVideo;
        SwitchingRoom.instance.Alive()?.gift.Alive()?.SetActive(ready);
    }

    private void HomeTap()
    {
        PetTouch.StopTalkBack();
        PetTouch.AddExperience(PetTouch.TapExperience);
        CancelInvoke(nameof(Reset));
        if (HubRooms.Kitchen) KitchenTap();
        else if (HubRooms.Bedroom) BedroomTap();
        else SeriesTap();
    }

    private void KitchenTap()
    {
        PetTouch.StopTalkBack();
        PetTouch.AddHappiness(PetTouch.TapHappiness);
        hitHead++;
        if (hitHead > 1) hitHead = 0;
        PetTouch.Play(hitHead == 0 ? "HitHead" : "Head2");
    }

    private static void BedroomTap()
    {
        switch (SleepControl.instance.Alive()?._isSleep)
        {
            case 1:
                PetTouch.StopTalkBack();
                PetTouch.Play("head");
                break;
            case 0:
                PetTouch.StopTalkBack();
                PetTouch.Play("HitHeadSleep");
                break;
        }
    }

    private void SeriesTap()
    {
        PetTouch.AddHappiness(PetTouch.TapHappiness);
        var was = hitHead++;
        if (was == -1)
        {
            PetTouch.Play("HitHead");
            cantHit = false;
        }
        else if (was == 0)
        {
            PetTouch.Play("Head2");
        }
        if (hitHead != 2) return;

        NativeADControl.HideNativeAd();
        hitHead = -1;
        hitFall++;
        cantHit = true;
        var shower = HubRooms.Shower;
        if (hitFall == 1)
        {
            if (shower)
            {
                PetTouch.Play("Head2");
                cantHit = false;
            }
            else
            {
                PetTouch.Play("fall2");
            }
            hitFall = -1;
        }
        else if (hitFall == 0)
        {
            StartCoroutine(nameof(GiftWaith));
            PetTouch.Play(shower ? "HitHead" : "fall");
        }
        // One release timer at a time: an older one left from a lock lifted early would end this lock too soon.
        StopCoroutine(nameof(CanHit));
        StartCoroutine(nameof(CanHit));
    }

    private void OtherSceneTap()
    {
        PetTouch.StopTalkBack();
        var was = hitHead++;
        if (was == -1)
        {
            PetTouch.Play("HitHead");
        }
        else if (was == 0)
        {
            PetTouch.Play("Head2");
            hitHead = -1;
        }
    }

    [ResetStatics]
    private static void ResetStatics() => cantHit = false;
}
