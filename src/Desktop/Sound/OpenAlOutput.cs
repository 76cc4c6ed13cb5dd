using Silk.NET.OpenAL;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Sound;

/// <summary>
/// Plays the engine's software mix on an audio device through OpenAL Soft.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>One streaming source with <see cref="BufferCount"/> buffers of <see cref="BufferFrames"/> frames of 16-bit
/// stereo at the mix's output rate (about 23 ms each at 44100 Hz). A dedicated audio thread looks every
/// <see cref="PollMilliseconds"/> ms for buffers the device has played, refills each from <see cref="AudioSystem.Mix"/>
/// and queues it again; a source that ran dry (an underrun, counted in <see cref="Underruns"/>) is played again once
/// refilled.</item>
/// <item>While the output runs, <see cref="AudioModule.DeviceDriven"/> is true and the module pulls nothing itself. It
/// turns false again at <see cref="Dispose"/>, when the device is lost (a warning) and when the audio thread fails (an
/// error, caught at the thread's edge), so the mix keeps time through the module's headless pump.</item>
/// <item>No library or no device is not a fault: <see cref="TryOpen"/> logs a warning and returns false, the module
/// keeps its headless pump and the game runs silent.</item>
/// <item>OpenAL's current context belongs to the whole process, so one output is open at a time; a second
/// <see cref="TryOpen"/> is refused with a warning.</item>
/// <item>Open and dispose from the same thread (the main loop). Disposing twice does nothing.</item>
/// </list>
/// </summary>
public sealed unsafe class OpenAlOutput : IDisposable
{
    /// <summary>Frames in each streaming buffer.</summary>
    public const int BufferFrames = 1024;

    /// <summary>Buffers queued on the source.</summary>
    public const int BufferCount = 4;

    /// <summary>How often the audio thread looks for played buffers, in milliseconds.</summary>
    public const int PollMilliseconds = 3;

    private const int PollsPerConnectionCheck = 100;
    private const string Who = "OpenAL output";

    private static int s_open;

    private readonly AudioModule _module;
    private readonly Logger _log;
    private readonly ALContext _alc;
    private readonly AL _al;
    private readonly Device* _device;
    private readonly Context* _context;
    private readonly float[] _mix = new float[BufferFrames * AudioSystem.OutputChannels];
    private readonly short[] _pcm = new short[BufferFrames * AudioSystem.OutputChannels];
    private readonly Thread _thread;
    private uint _source;
    private uint[] _buffers = [];
    private volatile bool _stopping;
    private bool _disposed;
    private long _underruns;

    private OpenAlOutput(AudioModule module, Logger log, ALContext alc, AL al, Device* device, Context* context)
    {
        _module = module;
        _log = log;
        _alc = alc;
        _al = al;
        _device = device;
        _context = context;
        DeviceName = alc.GetContextProperty(device, GetContextString.DeviceSpecifier) ?? "";
        _thread = new Thread(Run) { IsBackground = true, Name = "Vorna audio output", Priority = ThreadPriority.AboveNormal };
    }

    /// <summary>The name OpenAL gives the open playback device.</summary>
    public string DeviceName { get; }

    /// <summary>Times the source ran dry and was restarted since the output opened.</summary>
    public long Underruns => Interlocked.Read(ref _underruns);

    /// <summary>
    /// Opens the default playback device and starts feeding it from the module's mix; false (with a warning, and the
    /// module left headless) when there is no library or no device.
    /// </summary>
    public static bool TryOpen(AudioModule module, Logger log, out OpenAlOutput? output) => TryOpen(module, log, null, out output);

