using System.Diagnostics;
using System.Globalization;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop;

/// <summary>
/// Start-up and frame timings of a run, written to the log: the time from the process start to the first drawn
/// frame, and at the end the mean and slowest frame (engine step and drawing, without presenting, which waits for
/// the display) over the frames after the first, and the mean time from one frame's start to the next.
/// </summary>
internal sealed class FrameTiming
{
    private readonly Stopwatch _frame = new();
    private readonly Stopwatch _wall = new();
    private double _wallMs;
    private int _wallFrames;
    private bool _firstDrawn;
    private int _frames;
    private double _totalMs;
    private double _worstMs;

    /// <summary>Marks the start of a frame's work.</summary>
    public void FrameStart()
    {
        if (_firstDrawn && _wall.IsRunning)
        {
            _wallMs += _wall.Elapsed.TotalMilliseconds;
            _wallFrames++;
        }
        _wall.Restart();
        _frame.Restart();
    }

    /// <summary>Marks a drawn frame; the first one logs the start-up time instead of counting.</summary>
    public void FrameDrawn(Logger log)
    {
        var ms = _frame.Elapsed.TotalMilliseconds;
        if (!_firstDrawn)
        {
            _firstDrawn = true;
            var startup = DateTime.Now - Process.GetCurrentProcess().StartTime;
            log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {startup.TotalMilliseconds:0} ms after start"));
            return;
        }
        _frames++;
        _totalMs += ms;
        _worstMs = Math.Max(_worstMs, ms);
    }

    /// <summary>Logs the mean and slowest frame.</summary>
    public void Report(Logger log)
    {
        if (_frames == 0) return;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frame time over {_frames} frames: mean {_totalMs / _frames:0.00} ms, slowest {_worstMs:0.00} ms; with presenting {(_wallFrames == 0 ? 0 : _wallMs / _wallFrames):0.00} ms"));
    }
}
