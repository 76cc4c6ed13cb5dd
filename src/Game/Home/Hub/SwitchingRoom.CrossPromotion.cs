using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

// The way out to the cross-promotion page, from the side menu's picture of another app (or a native ad's card).
public partial class SwitchingRoom
{
    /// <summary>
    /// The carousel's first page for the cross-promotion picture named <paramref name="pictureName"/>: "5" → 1,
    /// "12" → 2, "8" → 3, "1" → 4; null for any other name, which leaves the page of the last visit.
    /// </summary>
    public static int? PageOfPicture(string? pictureName) => pictureName switch
    {
        "5" => 1,
        "12" => 2,
        "8" => 3,
        "1" => 4,
        _ => null,
    };

    /// <summary>Leaves the home for the cross-promotion page, opening the carousel on the picture's app.</summary>
    public void OpenInterstitial()
    {
        if (PageOfPicture(crossPromotion.Alive()?.Sprite?.Name) is { } page) InterStitialnumber = page;
        OpenInterstitialNative();
    }

    /// <summary>Leaves the home for the cross-promotion page on the carousel's page of the last visit.</summary>
    public void OpenInterstitialNative()
    {
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        adsOrvel.HideBanner();
        StopTalkBack();
        Click();
        CharacterRoot?.SetActive(false);
        Engine.Scenes.LoadScene(CrossPromotionScene.Name);
    }
}
