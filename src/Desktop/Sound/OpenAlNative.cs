using Silk.NET.OpenAL;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Sound;

/// <summary>
/// Loads OpenAL Soft through Silk.NET and names the ALC constants Silk.NET does not expose.
/// <para>Silk.NET's <c>GetApi(soft: true)</c> looks for "libopenal.so" beside the executable first (the runtimes
/// folder of MonoGame.Library.OpenAL when run from the build output), so the shipped OpenAL Soft wins over any system
/// copy. A library that cannot be loaded is a machine without sound: a warning, never an exception.</para>
/// </summary>
internal static class OpenAlNative
{
    /// <summary>AL_FORMAT_MONO16.</summary>
    public const int FormatMono16 = 0x1101;

    /// <summary>ALC_CAPTURE_DEVICE_SPECIFIER: the list of capture device names.</summary>
    public const int CaptureDeviceSpecifier = 0x310;

    /// <summary>ALC_CAPTURE_DEFAULT_DEVICE_SPECIFIER: the system's default capture device.</summary>
    public const int CaptureDefaultDeviceSpecifier = 0x311;

    /// <summary>ALC_CAPTURE_SAMPLES: frames waiting in a capture device.</summary>
    public const int CaptureSamples = 0x312;

    /// <summary>ALC_CONNECTED (ALC_EXT_disconnect): 0 once a device is lost.</summary>
    public const int Connected = 0x313;

    /// <summary>The ALC entry points, or null with a warning when the library cannot be loaded.</summary>
    public static ALContext? TryLoadAlc(Logger log, string user)
    {
        try
        {
            return ALContext.GetApi(soft: true);
        }
        catch (Exception ex)
        {
            log.Warning($"{user}: the OpenAL library could not be loaded; going on without it ({ex.GetType().Name}: {ex.Message}).");
            return null;
        }
    }

    /// <summary>The AL entry points, or null with a warning when the library cannot be loaded.</summary>
    public static AL? TryLoadAl(Logger log, string user)
    {
        try
        {
            return AL.GetApi(soft: true);
        }
        catch (Exception ex)
        {
            log.Warning($"{user}: the OpenAL library could not be loaded; going on without it ({ex.GetType().Name}: {ex.Message}).");
            return null;
        }
    }
}
