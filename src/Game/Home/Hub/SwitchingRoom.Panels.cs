using Vorna.Platform;

namespace Vorna.Game.Home;

// Which of the hub's panels covers the rooms: the scene objects with colliders (bath, sink, gift box, game
// console, lamp) ask this first and ignore a press while one is open.
public partial class SwitchingRoom
{
    /// <summary>True while a panel of the hub lies over the room (level-up, daily reward, gift, wheel, sleep potion, settings, quit, share, buy-early) or the decoration mode is open.</summary>
    public bool IsPanelOpen
    {
        get
        {
            foreach (var panel in new[] { levelUp, dayChallenge, giftPanel, ruletPanel, sleepPanel, settingsPanel, quitPanel, sharePanel, buyNowPanel, MainArrangment })
                if (panel.Alive() is { ActiveInHierarchy: true }) return true;
            return false;
        }
    }
}
