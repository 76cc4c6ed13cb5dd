using System.Runtime.InteropServices;

namespace Vorna.Desktop.Window;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 goes on after its window layer fails to start
/// and then crashes, so on Linux the X display is opened and closed once first.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "No X display: DISPLAY is not set (under CI run through xvfb-run).";
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return $"The X display '{name}' cannot be opened (is the X server running? under CI use xvfb-run).";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException e)
        {
            return $"libX11 is missing, so no window can be opened ({e.Message}); install libx11-6.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