    /// <summary>As <see cref="TryOpen(AudioModule, Logger, out OpenAlOutput?)"/> for a named device (null: the default).</summary>
    internal static bool TryOpen(AudioModule module, Logger log, string? deviceName, out OpenAlOutput? output)
    {
        ArgumentNullException.ThrowIfNull(module);
        ArgumentNullException.ThrowIfNull(log);
        if (module.DeviceDriven) throw new InvalidOperationException($"{Who}: the audio module is already driven by a device.");
        output = null;
        if (Interlocked.CompareExchange(ref s_open, 1, 0) != 0)
        {
            log.Warning($"{Who}: another output is open in this process; this one stays silent.");
            return false;
        }

        ALContext? alc = null;
        AL? al = null;
        Device* device = null;
        Context* context = null;
        try
        {
            alc = OpenAlNative.TryLoadAlc(log, Who);
            al = alc is null ? null : OpenAlNative.TryLoadAl(log, Who);
            if (alc is not null && al is not null)
            {
                device = alc.OpenDevice(deviceName);
                if (device == null)
                {
                    log.Warning($"{Who}: no audio device{(deviceName is null ? "" : $" named '{deviceName}'")}; the game runs silent.");
                }
                else
                {
                    var attributes = stackalloc int[] { (int)ContextAttributes.Frequency, module.System.OutputRate, 0 };
                    context = alc.CreateContext(device, attributes);
                    if (context == null || !alc.MakeContextCurrent(context))
                        log.Warning($"{Who}: the device '{deviceName ?? "default"}' refused a context ({alc.GetError(device)}); the game runs silent.");
                }
            }
        }
        catch (Exception ex)
        {
            log.Warning($"{Who}: opening the device failed, the game runs silent ({ex.GetType().Name}: {ex.Message}).");
        }

        if (alc is null || al is null || device == null || context == null)
        {
            Release(alc, al, device, context);
            return false;
        }

        output = new OpenAlOutput(module, log, alc, al, device, context);
        if (!output.Start())
        {
            output.Dispose();
            output = null;
            return false;
        }

        log.Info($"{Who}: playing on '{output.DeviceName}' at {module.System.OutputRate} Hz ({al.GetStateProperty(StateString.Version)}).");
        return true;
    }

    /// <summary>Stops the audio thread, closes the device and hands the mix back to the module's headless pump.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stopping = true;
        if (_thread.IsAlive) _thread.Join();
        _module.DeviceDriven = false;
        if (_source != 0) _al.DeleteSource(_source);
        if (_buffers.Length > 0) _al.DeleteBuffers(_buffers);
        Release(_alc, _al, _device, _context);
        _log.Info($"{Who}: closed '{DeviceName}' after {Underruns} underrun(s).");
    }

    private static void Release(ALContext? alc, AL? al, Device* device, Context* context)
    {
        if (alc is not null)
        {
            if (context != null)
            {
                alc.MakeContextCurrent(null);
                alc.DestroyContext(context);
            }

            if (device != null) alc.CloseDevice(device);
            alc.Dispose();
        }

        al?.Dispose();
        Interlocked.Exchange(ref s_open, 0);
    }

    private bool Start()
    {
        _source = _al.GenSource();
        _buffers = _al.GenBuffers(BufferCount);
        foreach (var buffer in _buffers) Fill(buffer);
        _al.SourceQueueBuffers(_source, _buffers);
        _al.SourcePlay(_source);
        var error = _al.GetError();
        if (error != AudioError.NoError)
        {
            _log.Warning($"{Who}: setting up the stream on '{DeviceName}' failed ({error}); the game runs silent.");
            return false;
        }

        _module.DeviceDriven = true;
        _thread.Start();
        return true;
    }

    private void Run()
    {
        try
        {
            for (var polls = 1; !_stopping; polls++)
            {
                Refill();
                if (polls % PollsPerConnectionCheck == 0 && !IsConnected())
                {
                    _log.Warning($"{Who}: the device '{DeviceName}' was lost; the game goes on silent.");
                    _module.DeviceDriven = false;
                    return;
                }

                Thread.Sleep(PollMilliseconds);
            }
        }
        catch (Exception ex)
        {
            _log.Error($"{Who}: the audio thread failed; the game goes on silent. {ex}");
            _module.DeviceDriven = false;
        }
    }

    private void Refill()
    {
        _al.GetSourceProperty(_source, GetSourceInteger.BuffersProcessed, out int processed);
        for (; processed > 0; processed--)
        {
            uint buffer;
            _al.SourceUnqueueBuffers(_source, 1, &buffer);
            Fill(buffer);
            _al.SourceQueueBuffers(_source, 1, &buffer);
        }

        _al.GetSourceProperty(_source, GetSourceInteger.SourceState, out int state);
        if ((SourceState)state == SourceState.Playing) return;
        Interlocked.Increment(ref _underruns);
        _al.SourcePlay(_source);
    }

    private void Fill(uint buffer)
    {
        _module.System.Mix(_mix);
        for (var i = 0; i < _mix.Length; i++) _pcm[i] = (short)(Math.Clamp(_mix[i], -1f, 1f) * short.MaxValue);
        _al.BufferData(buffer, BufferFormat.Stereo16, _pcm, _module.System.OutputRate);
    }

    private bool IsConnected()
    {
        var connected = 1;
        _alc.GetContextProperty(_device, (GetContextInteger)OpenAlNative.Connected, 1, &connected);
        return connected != 0;
    }
}
