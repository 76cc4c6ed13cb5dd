/*
 * Drives the coloring scene through ColoringRun: a test starts a run, calls the shell or the
 * painter, steps frames, and then checks panels, preferences and files in the data folder. Saving,
 * deleting and opening a canvas span several frames, so tests wait with Until or step frames
 * before they assert. Some tests copy the artwork files into a second run to see what a fresh
 * start reads back. The runs are kept in one list and disposed when the test ends.
 */
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Pictures;
using Vorna.Game.Coloring.Shell;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Coloring;

public sealed class ShellSceneTests : IDisposable
{
    /// <summary>
    /// Picture indexes, which also begin the artwork names: edit 0 of the cat is
    /// 0coloringPictureedit0.
    /// </summary>
    private const int Cat = 0, Kite = 5;
    /// <summary>
    /// A canvas point inside the cat's head. Its place in the flat pixel array is Y * 1024 + X.
    /// </summary>
    private static readonly (int X, int Y) Head = (512, 643);
    /// <summary>
    /// A test that builds its ColoringRun directly, not through Start, has to add it here or it is
    /// not disposed.
    /// </summary>
    private readonly List<ColoringRun> _runs = [];

    public void Dispose()
    {
        foreach (var run in _runs) run.Dispose();
    }

    /// <summary>
    /// The callback receives the data folder and can put files there before the gallery loads,
    /// which is how a test sets up artwork from an earlier run.
    /// </summary>
    private ColoringRun Start(Action<string>? prepare = null)
    {
        var run = new ColoringRun(prepare);
        _runs.Add(run);
        return run;
    }

    private static string FileOf(ColoringRun c, int picture, int edit) => Path.Combine(c.Engine.DataFolder, ArtworkFiles.FileName(picture, edit));

    // Paints the cat's head and saves; returns once the new item is in the grid.
    private static void PaintAndSave(ColoringRun c, int picture)
    {
        c.Open(picture);
        c.Tap(Head.X, Head.Y);
        // This only starts the save. IsSaving turns false when it has ended, and one more frame
        // brings the item into the grid.
        c.Shell.SaveCurrentWork();
        c.Until(() => !c.Shell.IsSaving, "the save");
        c.Run.Step();
    }

    private static void Back(ColoringRun c)
    {
        c.Shell.BackButton();
        // Steps two frames so that the caller sees the panels after the change.
        c.Run.Step(2);
    }

    [Fact]
    public void The_first_screen_is_the_picture_gallery_with_locks_from_picture_12_and_the_splash_gone()
    {
        var c = Start();
        Assert.True(c.Shell.selectPictureMenu.ActiveSelf);
        Assert.True(c.Shell.navigationMenu.ActiveSelf);
        Assert.False(c.Shell.coloringMenu.ActiveSelf);
        Assert.False(c.Shell.rateMenu.ActiveSelf); // the first visits never ask
        // In a gallery cell child 0 holds the icon and child 1 the lock; the icon and unlock tests
        // below rely on the same order.
        var locks = Enumerable.Range(0, c.Shell.assetScr.Count).Select(i => c.Shell.galeryContent.GetChild(i).GetChild(1).GameObject.ActiveSelf).ToArray();
        // With no unlock stored, pictures 0 to 11 are open and the rest are locked.
        Assert.All(locks[..12], l => Assert.False(l));
        Assert.All(locks[12..], l => Assert.True(l));
        Assert.True(c.Shell.musicSource.IsPlaying);
    }

