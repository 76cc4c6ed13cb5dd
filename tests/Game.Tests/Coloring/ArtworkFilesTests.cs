/*
 * Exercises the artwork files on a real temporary folder: parsing their names, listing them,
 * finding a free edit number and writing them. xUnit creates the class anew for each test case, so
 * every case has its own folder, which Dispose removes. The tests for listing and numbering
 * prepare the folder with Touch, which sets the write time that decides the order.
 */
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Shell;
using Vorna.Platform.Diagnostics;

namespace Vorna.Game.Tests.Coloring;

public sealed class ArtworkFilesTests : IDisposable
{
    /// <summary>
    /// Valid picture numbers run from 0 to 21, so 22 is the first to be refused.
    /// </summary>
    private const int Pictures = 22;
    private readonly string _folder = Directory.CreateTempSubdirectory("artwork-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("12coloringPictureedit7.png", 12, 7)]
    [InlineData("0coloringPictureedit0.png", 0, 0)]
    [InlineData("3coloringPictureedit5", 3, 5)]            // an item name
    [InlineData("13coloringPictureedit.png", -1, -1)]      // no edit number
    [InlineData("22coloringPictureedit1.png", -1, -1)]     // no such picture: would index past the picture arrays
    [InlineData("-1coloringPictureedit1.png", -1, -1)]
    [InlineData("1coloringPictureedit2coloringPictureedit3.png", -1, -1)]
    [InlineData("../1coloringPictureedit2.png", -1, -1)]
    [InlineData("1coloringPictureedit99999999999.png", -1, -1)] // would overflow an int
    [InlineData("notes.png", -1, -1)]
    [InlineData("１coloringPictureedit2.png", -1, -1)]     // a full-width digit
    public void Only_names_of_the_artwork_form_with_numbers_in_range_parse(string name, int picture, int edit)
    {
        var ok = ArtworkFiles.TryParse(name, Pictures, out var p, out var e);
        // A picture of -1 in the data means the parse must fail, and both out values must then be
        // -1 too.
        Assert.Equal(picture >= 0, ok);
        Assert.Equal((picture, edit), (p, e));
    }

    [Fact]
    public void The_listing_takes_artwork_oldest_first_and_logs_every_other_top_level_file()
    {
        var log = new Logger();
        // The newer file is created first, so neither creation order nor the order of the rows can
        // pass for the sorting by time.
        Touch("4coloringPictureedit1.png", 20);
        Touch("4coloringPictureedit0.png", 10);
        Touch("readme.txt", 5);
        Touch("40coloringPictureedit0.png", 5);
        Touch("4coloringPictureedit2.png.saving", 5); // a save that never finished
        Directory.CreateDirectory(Path.Combine(_folder, UndoStack.FolderName));
        File.WriteAllBytes(Path.Combine(_folder, UndoStack.FolderName, "0.png"), [1]);

        var files = ArtworkFiles.List(_folder, Pictures, log);

        Assert.Equal(["4coloringPictureedit0", "4coloringPictureedit1"], files.Select(f => f.ItemName));
        // The two messages fit readme.txt and picture 40, which is out of range. The unfinished
        // save and the snapshot in the undo folder must stay out of the list without adding such a
        // message.
        Assert.Equal(2, log.History().Count(l => l.Message.Contains("not artwork", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_free_edit_number_skips_names_that_exist_on_disk()
    {
        Touch("2coloringPictureedit3.png", 0);
        Touch("2coloringPictureedit4.png", 0);
        // The search starts at the given number and goes up: 2 is free at once, 3 and 4 are taken
        // and give 5, and picture 1 is not held back by the files of picture 2.
        Assert.Equal(2, ArtworkFiles.FreeEdit(_folder, 2, 2));
        Assert.Equal(5, ArtworkFiles.FreeEdit(_folder, 2, 3));
        Assert.Equal(3, ArtworkFiles.FreeEdit(_folder, 1, 3));
    }

    [Fact]
    public void A_save_that_dies_while_writing_leaves_the_old_artwork_whole()
    {
        byte[] old = [1, 2, 3, 4];
        ArtworkFiles.Write(_folder, 5, 0, old);

        // The process dies half way through the new file: the stream throws after some bytes.
        Assert.Throws<IOException>(() => ArtworkFiles.Write(_folder, 5, 0, new byte[4096], path => new DyingStream(path, 1000)));

        // The stream lets 1000 of the 4096 bytes through before it throws, so the old bytes
        // survive only if the new ones go to another path first.
        Assert.Equal(old, File.ReadAllBytes(Path.Combine(_folder, "5coloringPictureedit0.png")));
        Assert.Single(ArtworkFiles.List(_folder, Pictures, new Logger()));
        ArtworkFiles.Write(_folder, 5, 0, [9]); // the next save goes through over the leftover
        Assert.Equal([9], File.ReadAllBytes(Path.Combine(_folder, "5coloringPictureedit0.png")));
    }

    private void Touch(string name, int minutes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, [0]);
        // The time is set explicitly because files written in quick succession can carry equal or
        // unordered times.
        File.SetLastWriteTimeUtc(path, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(minutes));
    }
}
