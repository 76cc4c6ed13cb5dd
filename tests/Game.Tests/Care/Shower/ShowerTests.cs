/*
 * Drives the bath scene frame by frame through pointer input and follows the foam from rubbing to
 * its end, whether it is shaken off or rinsed away. ShowerRun.Enter supplies a booted home already
 * in the shower view, and Rub leaves the pointer pressed, so a test releases it before tapping or
 * dragging anything else. Soap and foam are read through statics, so Enter has to come first. The
 * last test boots its own home, to cover the bath before it is tapped.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;

using Vorna.Platform;
using static Vorna.Game.Tests.Bathing.ShowerRun;

namespace Vorna.Game.Tests.Bathing;

public class ShowerTests
{
    [Fact]
    public void Soaping_raises_foam_that_is_counted_once_per_raised_patch()
    {
        using var home = Enter();
        Assert.Equal("ShowerRoom", home.ActiveRoom);

        // Rub ends with the pointer still down, which is why isSoaping can be checked before the
        // release further on.
        home.Rub();
        Assert.True(TheSoap.isSoaping);
        Assert.NotNull(Foam);
        Assert.True(Foam!.Transform.ChildCount >= 42, $"{Foam.Transform.ChildCount} patches");
        Assert.True(Raised >= 5, $"only {Raised} patches raised");
        Assert.Equal(Raised, TheSoap.numberSoap);

        // Let go and soap again over the same foam: the count stays the raised patches.
        home.Run.Input.Release();
        home.Run.Step();
        Assert.Equal(Raised, TheSoap.numberSoap);
        // During a transition the next state has a name and is the one compared. Otherwise that
        // name is empty and the current state is used, so the check holds at either moment.
        Assert.Equal("IddleShower", home.Pet.anim!.GetNextAnimatorStateInfo(0).Name is { Length: > 0 } next ? next : home.Pet.anim.GetCurrentAnimatorStateInfo(0).Name);
        // This pass retraces the first one, so a patch counted twice would push numberSoap above
        // Raised.
        home.Rub(passes: 1);
        home.Run.Input.Release();
        home.Run.Step();
        Assert.Equal(Raised, TheSoap.numberSoap);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void Foam_left_alone_is_shaken_off_after_the_pause()
    {
        using var home = Enter();
        home.Rub();
        home.Run.Input.Release();
        home.Run.Step();
        // Stops 0.2 s short of the rest period, while the foam must still exist. The next wait
        // covers that remainder, the shake, the vanishing and a 0.1 s margin.
        home.Run.StepSeconds(Soap.RestSeconds - 0.2f);
        Assert.NotNull(Foam);
        home.Run.StepSeconds(0.2f + Soap.ShakeSeconds + Soap.VanishSeconds + 0.1f);
        home.Run.Step();

        Assert.Null(Foam);
        Assert.Equal(0, TheSoap.numberSoap);
        Assert.False(TheSoap.showerDrop!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_foam_shakes_it_off_at_once()
    {
        using var home = Enter();
        home.Rub();
        home.Run.Input.Release();
        home.Run.Step();
        var patch = Foam!.Transform.Children.First(c => Soap.IsRaised(c.GameObject.GetComponent<Vorna.Platform.Animation.Animator>()!));

        home.Run.Tap(home.OnScreen(patch.Position));
        // Waits only for the tap's own shake and vanish times, without the RestSeconds that
        // untouched foam is given.
        home.Run.StepSeconds(Soap.TapShakeSeconds + Soap.TapVanishSeconds + 0.1f);

        Assert.Null(Foam);
        Assert.Equal(0, TheSoap.numberSoap);
    }

    [Fact]
    public void Holding_the_shower_rinses_the_foam_fills_the_wc_meter_and_pays_experience()
    {
        using var home = Enter();
        home.Rub();
        home.Run.Input.Release();
        home.Run.Step();
        var raised = TheSoap.numberSoap;
        S_WCManager.currentWcLevel = 0.2f;
        var experience = LevelUpManager.instance!.expCurrent;

        // Sweep the head to and fro above the pet for 6.5 s.
        var head = Head;
        var from = home.OnScreen(head.Transform.Position);
        var over = home.OnScreen(home.Pet.parentSoap!.Transform.Position + new Vector3(0f, 0.9f, 0f));
        home.Run.Input.Press(from);
        home.Run.Step();
        // Gives 390 frames. The level check below then expects 1 + 389 / 5 = 78 steps by integer
        // division, so 0.2 + 78 × 0.005 = 0.59.
        var frames = (int)(6.5f * 60f);
        for (var i = 0; i < frames; i++)
        {
            // A full swing takes 2π / 0.08, about 79 frames, so the head makes nearly five swings
            // of 120 pixels to either side.
            home.Run.Input.Move(over + new Vector2(MathF.Sin(i * 0.08f) * 120f, 0f));
            home.Run.Step();
            Assert.True(head.colParent!.Transform.ChildCount <= Shower.MaxDrops);
            var local = head.Transform.LocalPosition;
            // Clamping leaves the position unchanged only if each axis already lies between Min
            // and Max.
            Assert.Equal(local, Vector3.Clamp(local, Shower.Min, Shower.Max));
        }

        Assert.True(TheSoap.numberSoap < raised, $"the drops washed nothing ({TheSoap.numberSoap} of {raised} left)");
        Assert.Equal(Raised, TheSoap.numberSoap);   // drops on patches never raised take nothing off
        // 0.005 at the first drag frame and after each wait of 0.07 s (five frames at 60 a second).
        Assert.Equal(0.2f + Shower.FillStep * (1 + (frames - 1) / 5), S_WCManager.currentWcLevel, 3);
        Assert.Equal(S_WCManager.currentWcLevel, home.Prefs.GetFloat(S_WCManager.Key, 0f), 3);
        Assert.Equal(experience + 60, LevelUpManager.instance.expCurrent);

        home.Run.Input.Release();
        home.Run.Step();
        var level = S_WCManager.currentWcLevel;
        home.Run.StepSeconds(1.5f);
        Assert.Equal(level, S_WCManager.currentWcLevel, 3);   // the filling stops with the release (the meter only falls on)
        Assert.Equal(experience + 60, LevelUpManager.instance.expCurrent);
        Assert.Equal(HookPosition, head.Transform.LocalPosition);
        Assert.Empty(home.Errors);
    }

    // Where the hand shower hangs in its rig.
    private static readonly Vector3 HookPosition = new(1.3f, 3.75f, 0.75f);

    [Theory]
    [InlineData("decorate")]
    [InlineData("panel")]
    public void The_bath_ignores_a_tap_while_a_panel_or_the_decoration_is_open(string cover)
    {
        // Enter would tap the bath itself, and the cover must be open before that tap.
        using var home = new HomeRun().Boot();
        home.TapRoomButton("WcButton");
        home.Run.Step(5);
        home.Hub.arrangmentWc ??= new GameObject("ArrangmentWc");   // the decoration bar arrives with the decoration
        (cover == "decorate" ? home.Hub.arrangmentWc : home.Hub.settingsPanel)!.SetActive(true);
        home.Run.Tap(home.OnScreen(home.Engine.Find("WcRoom/Bath")!.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        home.Run.Step(2);

        Assert.Equal("WcRoom", home.ActiveRoom);
    }
}
