using System.Globalization;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The level-up panel and its native-ad variant. The level manager opens the panel before it raises the level and
/// fills the unlock cards; closing it puts the pet back in its room at the size of the new level.
/// </summary>
public partial class SwitchingRoom
{
    /// <summary>Interstitial placement tag of the level-up panel.</summary>
    public const string LevelUpTag = "LevelUp";

    private const string AwakeInBedState = "StartNotSleep";
    private const int MediumFromLevel = 6;
    private const int BigFromLevel = 15;

    /// <summary>Opens the level-up panel (not while the pet is in the toilet).</summary>
    public void OpenLevelUp()
    {
        NativeADControl.HideNativeAd();
        NativeADControl.HideBedroomNativeAD();
        if (SingletonVorna.Instance.Alive() is { } vorna) DestroyFoam(vorna);
        if (PercentageCall.instance.Alive()?._inToilet == true) return;
        ShadowScale(scalenulashadow);
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        adsOrvel.HideBanner();
        StopTalkBack();
        CharacterRoot?.SetActive(false);
        levelUp.Alive()?.SetActive(true);
        Engine.Log.Info("Level-up panel opened");
        adsOrvel.ShowInterstitial(LevelUpTag);
    }

    /// <summary>Closes the level-up panel: the unlock cards go and the level reads back from the store.</summary>
    public void CloseLevelUp()
    {
        NativeADControl.HideNativeAd();
        NativeADControl.HideBedroomNativeAD();
        if (IsOpen(livingRoom) || IsOpen(wcRoom)) ShadowScale(scalenormalshadow);
        Click();
        levelUp.Alive()?.SetActive(false);
        if (Levels is { } levels)
        {
            if (levels.parentInstantiate.Alive() is { } cards)
                foreach (var card in cards.Transform.Children.ToArray()) Destroy(card.GameObject);
            levels.levelnum = Engine.Prefs.GetInt(LevelUpManager.LevelKey, 1);
            if (levels.levelNumber.Alive() is { } text) text.Value = levels.levelnum.ToString(CultureInfo.InvariantCulture);
        }
        closeNativeLevelUp();
    }

    /// <summary>
    /// Closes the native level-up panel and places the pet by the level's size band. The placement is the active
    /// room's own, as its room switch sets it (the kitchen's values in every room would put the pet beside the sofa).
    /// </summary>
    public void closeNativeLevelUp()
    {
        NativeADControl.HideNativeAd();
        NativeADControl.HideBedroomNativeAD();
        nativeLevelUp.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
        var anim = CharacterAnimator;
        if (IsOpen(bedRoom))
        {
            if (IsAsleep)
            {
                NativeADControl.ShowBedroomNativeAD();
                anim?.Play(SleepingState);
            }
            else
            {
                anim?.Play(AwakeInBedState);
            }
        }
        else if (CurrentLevel == MediumFromLevel) anim?.Play(SizeBand.StateName(MediumFromLevel), SizeBand.AnimatorLayer);
        else if (CurrentLevel == BigFromLevel) anim?.Play(SizeBand.StateName(BigFromLevel), SizeBand.AnimatorLayer);
        PlaceByRoomAndBand();
    }

    private void PlaceByRoomAndBand()
    {
        if (IsOpen(livingRoom))
            BandPlacement(Levels?.living1, Levels?.living2, Levels?.living3, NormalPositionSmall, NormalPositionMedium, NormalPositionBig);
        else if (IsOpen(kitchenRoom))
            BandPlacement(Levels?.kitchen1, Levels?.kitchen2, Levels?.kitchen3, kitchenPositionSmall, kitchenPositionmedium, kitchenPositionBig);
        else if (IsOpen(wcRoom))
            BandPlacement(Levels?.wc1, Levels?.wc2, Levels?.wc3, wcPositionSmall, wcPositionMedium, wcPositionBig);
        else
        {
            BandAnchorAndState(null, null, null);
            if (IsOpen(bedRoom)) CharacterWorldPosition(BedRoomPosition);
            else if (IsOpen(showerRoom)) CharacterLocalPosition(showerPosition);
        }
    }
}