    [Fact]
    public void The_back_key_walks_back_through_the_panels_to_the_exit_dialog()
    {
        var c = Start();
        var s = c.Shell;
        // Opens five panels together, so each key press has several it could close.
        s.ShowGaleryOrArtwork(2);
        s.ShowImageSelectWindow(Cat, 0, new Texture2D(4, 4));
        s.AskDelete();
        s.ShowSettingsMenu();
        s.rateMenu.SetActive(true);
        // The closing order is fixed and is not the reverse of the opening order: the rate prompt
        // is opened last but closes fourth.
        GameObject[] closesInTurn = [s.deleteMenu, s.settingsMenu, s.imageSelectWindow, s.rateMenu, s.artwork];
        foreach (var panel in closesInTurn)
        {
            c.Run.PressKey(Platform.Input.Key.Escape);
            c.Run.Step();
            Assert.False(panel.ActiveSelf, panel.Name);
            // The panels later in the list must still be open, which shows that one press closes
            // one panel.
            Assert.All(closesInTurn.SkipWhile(p => p != panel).Skip(1), p => Assert.True(p.ActiveSelf, p.Name));
        }
        Assert.True(s.selectPictureMenu.ActiveSelf);
        // With the panels gone, one press opens the exit dialog and the next closes it, without
        // leaving the scene.
        Back(c);
        Assert.True(s.exitMenu.ActiveSelf);
        Back(c);
        Assert.False(s.exitMenu.ActiveSelf);
        Assert.Equal("Coloring", c.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_save_lands_first_in_the_artwork_gallery_gives_the_picture_its_icon_and_back_returns_to_the_gallery()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        var s = c.Shell;
        Assert.True(File.Exists(FileOf(c, Cat, 0))); // the first save of a picture picked from the gallery is edit 0
        Assert.True(s.postEffWindow.ActiveSelf);
        // The object's name is the picture index, a fixed middle part and the edit number, the
        // same as the file name without its extension.
        Assert.Equal("0coloringPictureedit0", s.items[0].GameObject.Name);
        // Both places show the same sprite instance, so the gallery cell has taken over the
        // artwork's icon.
        Assert.Same(s.items[0].Icon, s.galeryContent.GetChild(Cat).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);
        Assert.Equal(1, c.Engine.Prefs.GetInt("pictureEdited0", 0));
        Assert.Equal(c.Canvas.originalPixelsForFlood, c.Canvas.baseTex.GetPixels32()); // the picture shows no painting

        Back(c);
        Assert.False(s.postEffWindow.ActiveSelf);
        Assert.True(s.selectPictureMenu.ActiveSelf);

        // A second artwork of another picture comes first, before and after the scene is entered again.
        PaintAndSave(c, Kite);
        Assert.Equal(["5coloringPictureedit0", "0coloringPictureedit0"], s.artworkItems);
        // A fresh start orders the artwork by file time, newest first. Setting the cat's file five
        // minutes back keeps the two times clearly apart, however quickly the saves followed each
        // other.
        File.SetLastWriteTimeUtc(FileOf(c, Cat, 0), DateTime.UtcNow.AddMinutes(-5));
        var again = Start(folder => CopyArtwork(c.Engine.DataFolder, folder));
        Assert.Equal(["5coloringPictureedit0", "0coloringPictureedit0"], again.Shell.artworkItems);
    }

    [Fact]
    public void Continue_replaces_its_artwork_in_place_copy_and_new_take_the_next_free_number()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        Back(c);
        var s = c.Shell;
        var item = s.items[0];

        // The window remembers this picture and edit, and its continue, copy and new buttons act
        // on them.
        s.ShowImageSelectWindow(Cat, 0, item.Thumbnail!);
        s.continueButton.Click();
        // Opening a canvas takes several frames; the test reads and saves it only once gameOn is
        // true.
        c.Until(() => MainColoringScript.gameOn, "the canvas");
        Assert.True(s.continueOn);
        Assert.NotEqual(c.Canvas.originalPixelsForFlood[Head.Y * 1024 + Head.X], c.Canvas.Pixel(Head.X, Head.Y)); // the artwork is laid
        s.SaveCurrentWork();
        c.Until(() => !s.IsSaving, "the save");
        // One item and one file remain, because a save after continue writes to edit 0 again and
        // adds nothing.
        Assert.Single(s.items);
        Assert.Single(ArtworkFiles.List(c.Engine.DataFolder, 22, c.Engine.Log));
        Back(c);
        Assert.True(s.artwork.ActiveSelf); // the canvas was opened from the artwork gallery

        // Both buttons lead to a save under a new number and leave edit 0 in place: the copy
        // becomes edit 2 and the new one edit 3. Each new item goes to the front, so in the second
        // round items[0] is the copy, and only its thumbnail is used.
        foreach (var button in (Button[])[s.saveCopyButton, s.createNewButton])
        {
            s.ShowImageSelectWindow(Cat, 0, s.items[0].Thumbnail!);
            button.Click();
            c.Until(() => MainColoringScript.gameOn, "the canvas");
            s.SaveCurrentWork();
            c.Until(() => !s.IsSaving, "the save");
            Back(c);
        }
        // A copy starts from the stored base (none: 0) plus 1, then goes past every listed edit number.
        Assert.Equal(["0coloringPictureedit3", "0coloringPictureedit2", "0coloringPictureedit0"], s.artworkItems);
    }

