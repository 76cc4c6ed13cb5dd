using Silk.NET.OpenAL;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Sound;

/// <summary>
/// The machine's capture devices through OpenAL Soft, as the engine's <see cref="IMicrophone"/>.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item><see cref="Devices"/> asks OpenAL afresh (the system's default device first); it is empty when the library
/// did not load or has no capture extension. The other members resolve names against the list last read (at
/// construction or by <see cref="Devices"/>), so per-frame queries do not enumerate hardware. A listed device may
/// still fail to open: see <see cref="CanOpen"/>.</item>
/// <item>A capture opens its device mono 16-bit at the asked rate clamped to <see cref="MinFrequency"/>..
/// <see cref="MaxFrequency"/>, with a device buffer of <see cref="DeviceBufferSeconds"/> s, and returns a live mono
/// clip. Samples reach the clip only in <see cref="Pump"/>: each call moves every waiting frame into the clip at the
/// capture position (see <see cref="IMicrophone"/> for wrapping and the end). A non-looping capture closes its device
/// when the clip is full; a capture whose clip was released stops the same way. Sound older than the device buffer is
/// lost when pumping pauses for longer.</item>
/// <item>Device failures are warnings: <see cref="Start"/> returns null and the queries read as idle. Bad arguments
/// throw, as for every microphone.</item>
/// <item>Thread-safe: one lock guards the captures, so the main loop or the audio thread may pump.</item>
/// </list>
/// </summary>
public sealed class OpenAlMicrophone : IMicrophone, IDisposable
{
    /// <summary>Lowest capture rate offered, in Hz.</summary>
    public const int MinFrequency = 8000;

    /// <summary>Highest capture rate offered, in Hz.</summary>
    public const int MaxFrequency = 48000;

    /// <summary>Seconds of sound a capture device holds between pumps.</summary>
    public const int DeviceBufferSeconds = 2;

    private const int ReadChunkFrames = 4096;
    private const int ProbeFrequency = 16000;
    private const string Who = "Microphone";

    private readonly Lock _gate = new();
    private readonly Logger _log;
    private readonly ALContext? _alc;
    private readonly AlcCapture? _capture;
    private readonly Dictionary<string, Session> _sessions = new(StringComparer.Ordinal);
    private readonly short[] _chunk = new short[ReadChunkFrames];
    private string[] _known = [];
    private bool _disposed;

    /// <summary>Loads OpenAL for capture; without the library or its capture extension the list stays empty.</summary>
    public OpenAlMicrophone(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _alc = OpenAlNative.TryLoadAlc(log, Who);
        if (_alc is null) return;
        _capture = AlcCapture.TryLoad(_alc);
        if (_capture is null) log.Warning($"{Who}: OpenAL has no capture extension; no microphone.");
        else _known = _capture.DeviceNames();
    }

    /// <inheritdoc/>
    public string[] Devices
    {
        get
        {
            lock (_gate)
            {
                _known = _capture is null || _disposed ? [] : _capture.DeviceNames();
                return (string[])_known.Clone();
            }
        }
    }

    /// <inheritdoc/>
    public void GetDeviceCaps(string? device, out int minFreq, out int maxFreq)
    {
        bool known;
        lock (_gate) known = Resolve(device) is not null;
        minFreq = known ? MinFrequency : 0;
        maxFreq = known ? MaxFrequency : 0;
    }

    /// <summary>Whether the device (null: the default) opens for capture now; opens and closes it at once.</summary>
    public bool CanOpen(string? device)
    {
        lock (_gate)
        {
            if (Resolve(device) is not { } name) return false;
            if (_sessions.TryGetValue(name, out var session) && session.Handle != 0) return true;
            var handle = Open(name, ProbeFrequency);
            if (handle == 0) return false;
            _capture!.Close(handle);
            return true;
        }
    }

    /// <inheritdoc/>
    public AudioClip? Start(string? device, bool loop, int lengthSec, int frequency)
    {
        MicrophoneArguments.Check(lengthSec, frequency);
        ObjectDisposedException.ThrowIf(_disposed, this);
        lock (_gate)
        {
            if (Resolve(device) is not { } name)
            {
                _log.Warning($"{Who}: no capture device{(device is null ? "" : $" named '{device}'")}; nothing is recorded.");
                return null;
            }

            EndLocked(name);
            frequency = Math.Clamp(frequency, MinFrequency, MaxFrequency);
            var handle = Open(name, frequency);
            if (handle == 0)
            {
                _log.Warning($"{Who}: the device '{name}' did not open at {frequency} Hz; nothing is recorded.");
                return null;
            }

            _capture!.Start(handle);
            var clip = AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency);
            _sessions[name] = new Session(new MicrophoneCapture(clip, loop), handle);
            return clip;
        }
    }

    /// <inheritdoc/>
    public int GetPosition(string? device)
    {
        lock (_gate) return Find(device)?.Capture.Position ?? 0;
    }

    /// <inheritdoc/>
    public void End(string? device)
    {
        lock (_gate)
        {
            if ((device ?? Resolve(null)) is { } name) EndLocked(name);
        }
    }

    /// <inheritdoc/>
    public bool IsRecording(string? device)
    {
        lock (_gate) return Find(device) is { Capture.Recording: true };
    }

    /// <summary>Moves every captured frame into the live clips; called once per frame by the main loop.</summary>
    public void Pump()
    {
        lock (_gate)
        {
            foreach (var (name, session) in _sessions)
            {
                if (session.Handle == 0) continue;
                var capture = session.Capture;
                try
                {
                    if (capture.Clip.LoadState != AudioDataLoadState.Loaded) capture.Stop();
                    for (var wanted = capture.Wanted(_capture!.Available(session.Handle)); wanted > 0;)
                    {
                        var chunk = _chunk.AsSpan(0, Math.Min(wanted, _chunk.Length));
                        _capture.Read(session.Handle, chunk);
                        var taken = capture.Write(chunk);
                        if (taken == 0) break;
                        wanted -= taken;
                    }
                }
                catch (Exception ex)
                {
                    _log.Warning($"{Who}: reading '{name}' failed; the capture stops ({ex.GetType().Name}: {ex.Message}).");
                    capture.Stop();
                }

                if (!capture.Recording) Close(session);
            }
        }
    }

    /// <summary>Closes every capture device and the library.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            foreach (var session in _sessions.Values) Close(session);
            _sessions.Clear();
            _alc?.Dispose();
        }
    }

    private nint Open(string name, int frequency)
    {
        try
        {
            return _capture!.Open(name, frequency, frequency * DeviceBufferSeconds);
        }
        catch (Exception ex)
        {
            _log.Warning($"{Who}: opening '{name}' failed ({ex.GetType().Name}: {ex.Message}).");
            return 0;
        }
    }

    private void EndLocked(string name)
    {
        if (!_sessions.Remove(name, out var session)) return;
        session.Capture.Stop();
        Close(session);
    }

    private void Close(Session session)
    {
        if (session.Handle == 0) return;
        _capture!.Close(session.Handle);
        session.Handle = 0;
    }

    private Session? Find(string? device) =>
        (device ?? Resolve(null)) is { } name && _sessions.TryGetValue(name, out var session) ? session : null;

    private string? Resolve(string? device)
    {
        if (device is null) return _known.Length > 0 ? _known[0] : null;
        return Array.IndexOf(_known, device) >= 0 ? device : null;
    }

    private sealed class Session(MicrophoneCapture capture, nint handle)
    {
        public MicrophoneCapture Capture { get; } = capture;
        public nint Handle { get; set; } = handle;
    }
}
