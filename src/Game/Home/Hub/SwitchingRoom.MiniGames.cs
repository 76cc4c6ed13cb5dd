using Vorna.Game.Core;
using Vorna.Game.Scenes;
using Vorna.Platform;

namespace Vorna.Game.Home;

// The way out to the arcade games' menu (the menu's button and the living room's game console).
public partial class SwitchingRoom
{
    /// <summary>Leaves the home for the mini-game menu "MiniGame".</summary>
    public void OpenMiniGames()
    {
        StopPotionEffect();
        ShadowScale(scalenulashadow);
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        adsOrvel.HideBanner();
        Click();
        CharacterRoot?.SetActive(false);
        Engine.Scenes.LoadScene(GameScenes.MiniGameMenuPosition);
    }
}
