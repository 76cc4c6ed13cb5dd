using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Tests.Core;

/// <summary>
/// The hub's part in the meters, as the home scene's hub does it: at wake the clock and the meters are initialised
/// (time, sleep, WC, hunger, happiness), the need states set and the fills refreshed; at disable they are saved.
/// </summary>
internal sealed class HomeStartStandIn : Behaviour
{
    protected override void Awake()
    {
        S_TimeManager.Init();
        S_SleepManager.Init();
        S_WCManager.Init();
        S_HungerManager.Init();
        S_HappinesManager.Init();
        Stats.instance!.CallStats();
        Stats.instance.FillImage();
    }

    protected override void OnDisable()
    {
        S_TimeManager.SetState(Time.Now);
        S_SleepManager.SetState(S_SleepManager.currentSleepLevel);
        S_WCManager.SetState(S_WCManager.currentWcLevel);
        S_HungerManager.SetState(S_HungerManager.currentHungerLevel);
        S_HappinesManager.SetState(S_HappinesManager.currentHappinesLevel);
    }
}

/// <summary>The wardrobe's coin counter: remembers what the wallet showed it.</summary>
internal sealed class WardrobeCounter : Behaviour, IWardrobeCoinDisplay
{
    public List<int> Shown { get; } = [];

    public void ShowStoredCoins(int coins) => Shown.Add(coins);
}
