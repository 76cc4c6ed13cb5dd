/*
 * Checks the birds menu from the outside: its way in from the mini-game menu, its exit dialog, its
 * sound switch and the state it resets. Tests that need the passage between the home and the birds
 * scenes boot the mini-game menu first; the others boot the birds menu directly. The dialog flag,
 * the candy count and the direction are static and outlive a scene, so the tests check that they
 * do not leak from one visit to the next.
 */
using Vorna.Game.MiniGames.Birds;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;

namespace Vorna.Game.Tests.MiniGames.Birds;

/// <summary>The birds menu: its buttons and exit dialog, the sound switch and what a visit leaves behind.</summary>
public class BirdsMenuTests
{
    /// <summary>
    /// Counts the dialog's No buttons, one for each open dialog. Destroyed objects are left out, so
    /// a dialog just closed does not count.
    /// </summary>
    private static int Dialogs(BirdsRun b) => b.Engine.FindObjectsOfType<ExitScript>().Count(e => e.BoolNo && !e.IsDestroyed && !e.GameObject.IsDestroyed);

    [Fact]
    public void The_mini_game_menu_opens_the_birds_menu_and_play_starts_a_counted_run()
    {
        using var b = new BirdsRun("MiniGame");
        b.Arcade.Tap("Tiles/MainMenu");
        b.Arcade.Step();
        Assert.Equal(BirdsNames.MenuScene, b.Scene);

        b.TapSprite("Play");
        b.Arcade.Step();
        Assert.Equal(BirdsNames.PlayScene, b.Scene);
        Assert.Equal(2, b.Arcade.Prefs.GetInt("gameCount", 0));
        Assert.Empty(b.Arcade.Errors);
    }

    [Fact]
    public void The_back_key_opens_one_dialog_no_closes_it_and_yes_leaves_for_the_mini_game_menu()
    {
        using var b = new BirdsRun(BirdsNames.MenuScene);
        b.Arcade.Key(Key.Escape);
        b.Arcade.Key(Key.Escape);
        Assert.Equal(1, Dialogs(b));

        b.TapSprite("ExitDialog/No");
        b.Arcade.Step();
        Assert.Equal(0, Dialogs(b));
        // The flag is static, so one left set would outlast the dialog. Opening it again right
        // after No proves that it was cleared.
        Assert.False(OnClickScript.shExit);

        b.Arcade.Key(Key.Escape);
        Assert.Equal(1, Dialogs(b));
        b.TapSprite("ExitDialog/Yes");
        b.Arcade.Step();
        Assert.Equal(["MiniGame"], b.Loads);
        Assert.False(OnClickScript.shExit);
    }

    [Fact]
    public void The_dialog_takes_the_taps_meant_for_the_buttons_under_it()
    {
        using var b = new BirdsRun(BirdsNames.MenuScene);
        b.TapSprite("Quit");
        Assert.Equal(1, Dialogs(b));
        // The tap goes to the place of the Shop button while the dialog is open, so no load means
        // that the tap did not reach the button.
        b.TapSprite("Shop");
        b.Arcade.Step();
        Assert.Empty(b.Loads);
    }

    [Fact]
    public void The_sound_switch_silences_only_the_birds_scenes_and_the_home_keeps_its_volume()
    {
        using var b = new BirdsRun("MiniGame");
        var audio = AudioModule.Of(b.Engine);
        // A volume other than full makes the restore meaningful: returning to 1 instead of the
        // value found on entering would fail the test.
        audio.ListenerVolume = 0.8f;
        b.Arcade.Tap("Tiles/MainMenu");
        b.Arcade.Step();

        b.TapSprite("Sound");
        Assert.Equal(0f, audio.ListenerVolume);
        Assert.Equal(0, b.Arcade.Prefs.GetInt("Volume", 1));

        // Into a run and back: still silent inside the game.
        b.TapSprite("Play");
        b.Arcade.Step(2);
        Assert.Equal(0f, audio.ListenerVolume);
        // The menu is loaded directly, without leaving for the home, so the silence must survive a
        // change between two birds scenes.
        b.Engine.Scenes.LoadScene(BirdsNames.MenuScene);
        b.Arcade.Step(2);
        Assert.Equal(0f, audio.ListenerVolume);
        Assert.True(b.Arcade.Object("Sound").GetComponent<AudioOnOff>()!.muted);

        b.Arcade.Key(Key.Escape);
        b.TapSprite("ExitDialog/Yes");
        b.Arcade.Step();
        Assert.Equal("MiniGame", b.Scene);
        Assert.Equal(0.8f, audio.ListenerVolume);

        // Back in with the switch off, then on: the volume found on entering comes back.
        b.Arcade.Tap("Tiles/MainMenu");
        b.Arcade.Step();
        Assert.Equal(0f, audio.ListenerVolume);
        b.TapSprite("Sound");
        Assert.Equal(0.8f, audio.ListenerVolume);
        Assert.Equal(1, b.Arcade.Prefs.GetInt("Volume", 0));
    }

    [Fact]
    public void A_visit_starts_clean_after_an_exit_that_left_a_candy_out_and_the_bird_turned()
    {
        using var b = new BirdsRun("MiniGame");
        // The statics are set by hand to what an interrupted run would leave; loading the birds
        // menu must put both back.
        rightScript.brBombonica = 1;
        BirdMove.pravacPticeDesno = false;
        b.Arcade.Tap("Tiles/MainMenu");
        b.Arcade.Step();
        Assert.Equal(0, rightScript.brBombonica);
        Assert.True(BirdMove.pravacPticeDesno);
    }
}
