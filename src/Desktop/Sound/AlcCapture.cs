using System.Runtime.InteropServices;
using System.Text;
using Silk.NET.OpenAL;

namespace Vorna.Desktop.Sound;

/// <summary>
/// The ALC capture calls (ALC_EXT_CAPTURE), which Silk.NET.OpenAL does not bind, taken from the same OpenAL Soft
/// library through alcGetProcAddress. Devices are passed as opaque handles; 0 is none.
/// </summary>
internal sealed unsafe class AlcCapture
{
    private readonly ALContext _alc;
    private readonly delegate* unmanaged[Cdecl]<Device*, int, byte*> _getString;
    private readonly delegate* unmanaged[Cdecl]<byte*, uint, int, int, Device*> _open;
    private readonly delegate* unmanaged[Cdecl]<Device*, byte> _close;
    private readonly delegate* unmanaged[Cdecl]<Device*, void> _start;
    private readonly delegate* unmanaged[Cdecl]<Device*, void> _stop;
    private readonly delegate* unmanaged[Cdecl]<Device*, void*, int, void> _samples;

    private AlcCapture(ALContext alc, void*[] entries)
    {
        _alc = alc;
        _getString = (delegate* unmanaged[Cdecl]<Device*, int, byte*>)entries[0];
        _open = (delegate* unmanaged[Cdecl]<byte*, uint, int, int, Device*>)entries[1];
        _close = (delegate* unmanaged[Cdecl]<Device*, byte>)entries[2];
        _start = (delegate* unmanaged[Cdecl]<Device*, void>)entries[3];
        _stop = (delegate* unmanaged[Cdecl]<Device*, void>)entries[4];
        _samples = (delegate* unmanaged[Cdecl]<Device*, void*, int, void>)entries[5];
    }

    /// <summary>The capture calls of <paramref name="alc"/>; null when the library lacks the capture extension.</summary>
    public static AlcCapture? TryLoad(ALContext alc)
    {
        if (!alc.IsExtensionPresent(null, "ALC_EXT_CAPTURE")) return null;
        string[] names = ["alcGetString", "alcCaptureOpenDevice", "alcCaptureCloseDevice", "alcCaptureStart", "alcCaptureStop", "alcCaptureSamples"];
        var entries = new void*[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            entries[i] = alc.GetProcAddress(null, names[i]);
            if (entries[i] == null) return null;
        }

        return new AlcCapture(alc, entries);
    }

    /// <summary>The capture device names, the system's default first.</summary>
    public string[] DeviceNames()
    {
        var names = ReadList(_getString(null, OpenAlNative.CaptureDeviceSpecifier));
        var preferred = ReadList(_getString(null, OpenAlNative.CaptureDefaultDeviceSpecifier));
        if (preferred.Count > 0 && names.Remove(preferred[0])) names.Insert(0, preferred[0]);
        return [.. names];
    }

    /// <summary>Opens a mono 16-bit capture device holding <paramref name="bufferFrames"/> frames; 0 when it fails.</summary>
    public nint Open(string name, int frequency, int bufferFrames)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* text = bytes) return (nint)_open(text, (uint)frequency, OpenAlNative.FormatMono16, bufferFrames);
    }

    /// <summary>Starts the device filling its buffer.</summary>
    public void Start(nint device) => _start((Device*)device);

    /// <summary>Stops and closes the device.</summary>
    public void Close(nint device)
    {
        _stop((Device*)device);
        _close((Device*)device);
    }

    /// <summary>Frames waiting in the device's buffer.</summary>
    public int Available(nint device)
    {
        var count = 0;
        _alc.GetContextProperty((Device*)device, (GetContextInteger)OpenAlNative.CaptureSamples, 1, &count);
        return Math.Max(0, count);
    }

    /// <summary>Takes exactly <c>into.Length</c> waiting frames out of the device.</summary>
    public void Read(nint device, Span<short> into)
    {
        fixed (short* samples = into) _samples((Device*)device, samples, into.Length);
    }

    private static List<string> ReadList(byte* list)
    {
        var names = new List<string>();
        if (list == null) return names;
        while (*list != 0)
        {
            var name = Marshal.PtrToStringUTF8((nint)list) ?? "";
            names.Add(name);
            list += Encoding.UTF8.GetByteCount(name) + 1;
        }

        return names;
    }
}
