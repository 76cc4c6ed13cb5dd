using System.Globalization;
using System.Text;
using Raylib_cs;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// A developer's count of where the pixels of one frame go: every draw of the frame (world items and interface
/// items) in its own GL sample-count query, logged as one summary per kind and the largest draws by name.
/// </summary>
/// <remarks>
/// Off in normal runs (--draw-stats turns it on). <see cref="Arm"/> asks for the next drawn frame to be counted;
/// that frame flushes raylib's batch around every draw and waits for each count, so it is slow and its time is not
/// representative; nothing is counted or allocated on other frames. A count is the number of fragments that passed
/// the depth test (with the scissor), so it is the work the rasteriser shaded, whether or not it changed a pixel; the
/// time of a draw is its CPU wall time up to its finished count (the first draw of a new state includes the
/// driver's shader compile); the bytes of a draw are those the window's thread allocated while drawing it.
/// </remarks>
internal sealed class DrawStats(GlExtras gl, Logger log) : IDisposable
{
    private const int LargestShown = 12;

    private readonly List<(string Kind, string Name, long Samples, double Ms, long Bytes)> _draws = [];
    private long _bytesAtBegin, _bytesDrawn;
    private readonly System.Diagnostics.Stopwatch _watch = new();
    private uint _query;
    private string? _title;
    private int _pixels;
    private (LayerAction Action, int Meshes, int Rebuilds)? _layer;

    /// <summary>True while a frame is being counted.</summary>
    public bool Measuring { get; private set; }

    /// <summary>Counts the next frame drawn into a target of the given pixel count, logged under <paramref name="title"/>.</summary>
    public void Arm(string title) => _title = title;

    /// <summary>Called when a frame's drawing starts: begins counting when armed.</summary>
    public void BeginFrame(int targetPixels)
    {
        if (_title is null) return;
        if (_query == 0) _query = gl.GenQuery();
        _draws.Clear();
        _layer = null;
        _pixels = targetPixels;
        Measuring = true;
    }

    /// <summary>Starts counting one draw (no-op unless measuring).</summary>
    public void Begin()
    {
        if (!Measuring) return;
        Rlgl.DrawRenderBatchActive();
        gl.BeginSampleCount(_query);
        _watch.Restart();
        _bytesAtBegin = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Marks the end of the draw begun by <see cref="Begin"/>, before its name is made for <see cref="End"/>.</summary>
    public void Drawn()
    {
        if (Measuring) _bytesDrawn = GC.GetAllocatedBytesForCurrentThread() - _bytesAtBegin;
    }

    /// <summary>Ends the count of the draw begun by <see cref="Begin"/> and records it.</summary>
    public void End(string kind, string name)
    {
        if (!Measuring) return;
        Rlgl.DrawRenderBatchActive();
        gl.EndSampleCount();
        var samples = gl.SampleCount(_query);
        _draws.Add((kind, name, samples, _watch.Elapsed.TotalMilliseconds, _bytesDrawn));
    }

    /// <summary>Records what the window's layer cache did this frame (see <see cref="OpaqueLayerCache"/>).</summary>
    public void Layer(LayerAction action, int meshes, int rebuilds)
    {
        if (Measuring) _layer = (action, meshes, rebuilds);
    }

    /// <summary>Called when the frame's drawing ends: logs the counted frame.</summary>
    public void EndFrame()
    {
        if (!Measuring) return;
        Measuring = false;
        var text = new StringBuilder();
        long total = 0;
        foreach (var d in _draws) total += d.Samples;
        text.Append(CultureInfo.InvariantCulture, $"Draw stats {_title}: {_draws.Count} draws, {total} fragments over {_pixels} pixels ({(double)total / Math.Max(1, _pixels):0.00} screens)");
        foreach (var group in _draws.GroupBy(d => d.Kind).OrderByDescending(g => g.Sum(d => d.Samples)))
            text.Append(CultureInfo.InvariantCulture, $"; {group.Key}: {group.Count()} draws, {group.Sum(d => d.Samples) / (double)Math.Max(1, _pixels):0.00} screens, {group.Count(d => d.Samples == 0)} empty, {group.Sum(d => d.Ms):0.00} ms, {group.Sum(d => d.Bytes)} B allocated");
        if (_layer is var (action, meshes, rebuilds))
            text.Append(CultureInfo.InvariantCulture, $"; layer cache: {action}, {meshes} meshes not drawn, {rebuilds} rebuilds so far");
        text.Append(". Largest:");
        foreach (var d in _draws.OrderByDescending(d => d.Samples).Take(LargestShown))
            text.Append(CultureInfo.InvariantCulture, $" {d.Kind} '{d.Name}' {d.Samples / (double)Math.Max(1, _pixels):0.00} {d.Ms:0.00} ms;");
        foreach (var d in _draws.Where(d => d.Bytes > 0))
            text.Append(CultureInfo.InvariantCulture, $" Allocating: {d.Kind} '{d.Name}' {d.Bytes} B;");
        text.Append(" Slowest:");
        foreach (var d in _draws.OrderByDescending(d => d.Ms).Take(LargestShown))
            text.Append(CultureInfo.InvariantCulture, $" {d.Kind} '{d.Name}' {d.Samples / (double)Math.Max(1, _pixels):0.00} {d.Ms:0.00} ms;");
        log.Info(text.ToString());
        _title = null;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        gl.DeleteQuery(_query);
        _query = 0;
    }
}
