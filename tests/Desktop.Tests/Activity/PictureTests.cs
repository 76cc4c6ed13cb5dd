/*
 * Checks how pictures are saved: the file name made from the given one, numbering when it is
 * taken, refusal of other data, and failures of the disk. Most tests save directly through the
 * activity, two go through the facade as the game does, and all compare the real files in the
 * fixture's temporary folder.
 */
using Vorna.Platform.Activity;

namespace Vorna.Desktop.Tests.Activity;

public class PictureTests
{
    /// <summary>
    /// The fixed leading bytes get past the saver's PNG check; the mark after them tells which
    /// picture ended up in which file.
    /// </summary>
    private static byte[] Png(byte mark) => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, mark];

    [Fact]
    public void Saving_under_a_taken_name_adds_a_number_and_never_overwrites()
    {
        using var f = new ActivityFixture();
        var folder = Directory.CreateDirectory(f.Settings.PicturesFolder).FullName;
        // Occupies number 2 in advance, so the numbering has to step over a gap it did not make.
        File.WriteAllBytes(Path.Combine(folder, "4711 (2).png"), [1, 2, 3]);

        // The first save gets the plain name. The second finds that and "(2)" taken and gets
        // "(3)". The third loses its ".png" before the search, so it competes for the same name
        // and gets "(4)".
        var paths = new[] { f.Activity.SaveImage(Png(1), "4711"), f.Activity.SaveImage(Png(2), "4711"), f.Activity.SaveImage(Png(3), "4711.png") };

        Assert.Equal(["4711.png", "4711 (3).png", "4711 (4).png"], paths.Select(Path.GetFileName));
        // In ordinal order a space sorts before a dot, so the plain name comes last.
        Assert.Equal(["4711 (2).png", "4711 (3).png", "4711 (4).png", "4711.png"], f.Files(folder));
        Assert.Equal(Png(1), File.ReadAllBytes(Path.Combine(folder, "4711.png")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder, "4711 (2).png")));
        Assert.Equal(Png(3), File.ReadAllBytes(Path.Combine(folder, "4711 (4).png")));
    }

    [Fact]
    public void Game_code_saves_through_the_facade()
    {
        using var f = new ActivityFixture();
        var path = f.Facade.SaveImage(Png(7), "photo");
        Assert.Equal("photo.png", Path.GetFileName(path));
        Assert.Equal(Png(7), File.ReadAllBytes(path!));
        Assert.False(f.Facade.OpenAddress("file:///etc/passwd"));
    }

    [Theory]
    [InlineData("../../etc/passwd", "_._etc_passwd.png")]
    [InlineData("..\\..\\Windows\\win.ini", "_._Windows_win.ini.png")]
    [InlineData("a/b:c*d?e\"f<g>h|i", "a_b_c_d_e_f_g_h_i.png")]
    [InlineData("x\0y\nz", "x_y_z.png")]
    [InlineData(" .hidden. ", "hidden.png")]
    [InlineData("...", "picture.png")]
    [InlineData("", "picture.png")]
    [InlineData("photo.PNG", "photo.png")]
    [InlineData("CON", "_CON.png")]
    [InlineData("nul.txt", "_nul.txt.png")]
    public void Names_become_plain_file_names_inside_the_pictures_folder(string name, string file)
    {
        using var f = new ActivityFixture();

        // For "../../etc/passwd" the slashes become underscores, double dots shrink to one and the
        // leading dot goes, leaving "_._etc_passwd". A name with nothing left becomes "picture",
        // and device names such as CON get an underscore in front, even with an extension.
        var path = f.Activity.SaveImage(Png(0), name);

        Assert.Equal(Path.GetFullPath(f.Settings.PicturesFolder), Path.GetDirectoryName(path));
        Assert.Equal(file, Path.GetFileName(path));
        Assert.Equal([file], f.Files(f.Settings.PicturesFolder));
    }

    [Fact]
    public void Long_names_are_cut()
    {
        using var f = new ActivityFixture();

        var path = f.Activity.SaveImage(Png(0), new string('n', 500));

        // The limit of 100 applies to the name before the extension is added.
        Assert.Equal(new string('n', 100) + ".png", Path.GetFileName(path));
    }

    [Fact]
    public void Bytes_that_are_not_a_png_are_refused()
    {
        using var f = new ActivityFixture();

        // Too short to hold the whole signature; the next case is long enough but starts with
        // other bytes.
        Assert.Throws<ArgumentException>(() => f.Activity.SaveImage([0x89, 0x50, 0x4E], "x"));
        Assert.Throws<ArgumentException>(() => f.Activity.SaveImage("GIF89a..."u8.ToArray(), "x"));
        Assert.Empty(f.Files(f.Settings.PicturesFolder));
    }

    [Fact]
    public void Save_call_with_a_png_file_copies_it_under_its_own_name()
    {
        using var f = new ActivityFixture();
        var source = Path.Combine(Directory.CreateDirectory(Path.Combine(f.Root, "capture")).FullName, "3coloringPictureedit1.png");
        File.WriteAllBytes(source, Png(7));

        f.Facade.Call("createDirectoryAndSaveFile", source);
        // A source that does not exist still completes the call; the only trace is the warning
        // checked below.
        Assert.Equal(ActivityOutcome.Completed, f.Facade.TryCall("createDirectoryAndSaveFile", Path.Combine(f.Root, "missing.png")));

        Assert.Equal(["3coloringPictureedit1.png"], f.Files(f.Settings.PicturesFolder));
        Assert.Equal(Png(7), File.ReadAllBytes(Path.Combine(f.Settings.PicturesFolder, "3coloringPictureedit1.png")));
        Assert.True(f.Warned("missing.png"));
    }

    [Fact]
    public void Unwritable_pictures_folder_is_a_warning_not_a_crash()
    {
        using var f = new ActivityFixture();
        Directory.CreateDirectory(f.Root);
        // A file in the folder's place makes creating the folder fail. The save then returns null
        // and logs a warning, whereas data that is not a PNG throws.
        File.WriteAllText(f.Settings.PicturesFolder, "a file where the folder should be");

        Assert.Null(f.Activity.SaveImage(Png(0), "pet"));

        Assert.True(f.Warned("picture 'pet' not saved"));
    }
}
