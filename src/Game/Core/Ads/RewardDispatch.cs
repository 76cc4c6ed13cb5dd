using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Grants a watched rewarded video by its tag. The tag is compared exactly, case included, with the rows in order
/// and the first row that matches runs; a row acts only on what is loaded (the hub, a scene's manager, the object of
/// an "Odgledano" row) and grants nothing when that is absent.
/// </summary>
/// <remarks>
/// "Odgledano" rows look the object up by name among the active objects of the loaded scenes and send it the message
/// "Odgledano" without argument; the game's receiver grants its continue or double coins. Mended on purpose:
/// <list type="bullet">
/// <item>The cars game's continue tag "zaGameOver" goes to the player's car, <see cref="CarsPlayerObject"/>.</item>
/// <item>The archer's "GameOverArrowVideo" is shown as an advertisement and earns nothing: an explicit row, so it no
/// longer falls to the last row.</item>
/// <item>The last row (any other tag, the hub's "smaller" among them) acts only while the home hub lives.</item>
/// </list>
/// </remarks>
internal static class RewardDispatch
{
    /// <summary>The message the games' reward receivers answer to.</summary>
    public const string RewardMessage = "Odgledano";

    /// <summary>Coins the supermarket's video pays, whether or not the supermarket is open.</summary>
    public const int SupermarketVideoCoins = 20;

    /// <summary>The name of the cars game's player car, which receives its continue.</summary>
    public const string CarsPlayerObject = adsOrvel.CarsPlayerObject;

    private static readonly (string[] Tags, Action<string> Grant)[] Rows =
    [
        (["Rulet"], static _ => OpenWheel()),
        (["SleepPotion"], static _ => SleepPotion()),
        (["zaPles"], static _ => Message("Granica")),
        (["KujnaVideo"], static tag => Supermarket(tag)),
        (["DupliCoinsBirds"], static _ => Message("Dupli")),
        (["NastaviBricks"], static _ => Message("MainCanvas")),
        (["DupliCoins2048"], static _ => Message("GameManager")),
        (["DupliCoinsDonut"], static _ => Message("PanelGlavni")),
        (["DupliCoinsDrawLines"], static _ => Message("ManagerDriveLine")),
        (["DupliCoinsBubbles"], static _ => Message("ShapesManager")),
        (["DupliCoinsTapNJump"], static _ => Message("Canvas_ingameUI")),
        (["DupliCoinsClocks"], static _ => Message("Canvas")),
        (["DupliCoinsCircle"], static _ => Message("MainMenu")),
        (["zaGameOver"], static _ => Message(CarsPlayerObject)),
        (["Wardrobe"], static tag => VideoRewardReceivers.Live(VideoRewardReceivers.Wardrobe)?.GrantVideoReward(tag)),
        (["TimeAdd"], static tag => VideoRewardReceivers.Live(VideoRewardReceivers.DrawLines)?.GrantVideoReward(tag)),
        (["Stickman", "SpaceDefender", "ChiliSki", "snake"], static _ => adsOrvel.didFinishWatchingVideo = true),
        (["Sminka"], static tag => VideoRewardReceivers.Live(VideoRewardReceivers.Makeup)?.GrantVideoReward(tag)),
        (["GameOverArrowVideo"], static _ => { }),
    ];

    /// <summary>Every tag with a row of its own, in row order.</summary>
    public static IEnumerable<string> Tags => Rows.SelectMany(r => r.Tags);

    /// <summary>Runs the first row whose tag equals <paramref name="tag"/>, else the hub's default.</summary>
    public static void Grant(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        foreach (var (tags, grant) in Rows)
        {
            if (Array.IndexOf(tags, tag) < 0) continue;
            grant(tag);
            return;
        }
        CloseWheel();
    }

    private static void Message(string objectName) => Engine.Current.Find(objectName)?.SendMessage(RewardMessage);

    private static SwitchingRoom? Hub => SwitchingRoom.instance.Alive();

    private static void ShowCharacter(bool shown) => SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(shown);

    // The gift's video: the gift panel gives way to the reward wheel.
    private static void OpenWheel()
    {
        if (Hub is not { } hub) return;
        hub.giftPanel.Alive()?.SetActive(false);
        hub.ruletPanel.Alive()?.SetActive(true);
        ShowCharacter(false);
    }

    private static void CloseWheel()
    {
        if (Hub is not { } hub) return;
        hub.ruletPanel.Alive()?.SetActive(false);
        ShowCharacter(true);
    }

    // The sleep potion: in the bedroom the pet wakes or stands up, elsewhere it drinks; then sleep is full.
    private static void SleepPotion()
    {
        if (Hub is not { } hub) return;
        ShowCharacter(true);
        var anim = SingletonVorna.Instance.Alive()?.anim.Alive();
        if (hub.bedRoom.Alive()?.ActiveSelf == true)
        {
            var sleep = SleepControl.instance.Alive();
            Engine.Current.Log.Debug($"{sleep?._isSleep}kolkojeIzSleep");
            switch (sleep?._isSleep)
            {
                case 1:
                    anim?.Play("wakeUp 0");
                    break;
                case 0:
                    sleep.Toggle();
                    anim?.Play("StartisNotSleep");
                    break;
            }
        }
        else
        {
            var particles = Effect.instance.Alive()?.sleepPotionEffect.Alive();
            if (particles is not null)
            {
                particles.EmissionEnabled = true;
                particles.Play();
            }
            anim?.Play("potion");
        }
        S_SleepManager.currentSleepLevel = 1f;
        Stats.instance.Alive()?.CheckSleep();
        hub.sleepButton.Alive()?.SetActive(false);
        hub.sleepPanel.Alive()?.SetActive(false);
    }

    // The coins are paid in any scene; the supermarket's panels change only while it is open.
    private static void Supermarket(string tag)
    {
        var wallet = CoinAndGems.instance.Alive();
        if (wallet is not null)
        {
            wallet.AddCoins(SupermarketVideoCoins);
        }
        else
        {
            var prefs = Engine.Current.Prefs;
            prefs.SetInt(CoinAndGems.CoinKey, prefs.GetInt(CoinAndGems.CoinKey, CoinAndGems.FirstStartCoins) + SupermarketVideoCoins);
        }
        VideoRewardReceivers.Live(VideoRewardReceivers.SuperMarket)?.GrantVideoReward(tag);
    }
}
