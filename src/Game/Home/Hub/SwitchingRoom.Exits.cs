using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

// The hub's ways out to the scenes of their own: the supermarket, hand washing, the wardrobe, make-up, the photo
// studio and the tutorial.
public partial class SwitchingRoom
{
    /// <summary>The supermarket's scene.</summary>
    public const string SuperMarketScene = "SuperMarket";

    /// <summary>The wardrobe's scene.</summary>
    public const string WardrobeScene = "Wardrobe";

    /// <summary>The hand-washing scene.</summary>
    public const string HandsScene = "WcHands";

    /// <summary>The loader of the make-up scene.</summary>
    public const string MakeUpLoader = "LoadMakeUp";

    /// <summary>
    /// Leaves the home for the supermarket: the potion effect, the shadow, the gift and talk-back stop, the lamp and
    /// the potion button go, the stock is read again, the touch colliders go off with the character, a click, then
    /// "SuperMarket" loads.
    /// </summary>
    public void GotoSuperMarket()
    {
        StopPotionEffect();
        ShadowScale(scalenulashadow);
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        StopTalkBack();
        sleepToggle.Alive()?.SetActive(false);
        HideSleepPotion();
        var vorna = RequireCharacter();
        vorna.LoadFood();
        Colliders(head: false, stomach: false, feet: false);
        CharacterRoot?.SetActive(false);
        Click();
        Engine.Scenes.LoadScene(SuperMarketScene);
    }

    /// <summary>The side menu's "How to play": the tutorial loads (it hides the pet while it runs).</summary>
    public void HowToPlay() => Engine.Scenes.LoadScene(TutorialScene.Name);

    /// <summary>The photo studio's scene.</summary>
    public const string PhotoScene = "Photo";

    /// <summary>
    /// Leaves the home for the photo studio: the potion effect and the gift stop, the banner hides, "Photo" loads,
    /// and the pet's hat and glasses parents hide (they stay hidden in the studio; the hub's start shows them again).
    /// </summary>
    public void OpenPhoto()
    {
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        adsOrvel.HideBanner();
        Engine.Scenes.LoadScene(PhotoScene);
        var vorna = SingletonVorna.Instance.Alive();
        vorna?.GlasParent.Alive()?.SetActive(false);
        vorna?.HatParent.Alive()?.SetActive(false);
    }

    /// <summary>
    /// Leaves the home for the wardrobe: the potion effect, the shadow, the gift and talk-back stop, the character
    /// turns to face the front, the lamp and the potion button go, the touch colliders go off, a click, then
    /// "Wardrobe" loads; the pet stays shown and is dressed there.
    /// </summary>
    public void GoToWardrobe()
    {
        StopPotionEffect();
        ShadowScale(scalenulashadow);
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        CharacterRotation(normalRotation);
        StopTalkBack();
        sleepToggle.Alive()?.SetActive(false);
        HideSleepPotion();
        Colliders(head: false, stomach: false, feet: false);
        Click();
        Engine.Scenes.LoadScene(WardrobeScene);
    }

    /// <summary>Leaves the home for hand washing: a click, then "WcHands" loads.</summary>
    public void OpenHands()
    {
        Click();
        Engine.Scenes.LoadScene(HandsScene);
    }

    /// <summary>Leaves the home for the make-up: the potion effect stops, the banner hides, a click, then "LoadMakeUp" loads.</summary>
    public void OpenMakeUp()
    {
        StopPotionEffect();
        adsOrvel.HideBanner();
        Click();
        Engine.Scenes.LoadScene(MakeUpLoader);
    }
}
