using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

/// <summary>The steps the room switches share. Each acts only on what the scene holds; a missing reference is skipped.</summary>
public partial class SwitchingRoom
{
    /// <summary>The standing idle state of the home controller.</summary>
    public const string IddleState = "iddle";

    private Animator? CharacterAnimator => SingletonVorna.Instance.Alive()?.anim.Alive();

    private GameObject? CharacterRoot => SingletonVorna.Instance.Alive()?._character.Alive();

    private static LevelUpManager? Levels => LevelUpManager.instance.Alive();

    private int CurrentLevel => Levels?.levelnum ?? Engine.Prefs.GetInt(LevelUpManager.LevelKey, 1);

    // Step 1: the bath drops hidden, the foam (first child of the soap parent) destroyed.
    private void HideDropsAndFoam()
    {
        kapljice.Alive()?.SetActive(false);
        DestroyFoam(RequireCharacter());
    }

    private static void DestroyFoam(SingletonVorna vorna)
    {
        var parent = vorna.parentSoap.Alive();
        if (parent is not null && parent.Transform.ChildCount > 0) Destroy(parent.Transform.GetChild(0).GameObject);
    }

    // Step 2.
    private void ShadowScale(Vector3 scale)
    {
        var shadow = Shadow.Alive();
        if (shadow is not null) shadow.Transform.LocalScale = scale;
    }

    private void HideGift() => gift.Alive()?.SetActive(false);

    private void RestartRoutine(string name)
    {
        StopCoroutine(name);
        StartCoroutine(name);
    }

    // Step 4.
    private static void StopTalkBack() => SceneManager.Instance.Alive()?.ClickButtonStop();

    // Step 5.
    private void SetRoom(int room, Vector3 rotation)
    {
        RequireCharacter().loadRoom = room;
        CharacterRotation(rotation);
    }

    private void CharacterRotation(Vector3 euler)
    {
        var root = CharacterRoot;
        if (root is not null) root.Transform.Rotation = VectorMath.Euler(euler);
    }

    // Step 6.
    private void SaveRoom(bool showSleepToggle)
    {
        sleepToggle.Alive()?.SetActive(showSleepToggle);
        Engine.Prefs.SetInt(SaveRoomKey, RequireCharacter().loadRoom);
    }

    // Step 8.
    private static void StopPotionEffect()
    {
        var particles = Effect.instance.Alive()?.sleepPotionEffect.Alive();
        if (particles is null) return;
        particles.EmissionEnabled = false;
        particles.Stop();
    }

    // Step 9: a sleeping pet wakes (the lamp toggle's own wiring does the rest).
    private void WakeSleepingPet()
    {
        var sleep = SleepControl.instance.Alive();
        if (sleep is null || sleep._isSleep != 1) return;
        sleep._isSleep = 0;
        Engine.Prefs.SetInt(S_SleepManager.SleepingNowKey, 0);
        sleep.blackPanel.Alive()?.SetActive(false);
        var lamp = sleep.lampButton.Alive();
        if (lamp is not null) lamp.IsOn = true;
    }

    // Step 10 (the controller half is SetController). Coming from the bedroom the bedroom controller is still on and
    // has no "iddle": the state is then played after the swap (see SetController).
    private void PlayIddle()
    {
        var anim = CharacterAnimator;
        if (anim is not null && anim.HasState(-1, IddleState)) anim.Play(IddleState);
    }

    // Step 11: native-ad anchor, world position and size state by the level's band.
    private void BandPlacement(Vector2? small, Vector2? medium, Vector2? big, Vector3 positionSmall, Vector3 positionMedium, Vector3 positionBig)
    {
        BandAnchorAndState(small, medium, big);
        BandPosition(positionSmall, positionMedium, positionBig);
    }

    private void BandAnchorAndState(Vector2? small, Vector2? medium, Vector2? big)
    {
        var level = CurrentLevel;
        var anchor = Levels?.nativeLiving.Alive();
        if (anchor is not null && ByBand(level, small, medium, big) is { } at) anchor.AnchoredPosition = at;
        CharacterAnimator?.Play(SizeBand.StateName(level), SizeBand.AnimatorLayer);
    }

    private void BandPosition(Vector3 small, Vector3 medium, Vector3 big) =>
        CharacterWorldPosition(ByBand(CurrentLevel, small, medium, big));

    private static T ByBand<T>(int level, T small, T medium, T big) => SizeBand.Of(level) switch
    {
        1 => small,
        2 => medium,
        _ => big,
    };

    private void CharacterWorldPosition(Vector3 position)
    {
        var root = CharacterRoot;
        if (root is not null) root.Transform.Position = position;
    }

    private void CharacterLocalPosition(Vector3 position)
    {
        var root = CharacterRoot;
        if (root is not null) root.Transform.LocalPosition = position;
    }

    // Step 12.
    private void CharacterLocalScale(Vector3 scale)
    {
        var root = CharacterRoot;
        if (root is not null) root.Transform.LocalScale = scale;
    }

    // Step 13: touch colliders by room; the eating trigger is always off after a switch. A null head is left as it is.
    private void Colliders(bool? head, bool stomach, bool feet)
    {
        var vorna = RequireCharacter();
        if (head is { } on) vorna.headCollider.Alive()?.SetActive(on);
        vorna.stomachCollider.Alive()?.SetActive(stomach);
        vorna.footColliderLeft.Alive()?.SetActive(feet);
        vorna.footColliderRight.Alive()?.SetActive(feet);
        vorna.eatCollider.Alive()?.SetActive(false);
    }

    // Step 14: below 0.25 sleep (strictly) the potion button shows, with the video picture when a video is ready.
    private void OfferSleepPotionWhenTired()
    {
        if (!(S_SleepManager.currentSleepLevel < NeedMeter.Threshold)) return;
        sleepButton.Alive()?.SetActive(true);
        sleepAdSprite.Alive()?.SetActive(adsOrvel.IMA_rewardVideo);
        sleepCoinsSprite.Alive()?.SetActive(!adsOrvel.IMA_rewardVideo);
    }

    private void HideSleepPotion() => sleepButton.Alive()?.SetActive(false);

    // Step 15.
    private static void Click() => AudioUiManager.instance.Alive()?.ClickFunc();

    // Step 16: the one room root and interface layer of the room; the shower view shows no room layer.
    private void ShowRoom(GameObject? room, GameObject? canvas)
    {
        foreach (var root in new[] { livingRoom, kitchenRoom, wcRoom, bedRoom, showerRoom })
            root.Alive()?.SetActive(ReferenceEquals(root, room));
        foreach (var layer in new[] { livingRoomCanvas, kitchenROomCanvas, wcRoomCanvas, bedRoomCanvas })
            layer.Alive()?.SetActive(ReferenceEquals(layer, canvas));
    }
}
