/*
 * Exercises the photo studio from the home: Studio boots, opens the scene through the hub and
 * returns the takepic component, whose handlers the tests call directly. Slikaj disables the
 * shutter, waits for the flash if blicc is on, captures the screen, shows the preview and hands a
 * PNG to the device. The scripted activity records saved images and calls, which is where the
 * results are read. ClosePic ends the preview and brings the pet and the canvas back.
 */
using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.PhotoStudio;

/// <summary>The photo studio reached from the real home: posing, the flash, the capture, the save and the share.</summary>
public class PhotoStudioTests
{
    /// <summary>
    /// The device callback runs after the boot but before the studio opens, so a scripted failure
    /// is in place before any photo is taken.
    /// </summary>
    private static (HomeRun Home, takepic Shot) Studio(Action<Vorna.Platform.Testing.ScriptedActivity>? device = null)
    {
        var home = new HomeRun().Boot();
        device?.Invoke(home.Run.Activity);
        home.Run.StepSeconds(0.2f);
        home.Hub.OpenPhoto();
        home.Run.Step(3);
        // A studio that failed to open is reported with the active scene and the recorded
        // problems, instead of a bare null reference later.
        var shot = home.Engine.Find("takepic")?.GetComponent<takepic>()
            ?? throw new InvalidOperationException($"No studio in '{home.Engine.Scenes.ActiveScene.Name}': {string.Join(" | ", home.Problems)}");
        return (home, shot);
    }

    private static bool ShutterEnabled(takepic shot) => shot.screenshotButton!.GetComponent<Button>()!.Enabled;

