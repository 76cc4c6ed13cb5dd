/*
 * Checks where the bridge sends each watched-video tag: to a named object, to a scene manager's
 * slot, to the watched flag, or nowhere. Every test plants the receivers it needs while BridgeRun
 * boots, reports a tag through the scripted activity, and looks at what the probes got. Tags that
 * find no receiver must pass without a logged error.
 */
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Tests.Ads;

public class RewardDispatchTests
{
    /// <summary>
    /// Every object that some tag addresses. Each gets a probe, so a message to a wrong receiver is
    /// caught as well as a missing one.
    /// </summary>
    private static readonly string[] GameObjects =
        ["Granica", "Dupli", "MainCanvas", "GameManager", "PanelGlavni", "ManagerDriveLine", "ShapesManager",
         "Canvas_ingameUI", "Canvas", "MainMenu", adsOrvel.CarsPlayerObject];

    /// <summary>
    /// A null receiver means that no object may get the message. The row differing from
    /// "DupliCoinsBirds" only in its first letter guards exact matching.
    /// </summary>
    [Theory]
    [InlineData("zaPles", "Granica")]
    [InlineData("DupliCoinsBirds", "Dupli")]
    [InlineData("NastaviBricks", "MainCanvas")]
    [InlineData("DupliCoins2048", "GameManager")]
    [InlineData("DupliCoinsDonut", "PanelGlavni")]
    [InlineData("DupliCoinsDrawLines", "ManagerDriveLine")]
    [InlineData("DupliCoinsBubbles", "ShapesManager")]
    [InlineData("DupliCoinsTapNJump", "Canvas_ingameUI")]
    [InlineData("DupliCoinsClocks", "Canvas")]
    [InlineData("DupliCoinsCircle", "MainMenu")]
    [InlineData("zaGameOver", adsOrvel.CarsPlayerObject)]
    [InlineData("dupliCoinsBirds", null)]   // tags match case-sensitively
    [InlineData("GameOverArrowVideo", null)]
    public void Game_tags_send_Odgledano_to_exactly_their_object(string tag, string? receiver)
    {
        var probes = new Dictionary<string, OdgledanoProbe>();
        using var bridge = new BridgeRun(() =>
        {
            foreach (var name in GameObjects) probes[name] = new GameObject(name).AddComponent<OdgledanoProbe>();
        });

        bridge.Watched(tag);

        foreach (var (name, probe) in probes) Assert.Equal(name == receiver ? 1 : 0, probe.Received);
        Assert.False(adsOrvel.didFinishWatchingVideo);
    }

    [Fact]
    public void An_Odgledano_row_whose_object_is_not_loaded_grants_nothing_and_logs_no_error()
    {
        // Nothing is built beside the bridge, so the "MainCanvas" this tag addresses does not
        // exist.
        using var bridge = new BridgeRun();

        bridge.Watched("NastaviBricks");

        Assert.Empty(bridge.Run.Errors);
    }

    [Theory]
    [InlineData("Stickman")]
    [InlineData("SpaceDefender")]
    [InlineData("ChiliSki")]
    [InlineData("snake")]
    public void The_second_chance_tags_only_set_the_watched_flag(string tag)
    {
        var probes = new List<OdgledanoProbe>();
        using var bridge = new BridgeRun(() => probes.AddRange(GameObjects.Select(n => new GameObject(n).AddComponent<OdgledanoProbe>())));

        bridge.Watched(tag);

        // These tags leave the reward to whoever reads the flag, so no object may be told, while
        // the object tags above must leave the flag down.
        Assert.True(adsOrvel.didFinishWatchingVideo);
        Assert.All(probes, p => Assert.Equal(0, p.Received));
    }

    [Theory]
    [InlineData("TimeAdd", nameof(VideoRewardReceivers.DrawLines))]
    [InlineData("Wardrobe", nameof(VideoRewardReceivers.Wardrobe))]
    [InlineData("Sminka", nameof(VideoRewardReceivers.Makeup))]
    [InlineData("KujnaVideo", nameof(VideoRewardReceivers.SuperMarket))]
    public void Manager_tags_reach_only_a_live_manager(string tag, string slot)
    {
        RewardProbe probe = null!;
        using var bridge = new BridgeRun(() => probe = new GameObject("Manager").AddComponent<RewardProbe>());
        // The slot is a static field found by name, so one test body serves all four managers.
        var field = typeof(VideoRewardReceivers).GetField(slot)!;
        field.SetValue(null, probe);

        bridge.Watched(tag);
        Assert.Equal([tag], probe.Granted);

        // The step lets the destruction take effect. The test does not clear the static slot, so a
        // manager that is destroyed but still referenced must be skipped, and the count stays at
        // the one earlier grant.
        EngineObject.Destroy(probe.GameObject);
        bridge.Run.Step();
        bridge.Watched(tag);
        Assert.Single(probe.Granted);
        Assert.Empty(bridge.Run.Errors);
    }

    [Fact]
    public void The_supermarket_video_pays_its_coins_even_when_the_supermarket_is_closed()
    {
        using var bridge = new BridgeRun();
        // The supermarket slot is left unset, yet the balance must go from 100 to 120: the 20
        // coins do not depend on a live manager.
        bridge.Run.Prefs.SetInt(CoinAndGems.CoinKey, 100);

        bridge.Watched("KujnaVideo");

        Assert.Equal(120, bridge.Run.Prefs.GetInt(CoinAndGems.CoinKey, 0));
    }

    [Fact]
    public void Hub_tags_outside_the_home_do_nothing()
    {
        using var bridge = new BridgeRun();
        foreach (var tag in new[] { "Rulet", "SleepPotion", "smaller", "anything" }) bridge.Watched(tag);

        Assert.Empty(bridge.Run.Errors);
        Assert.False(adsOrvel.didFinishWatchingVideo);
    }
}
