/*
 * Checks the undo stack, which keeps canvas snapshots as numbered PNG files and puts them back
 * into the texture. AddInitialStack stores the opened picture as step 0, AddActionToStack adds a
 * step after each touch, and Undo goes back. Writing and loading finish in the background and are
 * taken up by Poll, so the helpers wait and poll before a test asserts. Each test has its own
 * temporary folder.
 */
using Vorna.Game.Coloring.Canvas;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Textures;
using Vorna.Game.Tests.Runs;

namespace Vorna.Game.Tests.Coloring;

public sealed class UndoStackTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("vorna-undo-").FullName;
    private readonly Logger _log = new();
    /// <summary>
    /// Painted in one flat shade per step, so a single pixel tells which step the canvas shows.
    /// </summary>
    private readonly Texture2D _canvas = new(4, 4, name: "canvas");
    private readonly UndoStack _stack;

    public UndoStackTests()
    {
        _stack = new UndoStack(_data, _log);
        _stack.ClearActions();
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Undo_steps_back_to_the_opened_picture_and_then_stops()
    {
        Paint(10);
        _stack.AddInitialStack(_canvas);
        Assert.False(_stack.CanUndo);
        Paint(20);
        _stack.AddActionToStack(_canvas);
        Paint(30);
        _stack.AddActionToStack(_canvas);
        Settle();
        Assert.Equal(["0.png", "1.png", "2.png"], Files());

        UndoAndSettle();
        Assert.Equal(20, Shade());
        UndoAndSettle();
        Assert.Equal(10, Shade());
        Assert.Equal(0, _stack.position);
        Assert.False(_stack.CanUndo);
        // An undo at step 0 must leave the canvas as it is.
        UndoAndSettle();
        Assert.Equal(10, Shade());
    }

    [Fact]
    public void A_touch_after_an_undo_overwrites_the_step_above()
    {
        Paint(10);
        _stack.AddInitialStack(_canvas);
        Paint(20);
        _stack.AddActionToStack(_canvas);
        Paint(30);
        _stack.AddActionToStack(_canvas);
        UndoAndSettle();
        Paint(40);
        _stack.AddActionToStack(_canvas);
        // The undo went from step 2 to 1, so the new touch takes step 2 again and replaces shade
        // 30. The next undo therefore gives 20.
        Assert.Equal(2, _stack.position);
        UndoAndSettle();
        Assert.Equal(20, Shade());
        UndoAndSettle();
        Assert.Equal(10, Shade());
    }

    [Fact]
    public void An_undo_from_a_written_file_holds_touches_off_until_it_has_loaded()
    {
        Paint(10);
        _stack.AddInitialStack(_canvas);
        Paint(20);
        _stack.AddActionToStack(_canvas);
        Settle(); // both written: the copies are dropped, so the undo reads the file
        _stack.Undo(_canvas);
        Assert.True(_stack.IsLoading);
        // Undo has only begun the load, so the canvas keeps its old shade until the file is in.
        Assert.Equal(20, Shade());
        SettleLoad();
        Assert.False(_stack.IsLoading);
        Assert.Equal(10, Shade());
    }

    [Fact]
    public void A_snapshot_that_cannot_be_written_does_not_advance_and_the_next_undo_restores_the_last_written_step()
    {
        Paint(10);
        _stack.AddInitialStack(_canvas);
        Paint(20);
        _stack.AddActionToStack(_canvas);
        Settle();
        // A folder already has the name the file needs, so the write fails.
        Directory.CreateDirectory(Path.Combine(_stack.Folder, "2.png")); // step 2's file cannot be written
        Paint(30);
        _stack.AddActionToStack(_canvas);
        Settle();
        // The position stays at the last written step, and CanvasAhead records that the canvas
        // shows a newer picture than that step.
        Assert.Equal(1, _stack.position);
        Assert.True(_stack.CanvasAhead);
        Assert.Contains(_log.History(), e => e.Level == LogLevel.Warning && e.Message.Contains("could not be written", StringComparison.Ordinal));

        // Because the canvas is ahead, the first undo brings back step 1 itself, shade 20; the
        // second goes down to step 0.
        UndoAndSettle();
        Assert.Equal(20, Shade());
        UndoAndSettle();
        Assert.Equal(10, Shade());
        Assert.False(_stack.CanUndo);
    }

    [Fact]
    public void A_clear_empties_the_folder_and_removes_a_link_in_its_place_without_following_it()
    {
        Paint(10);
        _stack.AddInitialStack(_canvas);
        _stack.AddActionToStack(_canvas);
        _stack.ClearActions();
        Settle();
        Assert.Empty(Files());
        Assert.Equal(0, _stack.position);

        var elsewhere = Directory.CreateTempSubdirectory("vorna-elsewhere-").FullName;
        File.WriteAllText(Path.Combine(elsewhere, "keep.txt"), "mine");
        // This Delete works only on an empty folder, which the clear above has left. The link then
        // takes its place.
        Directory.Delete(_stack.Folder);
        Directory.CreateSymbolicLink(_stack.Folder, elsewhere);
        _stack.ClearActions();
        Settle();
        Assert.True(File.Exists(Path.Combine(elsewhere, "keep.txt")));
        // LinkTarget is null when the path is not a link.
        Assert.Null(new DirectoryInfo(_stack.Folder).LinkTarget);
        Directory.Delete(elsewhere, recursive: true);
    }

    private void Paint(byte shade)
    {
        _canvas.Pixels.Fill(new Color32(shade, shade, shade, 255));
        _canvas.Apply();
    }

    private byte Shade() => _canvas.Pixels[5].r;

    /// <summary>
    /// Waits for the background writes to end, then lets the stack take up their results.
    /// </summary>
    private void Settle()
    {
        _stack.Pending.Wait();
        _stack.Poll();
    }

    private void SettleLoad()
    {
        WorkerWait.Until(() => !_stack.IsLoading, _stack.Poll, "the snapshot to load");
    }

    /// <summary>
    /// Settles first so that the writes are finished before the undo, then polls until the canvas
    /// holds the restored step.
    /// </summary>
    private void UndoAndSettle()
    {
        Settle();
        _stack.Undo(_canvas);
        SettleLoad();
    }

    private string[] Files() => [.. Directory.GetFileSystemEntries(_stack.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
