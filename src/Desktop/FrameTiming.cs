using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop;

/// <summary>
/// Start-up and frame timings of a run, written to the log for bench/desktop.sh.
/// </summary>
/// <remarks>
/// Start-up phases are logged as "Start-up: PHASE at N ms" from the process start: "window open", "window drawn"
/// (a black picture shown at once), "scene built" (the first scene's objects made and woken), "first frame"
/// (the first picture presented) and "home interactive" (the first presented frame of the home scene after its
/// starts have run). At the end the log gets the mean and slowest frame's work (engine step and drawing, without presenting,
/// which waits for the display) over the frames after the first, and one line per timing section (a script's
/// <c>mark</c>, or the whole run when there is none): frames, frames per second, the 99th percentile of the time from
/// one frame's start to the next, the cores the process kept busy (its CPU time over the wall time) and its CPU time
/// per frame, which a busy machine disturbs less than the frame rate, and the bytes the window's thread allocated per
/// frame, in all and in the frame's drawing (the engine's step, the window and the drawing; screenshots included).
/// </remarks>
internal sealed class FrameTiming
{
    private const int IntervalCapacity = 4096;

    private readonly Stopwatch _frame = new();
    private readonly Stopwatch _wall = new();
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly List<Section> _sections = [];
    private Section? _section;
    private double _wallMs;
    private int _wallFrames;
    private bool _firstDrawn;
    private bool _interactive;
    private int _frames;
    private double _totalMs;
    private double _worstMs;
    private long _bytes; // allocated on the window's thread by the frames counted so far
    private long _drawBytes; // the part of it allocated by the frames' drawing

    private sealed class Section(string name)
    {
        public readonly string Name = name;
        public readonly List<double> Intervals = new(IntervalCapacity);
        public readonly Stopwatch Wall = Stopwatch.StartNew();
        public readonly TimeSpan CpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        public TimeSpan Cpu;
        public double WallMs;
        public long BytesAtStart, DrawBytesAtStart, Bytes, DrawBytes;
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double SinceProcessStart => (DateTime.Now - _processStart).TotalMilliseconds;

    /// <summary>
    /// Logs a start-up phase with its time since the process started, and the time the JIT has taken on this thread
    /// so far (the share of start-up spent compiling rather than building).
    /// </summary>
    public void Phase(Logger log, string phase) =>
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: {phase} at {SinceProcessStart:0} ms (JIT so far: {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} ms on this thread, {JitInfo.GetCompiledMethodCount(currentThread: false)} methods)"));

    /// <summary>Ends the running timing section and starts one named <paramref name="name"/>.</summary>
    public void BeginSection(string name)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        EndSection();
        _section = new Section(name) { BytesAtStart = _bytes, DrawBytesAtStart = _drawBytes };
        _sections.Add(_section);
        _wall.Reset();
        Unaccounted(before);
    }

    // The timings' own bookkeeping is not the frame's: bytes it allocated since `before` are left out of the count.
    private void Unaccounted(long before) => _bytesMark += GC.GetAllocatedBytesForCurrentThread() - before;

    /// <summary>
    /// Counts the bytes the window's thread allocated since the last call (the whole loop's turn), of which
    /// <paramref name="drawingBytes"/> (the cumulative count of the frames' drawing) in the drawing.
    /// </summary>
    public void FrameAllocated(long drawingBytes)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        // Counted from the second drawn frame: the marks are first set by the first one.
        if (_bytesMarked)
        {
            _bytes += now - _bytesMark;
            _drawBytes += drawingBytes - _drawBytesMark;
        }
        (_bytesMark, _drawBytesMark, _bytesMarked) = (now, drawingBytes, _firstDrawn);
    }

    private long _bytesMark, _drawBytesMark;
    private bool _bytesMarked;

    /// <summary>Marks the start of a frame's work.</summary>
    public void FrameStart()
    {
        if (_firstDrawn && _wall.IsRunning)
        {
            var ms = _wall.Elapsed.TotalMilliseconds;
            _wallMs += ms;
            _wallFrames++;
            var before = GC.GetAllocatedBytesForCurrentThread();
            _section?.Intervals.Add(ms);
            Unaccounted(before);
        }
        _wall.Restart();
        _frame.Restart();
    }

    /// <summary>Marks a drawn frame; the first one logs the start-up time instead of counting.</summary>
    /// <param name="log">Where the phases go.</param>
    /// <param name="sceneStarted">True when the home scene has run its starts (it takes input).</param>
    public void FrameDrawn(Logger log, bool sceneStarted)
    {
        var ms = _frame.Elapsed.TotalMilliseconds;
        var first = !_firstDrawn;
        if (first)
        {
            _firstDrawn = true;
            Phase(log, "first frame");
            if (_section is null) BeginSection("run");
        }
        if (!_interactive && sceneStarted)
        {
            _interactive = true;
            Phase(log, "home interactive");
        }
        if (first) return;
        _frames++;
        _totalMs += ms;
        _worstMs = Math.Max(_worstMs, ms);
    }

    /// <summary>Logs the mean and slowest frame and every timing section.</summary>
    public void Report(Logger log)
    {
        EndSection();
        if (_frames == 0) return;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frame time over {_frames} frames: mean {_totalMs / _frames:0.00} ms, slowest {_worstMs:0.00} ms; with presenting {(_wallFrames == 0 ? 0 : _wallMs / _wallFrames):0.00} ms"));
        foreach (var s in _sections)
        {
            if (s.Intervals.Count == 0 || s.WallMs <= 0) continue;
            s.Intervals.Sort();
            var p99 = s.Intervals[Math.Min(s.Intervals.Count - 1, (int)Math.Ceiling(0.99 * s.Intervals.Count) - 1)];
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Section {s.Name}: {s.Intervals.Count} frames, {1000.0 * s.Intervals.Count / s.WallMs:0.0} fps, p99 {p99:0.00} ms, cores busy {s.Cpu.TotalMilliseconds / s.WallMs:0.00}, CPU {s.Cpu.TotalMilliseconds / s.Intervals.Count:0.0} ms a frame, allocated {s.Bytes / (double)s.Intervals.Count:0} B a frame, drawing {s.DrawBytes / (double)s.Intervals.Count:0} B a frame"));
        }
    }

    private void EndSection()
    {
        if (_section is not { } s || s.Wall.IsRunning is false) return;
        s.Wall.Stop();
        s.WallMs = s.Wall.Elapsed.TotalMilliseconds;
        s.Cpu = Process.GetCurrentProcess().TotalProcessorTime - s.CpuAtStart;
        s.Bytes = _bytes - s.BytesAtStart;
        s.DrawBytes = _drawBytes - s.DrawBytesAtStart;
    }
}
