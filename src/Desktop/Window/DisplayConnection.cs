using System.Runtime.InteropServices;

namespace Vorna.Desktop.Window;

/// <summary>
/// Our own connection to the X display, opened and checked before raylib opens its window and held until the window
/// is closed.
/// </summary>
/// <remarks>
/// Why: raylib 5.5 goes on after its window layer fails to start and then crashes on a null pointer, so everything
/// its window needs is checked here first: the display opens, it has GLX 1.3 or later, and it offers a double-buffered
/// RGBA window configuration. Why it is held: an X server that resets when its last client leaves (the default of
/// xvfb-run) would reset between a check that closes its connection and the window's own connection, and drop the
/// window's. While this connection is open the server never has zero clients. On other systems nothing is checked.
/// </remarks>
internal sealed partial class DisplayConnection : IDisposable
{
    private const string X11 = "libX11.so.6", Gl = "libGL.so.1";
    private const int GlxMinimumMinor = 3;
    private const int GlxDrawableType = 0x8010, GlxWindowBit = 0x1, GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDoubleBuffer = 5;

    private nint _display;

    private DisplayConnection(nint display) => _display = display;

    /// <summary>Opens and checks the display; raises <see cref="WindowUnavailableException"/> saying what is missing.</summary>
    public static DisplayConnection Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayConnection(0);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            throw new WindowUnavailableException("No X display: DISPLAY is not set (under CI run through xvfb-run).");
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException e)
        {
            throw new WindowUnavailableException($"libX11 is missing, so no window can be opened ({e.Message}); install libx11-6.");
        }
        if (display == 0)
            throw new WindowUnavailableException($"The X display '{name}' cannot be opened (is the X server running? under CI use xvfb-run).");
        var connection = new DisplayConnection(display);
        try
        {
            if (connection.GlProblem(name) is { } problem) throw new WindowUnavailableException(problem);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return connection;
    }

    private string? GlProblem(string name)
    {
        try
        {
            if (!glXQueryExtension(_display, out _, out _))
                return $"The X display '{name}' has no GLX extension, so no OpenGL window can be opened (start the X server with GLX).";
            if (!glXQueryVersion(_display, out var major, out var minor) || major < 1 || (major == 1 && minor < GlxMinimumMinor))
                return $"The X display '{name}' offers GLX {major}.{minor}; OpenGL windows need GLX 1.{GlxMinimumMinor} or later.";
            int[] wanted = [GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
            var configs = glXChooseFBConfig(_display, XDefaultScreen(_display), wanted, out var count);
            if (configs != 0) _ = XFree(configs);
            return configs == 0 || count <= 0
                ? $"The X display '{name}' offers no double-buffered RGBA OpenGL window (is Mesa's driver installed? libgl1-mesa-dri)."
                : null;
        }
        catch (DllNotFoundException e)
        {
            return $"libGL is missing, so no OpenGL window can be opened ({e.Message}); install libgl1.";
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_display == 0) return;
        _ = XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryVersion(nint display, out int major, out int minor);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);
}
