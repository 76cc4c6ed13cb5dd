using Raylib_cs;
using Vorna.Platform;
using Vorna.Desktop.Window;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The pictures of a frame: the view, at the pixel size the window shows the game at, drawn every frame and
/// presented; and the design picture, at the engine's screen size, drawn from the same draw list only when asked
/// (screenshots, the game's own screen capture).
/// </summary>
/// <remarks>
/// Both are drawn by the same renderer in the engine's screen units, so they show the same picture; the view only
/// has fewer pixels when the window is smaller than the design size. The view's size is the letterboxed game area
/// of the window, rounded. When the view is not multisampled and not smaller than that area, it is drawn straight
/// into the window's letterbox when the frame is finished (<see cref="Finish"/>): copying a render target one to one would give
/// the same pixels at the cost of a whole extra picture. Otherwise (multisampled edges, or a window larger than the
/// design size, which is scaled up) it is drawn into <see cref="View"/> in the frame's render phase and copied.
/// Drawn straight into the window, the game leaves out the rows that the overlay then covers opaquely (the
/// desktop's banner); the view and the design picture are always drawn whole. Everything runs on the window's thread.
/// </remarks>
internal sealed class FrameTargets : IFramePixelSource, IDisposable
{
    private readonly Engine _engine;
    private readonly IFrameRenderer _renderer;
    private readonly Func<(int Width, int Height)> _windowSize;
    private RenderTarget2D? _design;
    private GlExtras? _gl;
    private int _drawnWidth, _drawnHeight;
    private bool _intoWindow;

    /// <summary>Targets for an engine's frames, drawn by a renderer, the view fitted to a window of the given size.</summary>
    public FrameTargets(Engine engine, IFrameRenderer renderer, Func<(int Width, int Height)> windowSize)
    {
        (_engine, _renderer, _windowSize) = (engine, renderer, windowSize);
        var (w, h) = ViewSize();
        View = new RenderTarget2D(w, h);
    }

    /// <summary>
    /// Smooths the edges of both pictures with <paramref name="samples"/> samples per pixel; false when the driver
    /// refuses (the pictures are drawn as before).
    /// </summary>
    public bool UseMultisampling(GlExtras gl, int samples)
    {
        if (!View.UseMultisampling(gl, samples)) return false;
        _gl = gl;
        _design?.UseMultisampling(gl, samples);
        return true;
    }

    /// <summary>Bytes the window's thread has allocated inside the drawing of frames so far (for the frame timings).</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>The picture the window shows.</summary>
    public RenderTarget2D View { get; }

    /// <summary>The design width of the last drawn frame (the screen's until one is drawn).</summary>
    public int Width => _drawnWidth > 0 ? _drawnWidth : _engine.Screen.Width;

    /// <summary>The design height of the last drawn frame (the screen's until one is drawn).</summary>
    public int Height => _drawnHeight > 0 ? _drawnHeight : _engine.Screen.Height;

    /// <summary>Draws the engine's frame into the view, resized to the window first.</summary>
    public void DrawView()
    {
        // A scene that turns the screen takes effect at the next frame's draw; until then the pictures keep the
        // size their draw list was made for.
        (_drawnWidth, _drawnHeight) = (_engine.Screen.Width, _engine.Screen.Height);
        if (DrawsIntoWindow()) return;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (w, h) = ViewSize();
        View.Resize(w, h);
        Draw(View);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Finishes the frame's picture for the window with <paramref name="overlay"/> over it in screen units: drawn
    /// straight into the window's letterbox, or over the view (see the remarks); <see cref="Show"/> then shows it.
    /// <paramref name="opaqueBottom"/> is the height, in screen units, of a strip along the screen's whole bottom edge
    /// that the overlay paints opaquely this frame (0 for none): drawn straight into the window, the game leaves the
    /// pixel rows the strip covers whole undrawn.
    /// </summary>
    public void Finish(GameWindow window, Action overlay, float opaqueBottom = 0f)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(overlay);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _intoWindow = DrawsIntoWindow();
        if (_intoWindow) DrawIntoWindow(window, overlay, opaqueBottom);
        else
        {
            BeginScreenSpace(View);
            overlay();
            Raylib.EndTextureMode();
        }
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void DrawIntoWindow(GameWindow window, Action overlay, float opaqueBottom)
    {
        var box = Letterbox.Fit(window.Width, window.Height, Width, Height).GlPixels(window.Height);
        var (x, y, w, h) = box;
        window.BeginFrame();
        ClearBars(window, box);
        _renderer.Draw(_engine, w, h, x, y, Width, Height, DrawArea.CoveredRows(opaqueBottom, Height, h), (window.Width, window.Height));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        LoadScreenSpace();
        overlay();
    }

    // The renderer clears only the letterbox it draws in; when bars lie around it, the whole window is cleared to
    // black first (one clear of the whole framebuffer is a fast fill, where clears cut by a scissor draw quads).
    private static void ClearBars(GameWindow window, (int X, int Y, int Width, int Height) box)
    {
        if (box == (0, 0, window.Width, window.Height)) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    /// <summary>Shows the picture <see cref="Finish"/> made (waits for vsync and the frame rate).</summary>
    public void Show(GameWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (_intoWindow) GameWindow.EndFrame();
        else window.Present(View, Width, Height);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Draws the last frame's draw list at its design size, then <paramref name="overlay"/> over it in screen units.
    /// </summary>
    public RenderTarget2D DrawDesign(Action? overlay = null)
    {
        if (_design is null)
        {
            _design = new RenderTarget2D(Width, Height);
            if (_gl is not null) _design.UseMultisampling(_gl, View.Samples);
        }
        _design.Resize(Width, Height);
        Draw(_design);
        if (overlay is not null)
        {
            BeginScreenSpace(_design);
            overlay();
            Raylib.EndTextureMode();
        }
        return _design;
    }

    /// <summary>The frame just drawn, at the design size (the game's screen capture).</summary>
    public Color32[] ReadFrame() => DrawDesign().ReadFrame();

    /// <summary>Binds a target for 2D drawing in the engine's screen units (y down from the top left).</summary>
    public void BeginScreenSpace(RenderTarget2D target)
    {
        Raylib.BeginTextureMode(target.Texture);
        LoadScreenSpace();
    }

    private void LoadScreenSpace()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void Draw(RenderTarget2D target)
    {
        target.BeginDraw();
        try
        {
            _renderer.Draw(_engine, target.Width, target.Height, 0, 0, Width, Height);
        }
        finally
        {
            target.EndDraw();
        }
    }

    // True when the view goes straight into the window: no multisampling, and the window is not larger than the
    // design size (the view then has the letterbox's own size).
    private bool DrawsIntoWindow()
    {
        if (View.Samples > 1) return false;
        var (ww, wh) = _windowSize();
        return Letterbox.Fit(ww, wh, Width, Height).Scale < 1f;
    }

    // The letterboxed game area of the window in whole pixels; never larger than the design size, whose pixels
    // already hold every detail.
    private (int Width, int Height) ViewSize()
    {
        var (ww, wh) = _windowSize();
        var box = Letterbox.Fit(ww, wh, Width, Height);
        if (box.Scale >= 1f) return (Width, Height);
        var (_, _, w, h) = box.GlPixels(wh);
        return (w, h);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        View.Dispose();
        _design?.Dispose();
    }
}
