using System.Collections.Concurrent;
using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// Step-back undo of the canvas: each step is a PNG snapshot of the whole canvas in the "undoStack" folder of the
/// data folder, named by its step number ("0.png" is the picture as it opened).
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Snapshots are copied on the main thread and encoded and written on a worker, one job after another in the
/// order asked, together with the folder's clearing; the copy stays in memory until its file is written, and an undo
/// to a step whose file is still being written takes the copy.</item>
/// <item>A snapshot that cannot be written does not advance the stack: at the next <see cref="Poll"/> it and every
/// step above it are dropped and the canvas counts as ahead of the stack, so the next undo restores the last step
/// that was written instead of skipping it.</item>
/// <item>While an undo loads a file, <see cref="IsLoading"/> is true and the canvas takes no touch; a clear drops a
/// load in flight.</item>
/// <item>The folder is deleted only as itself: a symbolic link in its place is removed, never followed.</item>
/// <item>Main thread only, apart from the worker's jobs, which share nothing with it but their own entries.</item>
/// </list>
/// </remarks>
public sealed class UndoStack
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string FolderName = "undoStack";

    private readonly Logger _log;
    private readonly List<Entry> _steps = [];
    private readonly ConcurrentQueue<string> _workerErrors = new();
    private Task _tail = Task.CompletedTask;
    private ImageLoadOperation? _loading;
    private Texture2D? _loadTarget;
    private int _loadStep;

    /// <summary>A stack over "undoStack" inside the data folder.</summary>
    public UndoStack(string dataFolder, Logger log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        DataFolder = dataFolder;
        Folder = Path.Combine(dataFolder, FolderName);
        _log = log;
    }

    /// <summary>The data folder.</summary>
    public string DataFolder { get; }

    /// <summary>The snapshot folder.</summary>
    public string Folder { get; }

    /// <summary>The step whose snapshot matches the canvas (0: as the picture opened).</summary>
    public int position { get; private set; }

    /// <summary>The canvas holds changes that no written snapshot has (a snapshot write failed).</summary>
    public bool CanvasAhead { get; private set; }

    /// <summary>True when an undo can be made: the undo button's interactable state.</summary>
    public bool CanUndo => position > 0 || CanvasAhead;

    /// <summary>An undo is waiting for its snapshot file.</summary>
    public bool IsLoading => _loading is not null;

    /// <summary>Jobs of the worker not finished yet (for tests and the scene's quit).</summary>
    public Task Pending => _tail;

    /// <summary>Creates the folder (at scene start); an error is logged.</summary>
    public void CreateFolder() => Enqueue(() => Directory.CreateDirectory(Folder), "create the undo folder");

    /// <summary>Empties the stack: the folder is recreated empty and the position is 0.</summary>
    public void ClearActions()
    {
        foreach (var step in _steps) step.Dropped = true;
        _steps.Clear();
        position = 0;
        CanvasAhead = false;
        _loading = null;
        _loadTarget = null;
        Enqueue(DeleteFolder, "delete the undo folder");
        Enqueue(() => Directory.CreateDirectory(Folder), "create the undo folder");
    }

    /// <summary>Records the snapshot of the step at the current position (the opened picture after a clear).</summary>
    public void AddInitialStack(Texture2D canvas) => Record(canvas, position);

    /// <summary>Records the canvas as the next step after the current one.</summary>
    public void AddActionToStack(Texture2D canvas)
    {
        Record(canvas, position + 1);
        position++;
        CanvasAhead = false;
    }

    /// <summary>
    /// Steps back one snapshot into the canvas: at once when the step's copy is still in memory, else from its file
    /// (see <see cref="IsLoading"/>). Does nothing when there is nothing to undo.
    /// </summary>
    public void Undo(Texture2D canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (!CanUndo || IsLoading) return;
        if (CanvasAhead) CanvasAhead = false;
        else position--;
        if (position >= _steps.Count) return;
        var step = _steps[position];
        if (step.Copy is { } copy)
        {
            Apply(copy, canvas, position);
            return;
        }
        _loadStep = position;
        _loadTarget = canvas;
        _loading = ImageLoader.LoadAsync("file:///" + step.Path, _log);
    }

    /// <summary>Main thread, once a frame: frees written copies, drops failed steps, finishes a load.</summary>
    public void Poll()
    {
        while (_workerErrors.TryDequeue(out var error)) _log.Warning(error);
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (step.State == Written) step.Copy = null;
            else if (step.State == Failed)
            {
                DropFrom(i, step.Error);
                break;
            }
        }
        if (_loading is { IsDone: true } done)
        {
            _loading = null;
            var target = _loadTarget!;
            _loadTarget = null;
            if (done.Texture is { } loaded) Apply(loaded, target, _loadStep);
            else _log.Warning($"Undo step {_loadStep} could not be loaded ({done.Error}); the canvas is unchanged.");
        }
    }

    private void Record(Texture2D canvas, int stepNumber)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        if (stepNumber < _steps.Count)
        {
            for (var i = stepNumber; i < _steps.Count; i++) _steps[i].Dropped = true;
            _steps.RemoveRange(stepNumber, _steps.Count - stepNumber);
        }
        var step = new Entry(Path.Combine(Folder, stepNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png"), canvas.Copy("undo" + stepNumber));
        _steps.Add(step);
        _tail = _tail.ContinueWith(_ => Write(step), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    // Worker: encodes and writes one snapshot, unless a later clear or record dropped it first.
    private static void Write(Entry step)
    {
        if (step.Dropped) return;
        try
        {
            var png = Png.Encode(step.Copy!);
            File.WriteAllBytes(step.Path, png);
            step.State = Written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            step.Error = $"{e.GetType().Name}: {e.Message}";
            step.State = Failed;
        }
    }

    // A failed write: the failed step and all above it are gone; the canvas is ahead of what is left.
    private void DropFrom(int index, string? error)
    {
        _log.Warning($"Undo snapshot {index} could not be written ({error}); the stack stays at step {index - 1}.");
        for (var i = index; i < _steps.Count; i++) _steps[i].Dropped = true;
        _steps.RemoveRange(index, _steps.Count - index);
        if (position >= index)
        {
            position = Math.Max(0, index - 1);
            CanvasAhead = index > 0;
        }
    }

    private void Apply(Texture2D snapshot, Texture2D canvas, int stepNumber)
    {
        if (snapshot.Width != canvas.Width || snapshot.Height != canvas.Height)
        {
            _log.Warning($"Undo step {stepNumber} is {snapshot.Width} x {snapshot.Height}, not the canvas's {canvas.Width} x {canvas.Height}; the canvas is unchanged.");
            return;
        }
        snapshot.Pixels.CopyTo(canvas.Pixels);
        canvas.Apply();
    }

    private void DeleteFolder()
    {
        var info = new DirectoryInfo(Folder);
        if (info.LinkTarget is not null) File.Delete(Folder);
        else if (info.Exists) info.Delete(recursive: true);
    }

    private void Enqueue(Action job, string what)
    {
        _tail = _tail.ContinueWith(_ =>
        {
            try
            {
                job();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _workerErrors.Enqueue($"Could not {what} ({Folder}): {e.Message}");
            }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private const int Waiting = 0, Written = 1, Failed = 2;

    private sealed class Entry(string path, Texture2D copy)
    {
        public readonly string Path = path;
        public volatile Texture2D? Copy = copy;
        public volatile int State = Waiting;
        public volatile bool Dropped;
        public string? Error;
    }
}
