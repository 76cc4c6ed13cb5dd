using System.Numerics;
using Raylib_cs;
using Vorna.Desktop.Rendering;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Window;

/// <summary>
/// The native window: opened portrait (540 x 960, resizable, vsync), it shows the game's render target scaled to
/// fit with black bars.
/// </summary>
/// <remarks>
/// Rules: raylib's exit key is off, so Escape reaches the game as the back key; closing the window only raises
/// <see cref="CloseRequested"/> and the frame loop quits through the engine. F11 switches between the window and
/// borderless full screen. The frame rate follows <see cref="TargetFrameRate"/> (60 unless the game asks otherwise).
/// When the game's screen turns between portrait and landscape, a window of the other shape is turned with it (its
/// width and height swapped), unless it is full screen. Every call must come from the thread that opened it.
/// </remarks>
internal sealed class GameWindow : IDisposable
{
    /// <summary>Window size at start, portrait.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Frame rate when the game asks for none.</summary>
    public const int DefaultFrameRate = 60;

    private const string Title = "Vorna";
    private const int MinimumSize = 120;

    private readonly Logger _log;
    private readonly DisplayConnection _display;
    private int _frameRate;
    private bool _open;

    private GameWindow(Logger log, DisplayConnection display)
    {
        _log = log;
        _display = display;
    }

    /// <summary>True when the user asked to close the window (close button, window manager).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The open window's state: raylib keeps it per process, callers ask the window they opened.")]
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Window width in pixels.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The open window's state, as above.")]
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Window height in pixels.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "The open window's state, as above.")]
    public int Height => Raylib.GetScreenHeight();

    /// <summary>
    /// Opens the window; raises <see cref="WindowUnavailableException"/> when no window can be made (no display, no
    /// OpenGL). The display is checked first and its connection held while the window is open (see
    /// <see cref="DisplayConnection"/>).
    /// </summary>
    public static GameWindow Open(Logger log)
    {
        var display = DisplayConnection.Open();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window itself is not multisampled: the game is drawn into render targets (multisampled where
        // AntiAliasing turns it on) and copied to the window pixel for pixel, so a multisampled window would only cost.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            display.Dispose();
            throw new WindowUnavailableException("The window could not be opened (is there a display? under CI use xvfb-run).");
        }
        var window = new GameWindow(log, display) { _open = true };
        Raylib.SetWindowMinSize(MinimumSize, MinimumSize);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Apply();
        window.TargetFrameRate = -1;
        return window;
    }

    /// <summary>The frame rate asked for; 0 or less means the default.</summary>
    public int TargetFrameRate
    {
        get => _frameRate;
        set
        {
            var fps = value > 0 ? value : DefaultFrameRate;
            if (fps == _frameRate) return;
            _frameRate = fps;
            Raylib.SetTargetFPS(fps);
        }
    }

    /// <summary>Handles the window's own keys (F11) between frames.</summary>
    public void HandleWindowKeys()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11)) return;
        Raylib.ToggleBorderlessWindowed();
        _log.Info($"Full screen {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "on" : "off")}");
    }

    /// <summary>Turns the window to the shape of a game screen of the given size (see the rules above).</summary>
    public void MatchOrientation(int gameWidth, int gameHeight)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.MaximizedWindow)) return;
        var (w, h) = (Width, Height);
        if (w == h || (w > h) == (gameWidth > gameHeight)) return;
        Raylib.SetWindowSize(h, w);
    }

    /// <summary>Where a game screen of the given size sits in the window now.</summary>
    public Letterbox LetterboxFor(int gameWidth, int gameHeight) => Letterbox.Fit(Width, Height, gameWidth, gameHeight);

    /// <summary>Shows a black window at once, before the game has a picture to show.</summary>
    public void PresentBlank()
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>Starts a frame drawn straight into the window (ended by <see cref="EndFrame"/>).</summary>
    public void BeginFrame()
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        Raylib.BeginDrawing();
    }

    /// <summary>Shows the frame begun by <see cref="BeginFrame"/> (waits for vsync and the frame rate).</summary>
    public static void EndFrame() => Raylib.EndDrawing();

    /// <summary>Shows the render target letterboxed and ends the frame (waits for vsync and the frame rate).</summary>
    /// <remarks>The target holds a game screen of the given size at any pixel size; it fills that screen's letterbox.</remarks>
    public void Present(RenderTarget2D target, int gameWidth, int gameHeight)
    {
        var box = LetterboxFor(gameWidth, gameHeight);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The target's alpha is not kept opaque, so it is copied as it is, without blending.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative source height draws them upright.
        Raylib.DrawTexturePro(
            target.Texture.Texture,
            new Rectangle(0, 0, target.Width, -target.Height),
            new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
        _display.Dispose();
    }
}
