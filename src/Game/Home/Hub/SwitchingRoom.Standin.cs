using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Stand-in until the hub's panels and the supermarket land: the level-up panel's open and close (the full hub also
/// hides the character and asks for an interstitial), the daily-reward close that the interface's animation events
/// call, and the gift panel with its video and the wheel's close.
/// </summary>
public partial class SwitchingRoom
{
    private const string LevelUpCheerState = "iddleWave";
    private const string LevelUpBedState = "StartNotSleep";

    /// <summary>Opens the level-up panel: shows <see cref="levelUp"/> and logs.</summary>
    public void OpenLevelUp()
    {
        levelUp.Alive()?.SetActive(true);
        Engine.Log.Info("Level-up panel opened");
    }

    /// <summary>
    /// Closes the level-up panel, without the advertisements for now: a click, the panel hidden, the unlock cards
    /// removed, and the level read back from the store into the level manager and its text.
    /// </summary>
    public void CloseLevelUp()
    {
        Core.AudioUiManager.instance.Alive()?.ClickFunc();
        levelUp.Alive()?.SetActive(false);
        var levels = Core.LevelUpManager.instance.Alive();
        if (levels is null) return;
        if (levels.parentInstantiate.Alive() is { } cards)
            foreach (var card in cards.Transform.Children.ToArray()) Destroy(card.GameObject);
        levels.levelnum = Engine.Prefs.GetInt("Level", 1);
        if (levels.levelNumber.Alive() is { } text) text.Value = levels.levelnum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CheerAtLevelUp();
    }

    // The pet shows its joy once the panel is out of the way: a wave in the home's rooms, the awake pose in bed; a
    // sleeping pet sleeps on.
    private void CheerAtLevelUp()
    {
        var anim = SingletonVorna.Instance.Alive()?.anim.Alive();
        if (anim is null) return;
        if (bedRoom.Alive()?.ActiveSelf == true)
        {
            if ((SleepControl.instance.Alive()?._isSleep ?? 0) == 0 && anim.HasState(-1, LevelUpBedState)) anim.Play(LevelUpBedState);
        }
        else if (anim.HasState(-1, LevelUpCheerState))
        {
            anim.Play(LevelUpCheerState);
        }
    }

    /// <summary>Closes the daily-reward panel; here it only hides it.</summary>
    public void CloseDayChallenge()
    {
        dayChallenge.Alive()?.SetActive(false);
        Engine.Log.Info("Daily reward closed (stand-in)");
    }

    /// <summary>The gift box was pressed: the gift panel opens over the room and the character goes (stand-in).</summary>
    public void OpenGiftPanel()
    {
        Click();
        giftPanel.Alive()?.SetActive(true);
        CharacterRoot?.SetActive(false);
    }

    /// <summary>The gift panel's watch button: the gift routine stops, the banner hides and the "Rulet" video is asked for.</summary>
    public void OpenRulet()
    {
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        Core.adsOrvel.HideBanner();
        Core.adsOrvel.ShowRewardVide0("Rulet");
    }

    /// <summary>The gift panel's close: the panel goes, the character returns, the gift box stays while a video is ready.</summary>
    public void CloseVideoPanel()
    {
        giftPanel.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
        gift.Alive()?.SetActive(Core.adsOrvel.IMA_rewardVideo);
    }

    /// <summary>The wheel's close: the panel goes and the character returns.</summary>
    public void RuletClose()
    {
        ruletPanel.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
    }
}
