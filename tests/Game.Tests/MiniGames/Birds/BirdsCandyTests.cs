/*
 * Checks how candies picked up in a run become coins, which panel a death opens, and how the coins
 * are doubled and banked. PickOne makes a wall touch bring out a candy and steers the bird into
 * it, and Die puts the bird on a spike. Both need a flight already started with StartFlying. The
 * tests then follow the amount through the run's count, the pending coins and the wallet.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Birds;
using Vorna.Platform;

namespace Vorna.Game.Tests.MiniGames.Birds;

/// <summary>Candies as the run's coins, the death panels and the double-coins reward.</summary>
public class BirdsCandyTests
{
    // A candy placed by the left wall's trigger, then picked up by the bird.
    private static GameObject PickOne(BirdsRun b)
    {
        var (l, r, _, _) = BirdsScreen.Edges();
        // Flying into the right wall makes a candy appear near the left one. The bird is then set
        // 0.6 units to its right at 3 units a second leftwards, enough to cross it within 0.4
        // seconds. The assertion stops a test here if the pick-up failed.
        b.Place(new Vector2(r - 1f, 0f), new Vector2(4f, 0f));
        b.Arcade.Seconds(0.7f);
        var candy = GameObject.FindWithTag(BirdsNames.CandyTag)!;
        var at = candy.Transform.Position;
        b.Place(new Vector2(at.X + 0.6f, at.Y), new Vector2(-3f, 0f));
        b.Arcade.Seconds(0.4f);
        Assert.True(candy.GetComponent<CandyScript>()!.candy, "the bird did not reach the candy");
        return candy;
    }

    private static void Die(BirdsRun b)
    {
        // The bird is put 0.3 units under a top spike, at rest and without gravity, so it touches
        // the spike instead of falling away during the three steps.
        var spike = initU.spikes_up[3]!.Transform.Position;
        b.Place(new Vector2(spike.X, spike.Y - 0.3f), Vector2.Zero);
        b.Arcade.Step(3);
        Assert.True(b.Bird.dead);
    }

    [Fact]
    public void A_candy_counts_for_the_run_and_is_stored_on_top_of_the_pending_coins_at_once()
    {
        using var b = new BirdsRun(before: a => a.Prefs.SetInt("MoneyMiniGame", 7));
        b.StartFlying();
        var candy = PickOne(b);
        Assert.Equal(1, CandyScore.scoreCandy);
        Assert.Equal(8, b.Arcade.Pending);
        Assert.Equal(0, rightScript.brBombonica);
        Assert.Equal("1", b.Arcade.Object("CandyText/Text").GetComponent<Vorna.Platform.UI.Text>()!.Value);

        // It lingers half a second (sparkling), then goes; a bird passing again does not count it twice.
        b.Place(new Vector2(b.Body.Position.X + 0.6f, b.Body.Position.Y), new Vector2(-3f, 0f));
        b.Arcade.Step(10);
        Assert.Equal(8, b.Arcade.Pending);
        b.Arcade.Seconds(CandyScript.RemoveDelay);
        Assert.True(candy.IsDestroyed);
    }

    /// <summary>
    /// Either condition alone leads to the plain panel; only a ready video together with a picked
    /// candy opens the offer, and then the plain panel must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(false, true, "GameOver")]
    [InlineData(true, false, "GameOver")]
    [InlineData(true, true, "WatchVideo")]
    public void A_death_offers_double_coins_only_with_a_video_ready_and_a_candy_picked(bool video, bool candy, string panel)
    {
        using var b = new BirdsRun();
        b.StartFlying();
        if (candy) PickOne(b);
        if (video) ArcadeRun.VideoReady();
        Die(b);
        Assert.True(b.Arcade.Shows(panel));
        Assert.Equal(panel != "GameOver", !b.Arcade.Shows("GameOver"));
    }

    [Fact]
    public void The_reward_stores_the_run_twice_once_however_often_it_comes_and_carries_into_the_next_run()
    {
        using var b = new BirdsRun(before: a => a.Prefs.SetInt("MoneyMiniGame", 4));
        b.Arcade.WatchesVideos();
        b.StartFlying();
        PickOne(b);
        ArcadeRun.VideoReady();
        Die(b);
        b.Arcade.Tap("WatchVideo/Card/Watch");
        b.Arcade.Step(2);
        // 4 pending plus the candy makes 5, and the reward adds the run's 1 again for 6. Sending
        // the message a second time must leave 6, since a repeated reward may not pay twice.
        Assert.Equal(6, b.Arcade.Pending);
        Assert.True(b.Arcade.Shows("Thanksforwatching"));
        GameObject.Find(BirdsNames.DupliObject)!.SendMessage("Odgledano");
        Assert.Equal(6, b.Arcade.Pending);

        b.Arcade.Tap("Thanksforwatching/Card/Again");
        b.Arcade.Step();
        Assert.Equal(BirdsNames.PlayScene, b.Scene);
        // The run's own count starts again at 0 while the 6 pending coins carry over.
        Assert.Equal(0, CandyScore.scoreCandy);
        Assert.Equal(6, CandyScore.NoviNovac);
    }

    [Fact]
    public void The_menu_banks_the_candies_of_the_visit_into_the_wallet()
    {
        using var b = new BirdsRun(before: a => a.Prefs.SetInt("Coin", 50));
        b.StartFlying();
        PickOne(b);
        Die(b);
        b.TapSprite("GameOver/Menu");
        b.Arcade.Step();
        Assert.Equal(BirdsNames.MenuScene, b.Scene);
        b.Arcade.Key(Vorna.Platform.Input.Key.Escape);
        b.TapSprite("ExitDialog/Yes");
        b.Arcade.Step(2);
        Assert.Equal("MiniGame", b.Scene);
        // The wallet gets 50 + 1 = 51 and the pending amount drops to 0, so the same candy cannot
        // be banked again on a later visit.
        Assert.Equal(51, b.Arcade.Prefs.GetInt("Coin", 0));
        Assert.Equal(0, b.Arcade.Pending);
    }
}