    [Fact]
    public void A_photo_with_the_flash_is_taken_two_seconds_after_the_shutter_and_lands_in_the_gallery_as_a_png()
    {
        var (home, shot) = Studio();
        using var _ = home;
        Assert.Equal(PhotoScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.False(home.Pet.HatParent!.ActiveSelf || home.Pet.GlasParent!.ActiveSelf);
        Assert.True(shot.blicc);

        shot.Slikaj();
        home.Run.Step();
        Assert.False(ShutterEnabled(shot));
        Assert.Equal(takepic.FlashState, shot.blic!.GetCurrentAnimatorStateInfo(0).Name);
        // With the single step above, about 1.8 s have passed and nothing may be saved yet; the
        // 0.5 s below brings it to about 2.3 s, so the capture must fall between the two.
        home.Run.StepSeconds(1.8f);
        Assert.Empty(home.Run.Activity.SavedImages);

        home.Run.StepSeconds(0.5f);
        var (path, png) = Assert.Single(home.Run.Activity.SavedImages);
        Assert.Equal(shot._NAME_OF_THE_IMAGE_AFTER_SAVE + ".png", path);
        // The file name is a plain whole number from 0 up to one below the limit.
        Assert.InRange(int.Parse(shot._NAME_OF_THE_IMAGE_AFTER_SAVE, System.Globalization.CultureInfo.InvariantCulture), 0, takepic.NameLimit - 1);
        var picture = new Texture2D(1, 1);
        // Decoding the saved bytes replaces the 1 x 1 size, so the comparison below shows that the
        // PNG holds the full screen capture.
        Assert.True(picture.LoadImage(png));
        Assert.Equal((home.Engine.ScreenCapture.Width, home.Engine.ScreenCapture.Height), (picture.Width, picture.Height));
        Assert.True(ShutterEnabled(shot));
        Assert.True(shot.screenShotPreviewPanel!.ActiveSelf);
        Assert.Same(shot.screenShot, shot.screenShotPreviewImage!.Texture);
        // The pet stays hidden for as long as the preview is open, and ClosePic must bring it
        // back.
        Assert.False(home.Pet._character!.ActiveSelf);

        shot.ClosePic();
        Assert.True(home.Pet._character.ActiveSelf && shot.canvasToDeactivateOnScrshot!.ActiveSelf);
        Assert.False(shot.screenShotPreviewPanel.ActiveSelf);
    }

    [Fact]
    public void Without_the_flash_the_capture_starts_at_once_and_the_switch_twice_returns_to_the_start()
    {
        var (home, shot) = Studio();
        using var _ = home;
        // The flash is on when the studio opens, so one call switches it off and the second, at
        // the end, restores the start.
        shot.blicpali();
        Assert.False(shot.blicc);
        Assert.True(shot.ugasenblic!.ActiveSelf && !shot.upaljennblic!.ActiveSelf);

        // Two presses in a row: the first disables the shutter, so only one photo is taken.
        var shutter = shot.screenshotButton!.GetComponent<Button>()!;
        shutter.Click();
        shutter.Click();
        // Eight frames are far fewer than the flash's two seconds, so a photo here proves that the
        // capture did not wait.
        home.Run.Step(8);
        Assert.Single(home.Run.Activity.SavedImages);
        Assert.NotEqual(takepic.FlashState, shot.blic!.GetCurrentAnimatorStateInfo(0).Name);

        shot.blicpali();
        Assert.True(shot.blicc && shot.upaljennblic.ActiveSelf && !shot.ugasenblic.ActiveSelf);
    }

    [Fact]
    public void A_failing_gallery_leaves_the_shutter_working()
    {
        // The exception comes from the device's save call, after the picture exists. The preview
        // must still open and the shutter be enabled again; only the missing LastSavedPath tells
        // of the failure.
        var (home, shot) = Studio(d => d.Throws("SaveImage", new IOException("gallery full")));
        using var _ = home;
        shot.blicpali();
        shot.Slikaj();
        home.Run.Step(8);
        Assert.Null(shot.LastSavedPath);
        Assert.True(ShutterEnabled(shot));
        Assert.True(shot.screenShotPreviewPanel!.ActiveSelf);
    }

    [Fact]
    public void A_share_before_any_photo_asks_for_nothing_and_after_one_shares_its_name()
    {
        var (home, shot) = Studio();
        using var _ = home;
        // No photo has been taken, so there is no name to share and the device must not be called.
        shot.OpenShareMore();
        Assert.DoesNotContain(home.Run.Activity.Calls, c => c.Method == "ShareMore");

        shot.blicpali();
        shot.Slikaj();
        home.Run.Step(8);
        shot.OpenShareMore();
        Assert.Contains(("ShareMore", shot._NAME_OF_THE_IMAGE_AFTER_SAVE), home.Run.Activity.Calls);
        // The pet was hidden for the preview, so sharing must also bring it back.
        Assert.True(home.Pet._character!.ActiveSelf);
    }

    [Fact]
    public void Later_photos_reuse_one_picture_are_each_filed_and_the_picture_is_let_go_at_home()
    {
        var (home, shot) = Studio();
        using var _ = home;
        shot.blicpali();
        shot.Slikaj();
        home.Run.Step(8);
        var first = shot.screenShot;
        shot.ClosePic();
        shot.Slikaj();
        home.Run.Step(8);
        // The second photo goes into the same texture object, while the gallery still receives two
        // separate images.
        Assert.Same(first, shot.screenShot);
        Assert.Equal(2, home.Run.Activity.SavedImages.Count);

        // Held in a local before leaving, so the check can show that the preview has dropped its
        // texture as well as takepic its own.
        var preview = shot.screenShotPreviewImage!;
        home.Run.PressKey(Key.Escape);
        home.Run.Step(2);
        Assert.Equal(Vorna.Game.Home.HomeScene.Name, home.Engine.Scenes.ActiveScene.Name);
        Assert.Null(preview.Texture);
        Assert.Null(shot.screenShot);
    }

    [Fact]
    public void A_pose_button_plays_its_state_on_the_pet()
    {
        var (home, shot) = Studio();
        using var _ = home;
        shot.SwithAnim("Twirl");
        // The new state is read from the animator after a frame has run; its name equals the
        // argument given to SwithAnim.
        home.Run.Step();
        Assert.Equal("Twirl", home.Pet.anim!.GetCurrentAnimatorStateInfo(0).Name);
    }
}