    [Fact]
    public void A_pick_after_a_copy_opens_the_newest_artwork_instead_of_a_bare_picture_that_would_replace_it()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        Back(c);
        var s = c.Shell;
        s.ShowImageSelectWindow(Cat, 0, s.items[0].Thumbnail!);
        s.saveCopyButton.Click();
        c.Until(() => MainColoringScript.gameOn, "the copy");
        // The copy is left without a save, so edit 0 is still the only artwork when the gallery
        // pick follows.
        Back(c);
        // 1 shows the picture gallery and 2 the artwork gallery.
        s.ShowGaleryOrArtwork(1);

        c.Painter.SelectImg(Cat);
        c.Until(() => MainColoringScript.gameOn, "the pick");
        // The pick has to clear the copy mode left by the button and turn into a continue. The
        // head pixel then differs from the prepared picture, so the saved paint is on the canvas.
        Assert.False(s.saveCopy);
        Assert.True(s.continueOn);
        Assert.NotEqual(c.Canvas.originalPixelsForFlood[Head.Y * 1024 + Head.X], c.Canvas.Pixel(Head.X, Head.Y));
    }

    [Fact]
    public void Files_the_gallery_does_not_list_are_never_overwritten_and_never_stop_the_loading()
    {
        // Three bytes that are not a PNG, kept so that the file can be compared after the save.
        byte[] stray = [1, 2, 3];
        var c = Start(folder =>
        {
            File.WriteAllBytes(Path.Combine(folder, "0coloringPictureedit0.png"), stray); // does not decode
            File.WriteAllBytes(Path.Combine(folder, "0coloringPictureedit1.png"), Png.Encode(new Texture2D(64, 64))); // another size
            File.WriteAllBytes(Path.Combine(folder, "99coloringPictureedit0.png"), [0]);
            File.WriteAllBytes(Path.Combine(folder, "notes.txt"), [0]);
        });
        // None of the four files becomes an item, and the run still gets through its loading.
        Assert.Empty(c.Shell.items);
        Assert.False(c.Shell.continueOn);

        PaintAndSave(c, Cat);
        // Edits 0 and 1 exist on disk although neither is listed. The number is chosen past them
        // too, so the first save becomes edit 2 and not edit 0.
        Assert.Equal("0coloringPictureedit2", c.Shell.items[0].GameObject.Name);
        Assert.Equal(stray, File.ReadAllBytes(FileOf(c, Cat, 0)));
    }

    [Fact]
    public void After_a_save_killed_while_it_writes_the_gallery_still_holds_every_saved_artwork()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        Back(c);
        PaintAndSave(c, Kite);
        // The cat's file as it was before the failed write, to compare with what the next start
        // finds.
        var before = File.ReadAllBytes(FileOf(c, Cat, 0));

        // Continuing the cat dies half way through writing its file.
        var png = Png.Encode(c.Canvas.baseTex);
        // The last argument makes the stream to write to. Here it is a DyingStream given half the
        // PNG's length, so Write fails part way; the exception must reach the caller and the
        // earlier file must keep its content.
        Assert.Throws<IOException>(() => ArtworkFiles.Write(c.Engine.DataFolder, Cat, 0, png, path => new DyingStream(path, png.Length / 2)));

        var again = Start(folder => CopyArtwork(c.Engine.DataFolder, folder));
        // The names are sorted because this test asks which artworks survive, not in what order
        // they are shown.
        Assert.Equal(["0coloringPictureedit0", "5coloringPictureedit0"], again.Shell.artworkItems.Order());
        Assert.Equal(before, File.ReadAllBytes(FileOf(again, Cat, 0)));
    }

    [Fact]
    public void A_second_fetch_while_the_gallery_loads_is_ignored()
    {
        var source = Start();
        PaintAndSave(source, Cat);
        PaintAndSave(source, Kite);
        // The run is held at the splash, so that the calls to FetchArtwork come while the gallery
        // is still loading.
        var c = new ColoringRun(folder => CopyArtwork(source.Engine.DataFolder, folder), pastSplash: false);
        _runs.Add(c);
        c.Shell.FetchArtwork();
        c.Shell.FetchArtwork();
        c.PastSplash();
        // Two files must give two items, not a second set from the repeated call.
        Assert.Equal(2, c.Shell.items.Count);
    }

    [Fact]
    public void Deleting_asks_first_then_removes_the_file_and_the_item_and_restores_the_icon()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        Back(c);
        var s = c.Shell;
        s.ShowGaleryOrArtwork(2);
        s.items[0].Button.Click();
        Assert.True(s.imageSelectWindow.ActiveSelf);
        // AskDelete only opens the dialog, so the file must still exist after it.
        // ResetPicFromSelectWindow is the confirmation that starts the deletion.
        s.AskDelete();
        Assert.True(File.Exists(FileOf(c, Cat, 0)));
        s.ResetPicFromSelectWindow();
        c.Until(() => !s.IsDeleting, "the deletion");
        // One more frame after the deletion ends, before the grid and the icon are checked.
        c.Run.Step();
        Assert.False(File.Exists(FileOf(c, Cat, 0)));
        Assert.Empty(s.items);
        Assert.False(s.deleteMenu.ActiveSelf);
        // With no artwork left, the cell goes back to the picture's default icon, which setIcons
        // returns.
        Assert.Same(s.assetScr.setIcons(Cat), s.galeryContent.GetChild(Cat).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_locked_picture_offers_its_video_and_opens_once_unlocked()
    {
        var c = Start();
        var s = c.Shell;
        // Picture 11 is the last open one and goes straight to the canvas, while 12 brings up the
        // offers menu instead.
        c.Painter.SelectImg(11);
        c.Until(() => MainColoringScript.gameOn, "picture 11");
        Back(c);

        c.Painter.SelectImg(12);
        c.Run.Step(2);
        Assert.True(s.freeOffersMenu.ActiveSelf);
        Assert.False(s.coloringMenu.ActiveSelf);
        Assert.Equal(12, MainColoringScript.picToUnlock);
        s.WatchVideoToUnlock();
        // The unlock does not come at once; 0.6 seconds of frames are enough for it to be stored
        // and for the menu and the lock to disappear.
        c.Run.StepSeconds(0.6f);
        Assert.Equal(1, c.Engine.Prefs.GetInt("unlocked12", 0));
        Assert.False(s.freeOffersMenu.ActiveSelf);
        Assert.False(s.galeryContent.GetChild(12).GetChild(1).GameObject.ActiveSelf);
        c.Painter.SelectImg(12);
        c.Until(() => MainColoringScript.gameOn, "picture 12");
    }

    /// <summary>
    /// The columns are the stored start count, rated, dontRate, whether the prompt shows, and the
    /// count stored afterwards. A count of 3 becomes 4 and shows the prompt, while -2 becomes -1
    /// and does not. Once the player has answered, 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, 1)]
    [InlineData(2, 0, 0, false, 3)]
    [InlineData(3, 0, 0, true, 4)]
    [InlineData(-2, 0, 0, false, -1)]
    [InlineData(7, 1, 0, false, 7)]   // rated: hidden, the counter stops
    [InlineData(7, 0, 1, false, 7)]   // never ask again
    public void The_rate_prompt_shows_from_the_fourth_splash_end_until_answered(int starts, int rated, int dontRate, bool shown, int stored)
    {
        var c = new ColoringRun(pastSplash: false);
        _runs.Add(c);
        // These have to be set before PastSplash, since the count is read and raised when the
        // splash ends.
        c.Engine.Prefs.SetInt("numberOfStarts", starts);
        c.Engine.Prefs.SetInt("rated", rated);
        c.Engine.Prefs.SetInt("dontRate", dontRate);
        c.PastSplash();
        Assert.Equal(shown, c.Shell.rateMenu.ActiveSelf);
        Assert.Equal(stored, c.Engine.Prefs.GetInt("numberOfStarts", 0));
    }

    [Fact]
    public void The_settings_store_their_keys_and_effects_off_mutes_the_painting_sounds_too()
    {
        var c = Start();
        var s = c.Shell;
        s.effectsToggle!.IsOn = false;
        Assert.True(s.effectsAudioSource.Mute);
        Assert.True(c.Painter.paintingAsrc.Mute);
        s.powerSavingToggle!.IsOn = true;
        Assert.Equal(MainColoringScript.PowerSavingFrameRate, c.Engine.Screen.TargetFrameRate);
        s.musicToggle!.IsOn = false;
        Assert.False(s.musicToggle.Interactable); // no second fade while this one runs
        // Music fades out before it stops, and the toggle can be used again only after the fade,
        // which fits within 1.2 seconds.
        c.Run.StepSeconds(1.2f);
        Assert.False(s.musicSource.IsPlaying);
        Assert.True(s.musicToggle.Interactable);
        // A stored 1 means off for effects and music but on for power saving.
        Assert.Equal((1, 1, 1), (c.Engine.Prefs.GetInt("effectsOnOff", 0), c.Engine.Prefs.GetInt("powerSavingOnOff", 0), c.Engine.Prefs.GetInt("musicOnOff", 0)));

        var again = Start(folder => { });
        again.Engine.Prefs.SetInt("effectsOnOff", 1);
        again.Engine.Prefs.SetInt("musicOnOff", 1);
        // The settings are read as the scene starts, so it is loaded again after the keys are
        // written.
        again.Engine.Scenes.LoadScene("Coloring");
        again.Run.Step(2);
        again.PastSplash();
        Assert.True(again.Shell.effectsAudioSource.Mute);
        Assert.False(again.Shell.effectsToggle!.IsOn);
        Assert.False(again.Shell.musicSource.IsPlaying);
    }

    [Fact]
    public void The_device_picture_is_saved_without_touching_the_artwork_and_a_share_shows_no_pop_up()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        var s = c.Shell;
        s.MoveImgToGallery();
        // The picture is captured over a few frames; the pop-up is up after three and has closed
        // itself 2.2 seconds later.
        c.Run.Step(3);
        Assert.True(s.imgSavedPopup!.ActiveSelf);
        c.Run.StepSeconds(2.2f);
        Assert.False(s.imgSavedPopup.ActiveSelf);
        s.OpenShareMore();
        c.Run.Step(3);
        Assert.False(s.imgSavedPopup.ActiveSelf);
        // The stored name still refers to the artwork and the list still holds one file, so
        // neither the device picture nor the share counts as a new edit.
        Assert.Equal("0coloringPictureedit0", s._NAME_OF_THE_IMAGE_AFTER_SAVE);
        Assert.Single(ArtworkFiles.List(c.Engine.DataFolder, 22, c.Engine.Log));
    }

    /// <summary>
    /// The columns are the native level, the stored setting, the levels sent at the start and those
    /// sent by two flips of the toggle. With 200 and night mode stored, the start sends 50,
    /// switching off sends 200 and switching on sends 50 again. With 40, only switching off sends a
    /// level.
    /// </summary>
    [Theory]
    [InlineData(40, 0, new[] { "40" }, new[] { "40" })]      // off at the start: the native level; on leaves it alone
    [InlineData(40, 1, new string[0], new[] { "40" })]       // night mode leaves a dim screen alone
    [InlineData(200, 1, new[] { "50" }, new[] { "200", "50" })]
    public void Night_mode_dims_to_50_at_most_and_gives_the_native_level_back(int native, int stored, string[] atStart, string[] afterOnOff)
    {
        // The device answers the brightness query with the row's level; the method name must be
        // spelled exactly as the call spells it.
        var c = new ColoringRun(device: a => a.Returns("GetCurrentNativeBrightnes", native));
        _runs.Add(c);
        c.Engine.Prefs.SetInt("nightModeOnOff", stored);
        c.Engine.Scenes.LoadScene("Coloring");
        c.Run.Step(2);
        c.PastSplash();
        string[] Sent() => [.. c.Run.Activity.Calls.Where(x => x.Method == "SetBrightness").Select(x => x.Argument!)];
        var first = Sent().Length;
        // The scene has already loaded once before the setting was stored, so only the end of the
        // list of calls is compared.
        Assert.Equal(atStart, Sent()[(first - atStart.Length)..]);
        var toggle = c.Shell.nightModeToggle!;
        Assert.Equal(stored == 1, toggle.IsOn);
        toggle.IsOn = !toggle.IsOn;
        toggle.IsOn = !toggle.IsOn;
        // The slice begins at the same place as before, so it holds the levels from the start
        // followed by those from both flips.
        Assert.Equal([.. atStart, .. afterOnOff], Sent()[(first - atStart.Length)..]);
    }

    [Fact]
    public void A_share_is_sent_only_after_the_picture_it_names_is_saved()
    {
        var c = Start();
        PaintAndSave(c, Cat);
        c.Shell.OpenShareMore();
        Assert.DoesNotContain(c.Run.Activity.Calls, x => x.Method == "ShareMore"); // the capture waits for the frame's end
        // After these frames the capture is done, and the share goes out with the artwork's name.
        c.Run.Step(2);
        Assert.Contains(("ShareMore", (string?)"0coloringPictureedit0"), c.Run.Activity.Calls);
    }

    /// <summary>
    /// The side is the smaller dimension. For 1080 by 1920, y is (1920 - 1080) / 2 - 1 = 419; for
    /// 1920 by 1080, x is (1920 - 1080) / 2 = 420 and y is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 419, 1080)]
    [InlineData(720, 1280, 0, 279, 720)]
    [InlineData(1920, 1080, 420, 0, 1080)] // wider than tall: the square is clamped to the screen
    [InlineData(1000, 1000, 0, 0, 1000)]   // y would be -1
    public void The_device_picture_is_the_centred_square_clamped_to_the_screen(int w, int h, int x, int y, int side)
    {
        Assert.Equal(new RectInt(x, y, side, side), MainColoringScript.DevicePictureRect(w, h));
    }

    /// <summary>
    /// Carries the artwork into another run's data folder. The write times are set as well, because
    /// a fresh start orders the gallery by them. A file that already exists in the target makes
    /// File.Copy throw.
    /// </summary>
    private static void CopyArtwork(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*.png"))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            File.Copy(file, target);
            File.SetLastWriteTimeUtc(target, File.GetLastWriteTimeUtc(file));
        }
    }
}
