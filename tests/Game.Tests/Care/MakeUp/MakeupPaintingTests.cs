/*
 * Checks make-up painting by dragging tools over face parts with a scripted pointer, using
 * MakeupVisit to open the table and move the tool. Each entry onto a target moves its colour by a
 * fixed fraction toward the slot's colour, or toward clear with the eraser; resting there adds
 * nothing. The expected colours repeat the same chain of Color.Lerp calls. Further tests cover
 * what is kept after leaving, the tool's tilt and glide home, and the back key.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MakeUp;

public class MakeupPaintingTests
{
    /// <summary>
    /// From clear, a slot channel of 1 shows 0.3 after one entry and 0.3 + 0.7 x 0.3 = 0.51 after
    /// two.
    /// </summary>
    private const float Step = 0.3f;   // 15 x the 0.02 s fixed step

    /// <summary>
    /// Compares each channel, alpha included, to four decimals, so rounding in the blending does
    /// not fail a test.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }

    // Degrees about the forward axis, -180 to 180.
    private static float Tilt(GameObject tool)
    {
        // The remainder keeps its sign, so both ends need folding: 330 becomes -30 and -200
        // becomes 160.
        var z = tool.Transform.EulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    [Fact]
    public void A_held_tool_paints_one_step_per_entry_and_the_colour_shown_stays_on_the_pet_after_a_restart()
    {
        using var visit = new MakeupVisit();
        Assert.False(visit.Home.Pet._character!.ActiveSelf);
        visit.Region("Mouth");
        var slot = visit.Target("usta").whiteC;
        var once = Color.Lerp(Color.clear, slot, Step);
        var twice = Color.Lerp(once, slot, Step);

        visit.PickUpOnto(visit.Tool("usta", "1"), "usta");
        visit.Home.Run.Step(10);   // held still: no more than one step
        Near(once, visit.Target("usta").Oko!.Color);
        // Only leaving and coming back counts as a new entry, so this pair of moves brings the
        // second step.
        visit.MoveAway();
        visit.MoveOnto("usta");
        Near(twice, visit.Target("usta").Oko!.Color);

        // Leaving with the tool still on the mouth stores what the mouth shows, not the colour at the tool's entry.
        visit.Home.Run.PressKey(Key.Escape);
        visit.Home.Run.Step(3);
        Assert.Equal(HomeScene.Name, visit.Home.Engine.Scenes.ActiveScene.Name);
        Assert.True(visit.Home.Pet._character!.ActiveSelf);
        Near(twice, visit.Home.Hub.usta!.Color);
        // A part that was not painted must come home clear, which shows that layers are stored
        // separately.
        Near(Color.clear, visit.Home.Hub.leviobraz!.Color);

        using var again = visit.Home.Reopen(TimeSpan.FromMinutes(5));
        Near(twice, again.Hub.usta!.Color);
    }

    [Fact]
    public void The_eraser_fades_a_painted_part_toward_clear_and_a_new_visit_starts_from_the_stored_colour()
    {
        using var visit = new MakeupVisit();
        visit.Region("Cheeks");
        var slot = visit.Target("leviobraz").whiteC;
        visit.PickUpOnto(visit.Tool("obrazi", "1"), "leviobraz");
        // The first tool has to be let go before the eraser can be picked up; the 30 steps give it
        // time to glide home.
        visit.Home.Run.Input.Release();
        visit.Home.Run.Step(30);
        var painted = Color.Lerp(Color.clear, slot, Step);

        visit.PickUpOnto(visit.Tool("obrazi", Dragsminka.EraserName), "leviobraz");
        Near(Color.Lerp(painted, Color.clear, Step), visit.Target("leviobraz").Oko!.Color);
        visit.MoveAway();
        visit.MoveOnto("leviobraz");
        Near(Color.Lerp(Color.Lerp(painted, Color.clear, Step), Color.clear, Step), visit.Target("leviobraz").Oko!.Color);
        visit.Home.Run.Input.Release();
        visit.Home.Run.Step(30);

        visit.Shop.GotoMain();
        visit.Home.Run.Step(3);
        // Passing the running home skips the boot and the coin preset, so the colour seen here is
        // the one stored on leaving.
        using var back = new MakeupVisit(home: visit.Home);
        // Two eraser entries leave 0.7 x 0.7 = 0.49 of the painted alpha, just under the half
        // tested here.
        Assert.True(back.Target("leviobraz").Oko!.Color.a < painted.a * 0.5f);
        Assert.Empty(visit.Home.Run.Errors);
    }

    [Fact]
    public void A_tool_tilts_by_its_side_drops_its_tilt_at_release_and_a_new_pick_up_stops_the_glide_home()
    {
        using var visit = new MakeupVisit();
        visit.Region("Lashes");
        var tool = visit.Tool("trepke", "1");
        var rest = tool.Transform.Position;
        var drag = tool.GetComponent<Dragsminka>()!;

        visit.PickUpOnto(tool, "desnatrepka");   // the pet's right lashes lie right of the centre line
        Assert.True(tool.Transform.Position.X >= 0f);
        Assert.Equal(40f, Tilt(tool), 2);
        Assert.True(drag.slika!.FlipX);

        var from = visit.OnScreen(tool.Transform.Position);
        visit.Home.Run.Input.Release();
        visit.Home.Run.Step();
        // One step after release the tool is already back at its resting tilt of -30 and
        // unflipped, although it is still on its way home.
        Assert.Equal(-30f, Tilt(tool), 2);
        Assert.False(drag.slika!.FlipX);

        // Picked up again while gliding home: it stays under the pointer instead of jumping to its rest.
        visit.Home.Run.Input.Press(visit.OnScreen(tool.Transform.Position));
        visit.Home.Run.Step();
        var held = visit.OnScreen(tool.Transform.Position);
        visit.Home.Run.Step(30);
        // After 30 steps under a still pointer the tool has moved less than a pixel, so the
        // earlier glide is no longer pulling it. The next check shows that it is not simply lying
        // at its rest.
        Assert.True(Vector2.Distance(held, visit.OnScreen(tool.Transform.Position)) < 1f);
        Assert.True(Vector3.Distance(rest, tool.Transform.Position) > 0.5f);
        Assert.True(Vector2.Distance(from, held) < 200f);

        visit.Home.Run.Input.Release();
        visit.Home.Run.Step(60);
        // Exact equality: the glide must finish on the rest position itself, not merely close to
        // it.
        Assert.Equal(rest, tool.Transform.Position);
    }

    [Fact]
    public void A_glide_of_no_length_ends_at_the_rest()
    {
        using var visit = new MakeupVisit();
        visit.Region("Mouth");
        var tool = visit.Tool("usta", "1");
        var rest = tool.Transform.Position;
        var drag = tool.GetComponent<Dragsminka>()!;

        // Start and end are the same point, so the distance is zero; a position spoilt by dividing
        // by it would fail the check below.
        drag.StartCoroutine(drag.MoveFromTo(rest, rest, drag.retrunSpeed));   // its first step runs here
        Assert.Equal(rest, tool.Transform.Position);

        visit.Home.Run.Tap(visit.OnScreen(rest));   // picked up and let go without a move
        visit.Home.Run.Step(5);
        Assert.Equal(rest, tool.Transform.Position);
        Assert.Equal(0f, Tilt(tool), 2);   // lipsticks rest upright
        Assert.Empty(visit.Home.Run.Errors);
    }

    [Fact]
    public void The_back_key_acts_on_its_press_not_while_it_is_held()
    {
        using var home = new HomeRun().Boot();
        // KeyDown without KeyUp keeps the key held across the scene change. The make-up scene must
        // not take that for a new press and go straight back home.
        home.Run.Input.KeyDown(Key.Escape);   // held since the home, through the loader
        home.Engine.Find("HomeCanvas/LivingRoomCanvas/MakeUpButton")!.GetComponent<Vorna.Platform.UI.Button>()!.Click();
        home.Run.Step(10);
        Assert.Equal(MakeupScene.Name, home.Engine.Scenes.ActiveScene.Name);

        // The release needs a frame of its own, so that the following press is seen as a new one.
        home.Run.Input.KeyUp(Key.Escape);
        home.Run.Step();
        home.Run.PressKey(Key.Escape);
        home.Run.Step(2);
        Assert.Equal(HomeScene.Name, home.Engine.Scenes.ActiveScene.Name);
    }
}
