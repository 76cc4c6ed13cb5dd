/*
 * Plays the hand-washing scene as a player would: Enter stores coins and fur, boots the home, goes
 * to the WC and taps the sink, then the tests tap the tube and the faucet. A paid wash needs that
 * order: tube, the soaping time, faucet, then up to a second for the payment. The balance is
 * checked in the store and in the label reached through the static wcHands.instance. Payment comes
 * once per visit, and loading the scene again starts a new visit.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.Hands;

public class HandWashingTests
{
    // The home (with a stored fur choice), then the WC, then a tap on the sink.
    private static HomeRun Enter(int coins, int fur = 0)
    {
        // Both values must be stored before Boot. The assert at the end makes a missed sink tap
        // fail here instead of in a later lookup.
        var home = new HomeRun();
        home.Prefs.SetInt("Coin", coins);
        home.Prefs.SetInt(WardrobeCatalogue.Fur, fur);
        home.Boot();
        home.TapRoomButton("WcButton");
        home.Run.Step(5);
        home.Run.Tap(OnScreen(home, home.Engine.Find("WcRoom/Sink")!.Transform.Position + new Vector3(0f, 0.88f, 0f)));
        home.Run.Step(3);
        Assert.Equal(HandWashingScene.Name, home.Engine.Scenes.ActiveScene.Name);
        return home;
    }

    /// <summary>
    /// Projects a world point through the main camera and drops the depth, leaving the pixel
    /// position that Tap takes.
    /// </summary>
    private static Vector2 OnScreen(HomeRun home, Vector3 world)
    {
        var p = Camera.MainOf(home.Engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void TapObject(HomeRun home, string name)
    {
        // Aims at the collider's centre, turned from local to world space, since a collider may
        // sit away from its object's origin.
        var box = home.Engine.Find(name)!.GetComponent<Vorna.Platform.Physics3D.BoxCollider>()!;
        home.Run.Tap(OnScreen(home, Vector3.Transform(box.Center, box.Transform.LocalToWorld)));
    }

    /// <summary>
    /// Goes through the static instance at each read, so after a reload it gives the label of the
    /// present scene.
    /// </summary>
    private static string Coins => wcHands.instance!.Coins!.Value;

    [Fact]
    public void The_paws_wear_the_fur_chosen_in_the_wardrobe()
    {
        using var home = Enter(0, fur: 2);
        var chosen = home.Pet.fur!.wardrobeTexture[2].mainTexture;
        // Without this check two missing textures would count as the same one, and the comparison
        // below would pass on nothing.
        Assert.NotNull(chosen);

        foreach (var part in new[] { "Stage/Hands/Left/Palm", "Stage/Hands/Right/Arm" })
            Assert.Same(chosen, home.Engine.Find(part)!.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void A_wash_pays_three_coins_once_per_visit()
    {
        using var home = Enter(10);
        Assert.Equal("10", Coins);
        Assert.False(home.Pet._character!.ActiveSelf);

        TapObject(home, ruke.FaucetName);   // before the soap: nothing
        home.Run.StepSeconds(0.5f);
        Assert.Equal(10, home.Prefs.GetInt("Coin"));

        TapObject(home, ruke.TubeName);
        home.Run.StepSeconds(2f);
        TapObject(home, ruke.FaucetName);   // still soaping: nothing
        // Two seconds of soaping have already run, so this wait ends about 0.1 s after the soaping
        // does, and the next faucet tap counts.
        home.Run.StepSeconds(ruke.SoapSeconds - 2f + 0.1f);
        TapObject(home, ruke.FaucetName);
        // A quick tube tap while the payment is on its way must not start a second paid wash.
        TapObject(home, ruke.TubeName);
        home.Run.StepSeconds(1f);
        Assert.Equal(13, home.Prefs.GetInt("Coin"));
        Assert.Equal("13", Coins);

        // Lets a whole soaping and rinsing time pass before the second wash, so that its taps are
        // not ignored as too early. The wash is complete, yet the balance stays at 13 because this
        // visit has already paid.
        home.Run.StepSeconds(ruke.SoapSeconds + ruke.RinseSeconds);
        TapObject(home, ruke.TubeName);
        home.Run.StepSeconds(ruke.SoapSeconds + 0.2f);
        TapObject(home, ruke.FaucetName);
        home.Run.StepSeconds(1f);
        Assert.Equal(13, home.Prefs.GetInt("Coin"));
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void Coming_back_allows_another_wash_paid_through_the_wallet()
    {
        using var home = Enter(0);
        Wash(home);
        home.Prefs.SetInt("Coin", 40);   // spent elsewhere meanwhile: the wallet reads the store, not its cache
        home.Engine.Scenes.LoadScene(HandWashingScene.Name);   // entered again straight away
        home.Run.Step(3);
        Wash(home);

        // 40 + 3: the second payment builds on the value just written to the store, not on the 3
        // coins left by the first wash.
        Assert.Equal(43, home.Prefs.GetInt("Coin"));
        Assert.Equal("43", Coins);

        home.Run.PressKey(Key.Escape);
        home.Run.Step(3);
        Assert.Equal(HomeScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.True(home.Pet._character!.ActiveSelf);
        Assert.Empty(home.Errors);
    }

    /// <summary>
    /// One complete wash up to its payment: 0.1 s beyond the soaping so the faucet is accepted,
    /// then a second for the coins to arrive. It does not wait for the rinse to end.
    /// </summary>
    private static void Wash(HomeRun home)
    {
        TapObject(home, ruke.TubeName);
        home.Run.StepSeconds(ruke.SoapSeconds + 0.1f);
        TapObject(home, ruke.FaucetName);
        home.Run.StepSeconds(1f);
    }

    [Fact]
    public void The_sink_ignores_a_tap_through_an_open_panel()
    {
        using var home = new HomeRun().Boot();
        home.TapRoomButton("WcButton");
        home.Run.Step(5);
        // The tap below is the same one that Enter uses to reach the washing scene, so the open
        // panel is what keeps the home active here.
        home.Hub.quitPanel!.SetActive(true);
        home.Run.Tap(OnScreen(home, home.Engine.Find("WcRoom/Sink")!.Transform.Position + new Vector3(0f, 0.88f, 0f)));
        home.Run.Step(3);

        Assert.Equal(HomeScene.Name, home.Engine.Scenes.ActiveScene.Name);
    }
}
