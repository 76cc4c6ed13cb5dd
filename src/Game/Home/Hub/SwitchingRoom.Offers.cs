using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The hub's offers: the sleep potion (coins or a video), the gift box's video for a spin of the reward wheel, the
/// baby video, and the small buttons that show the pet or empty a meter.
/// </summary>
public partial class SwitchingRoom
{
    /// <summary>What the coin-paid sleep potion costs.</summary>
    public const int SleepPotionPrice = 70;

    /// <summary>Video placement tag of the sleep potion.</summary>
    public const string SleepPotionTag = "SleepPotion";

    /// <summary>Video placement tag of the reward wheel.</summary>
    public const string WheelTag = "Rulet";

    /// <summary>Video placement tag of the baby video (no reward).</summary>
    public const string BabyVideoTag = "smaller";

    private const string WaithEffectRoutine = nameof(WaithEffect);

    /// <summary>The potion button: with a video ready its panel opens, else it costs 70 coins.</summary>
    public void OpenPotionPanel()
    {
        StopCoroutine(WaithGiftRoutine);
        adsOrvel.HideBanner();
        Click();
        NativeADControl.HideNativeAd();
        NativeADControl.HideBedroomNativeAD();
        Click();
        if (sleepAdSprite.Alive() is { ActiveSelf: true })
        {
            sleepPanel.Alive()?.SetActive(true);
            CharacterRoot?.SetActive(false);
        }
        else if (sleepCoinsSprite.Alive() is { ActiveSelf: true })
        {
            BuySleepPotion();
        }
    }

    private void BuySleepPotion()
    {
        var wallet = CoinAndGems.instance.Alive();
        if (wallet is null || wallet.coins < SleepPotionPrice)
        {
            AudioUiManager.instance.Alive()?.Error();
            return;
        }
        wallet.RemoveCoins(SleepPotionPrice);
        if (!IsOpen(bedRoom) && Effect.instance.Alive()?.sleepPotionEffect.Alive() is { } particles)
        {
            particles.EmissionEnabled = true;
            particles.Play();
        }
        S_SleepManager.currentSleepLevel = 1f;
        Stats.instance.Alive()?.CheckSleep();
        sleepButton.Alive()?.SetActive(false);
        StartCoroutine(WaithEffectRoutine);
    }

    /// <summary>The sleep panel's watch button: a video for a full sleep meter.</summary>
    public void sleepPotion()
    {
        Click();
        adsOrvel.ShowRewardVide0(SleepPotionTag);
    }

    /// <summary>The sleep panel's close.</summary>
    public void quitSleep()
    {
        CharacterRoot?.SetActive(true);
        if (IsAsleep)
        {
            NativeADControl.ShowBedroomNativeAD();
            CharacterAnimator?.Play(SleepingState);
        }
        else
        {
            CharacterAnimator?.Play(AwakeInBedState);
        }
        sleepPanel.Alive()?.SetActive(false);
    }

    /// <summary>Opens the gift offer (the gift box was pressed).</summary>
    public void OpenGiftPanel()
    {
        NativeADControl.HideNativeAd();
        StopTalkBack();
        giftPanel.Alive()?.SetActive(true);
        CharacterRoot?.SetActive(false);
        HideGift();
    }

    /// <summary>The gift panel's watch button: a video for a spin of the wheel.</summary>
    public void OpenRulet()
    {
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        adsOrvel.HideBanner();
        adsOrvel.ShowRewardVide0(WheelTag);
    }

    /// <summary>The gift panel's close; the gift box stays while a video is ready.</summary>
    public void CloseVideoPanel()
    {
        giftPanel.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
        if (adsOrvel.IMA_rewardVideo) gift.Alive()?.SetActive(true);
    }

    /// <summary>The wheel panel's close.</summary>
    public void RuletClose()
    {
        ruletPanel.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
    }

    /// <summary>Opens the baby video offer.</summary>
    public void OpenVideoBaby()
    {
        Click();
        babyVideo.Alive()?.SetActive(true);
        CharacterRoot?.SetActive(false);
    }

    /// <summary>Plays the baby video when one is ready, else says there is none.</summary>
    public void ShowVideo()
    {
        Click();
        if (adsOrvel.IMA_rewardVideo)
        {
            adsOrvel.ShowRewardVide0(BabyVideoTag);
            return;
        }
        babyVideo.Alive()?.SetActive(false);
        Disconect.Alive()?.SetActive(true);
    }

    /// <summary>Closes the baby video offer.</summary>
    public void closeBaby()
    {
        Click();
        babyVideo.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
    }

    /// <summary>Shows the pet again.</summary>
    public void TurnOnVorna()
    {
        Click();
        CharacterRoot?.SetActive(true);
    }

    /// <summary>Empties the WC meter.</summary>
    public void wcZero()
    {
        S_WCManager.currentWcLevel = 0f;
        Stats.instance.Alive()?.FillImage();
    }

    /// <summary>Empties the sleep meter.</summary>
    public void sleepZero()
    {
        S_SleepManager.currentSleepLevel = 0f;
        Stats.instance.Alive()?.FillImage();
    }
}
