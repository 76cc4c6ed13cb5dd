using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Sound;

/// <summary>
/// The desktop's sound: speaker output and microphone through OpenAL Soft, in the three calls the main loop makes.
/// <code>
/// var sound = DesktopSound.Start(engine, log);   // once, after the engine is made, before the first frame
///                                                // (or StartProbing, then Install, to probe while the game loads)
/// sound.Pump();                                  // every frame, on the main thread, just before engine.Step()
/// sound.Dispose();                               // once, at quit, after the last frame
/// </code>
/// <para>Rules:</para>
/// <list type="bullet">
/// <item><see cref="Start"/> never fails for want of hardware: without a library or a playback device it logs a
/// warning, <see cref="Output"/> is null and the engine's audio module keeps pulling the mix itself each frame (the
/// game runs silent, clips still end on time). With a device, an audio thread feeds it and the module is device
/// driven.</item>
/// <item>The microphone is installed into the engine's <see cref="AudioModule.Microphone"/> only when a capture device
/// is listed and opens; otherwise <see cref="Microphone"/> is null and the module keeps its <see cref="NullMicrophone"/>.</item>
/// <item><see cref="Pump"/> moves captured sound into the live microphone clips; pumping before the step lets the frame
/// see the newest capture position.</item>
/// <item><see cref="Dispose"/> closes both devices, puts a <see cref="NullMicrophone"/> back in place of ours and hands
/// the mix back to the module. Calling it twice does nothing.</item>
/// </list>
/// </summary>
public sealed class DesktopSound : IDisposable
{
    private readonly AudioModule _module;
    private bool _disposed;

    private DesktopSound(AudioModule module, OpenAlOutput? output, OpenAlMicrophone? microphone)
    {
        _module = module;
        Output = output;
        Microphone = microphone;
    }

    /// <summary>The speaker output; null when the game runs silent.</summary>
    public OpenAlOutput? Output { get; }

    /// <summary>The installed microphone; null when the machine has none that opens.</summary>
    public OpenAlMicrophone? Microphone { get; }

    /// <summary>
    /// Opens the output and, unless <paramref name="openMicrophone"/> is false (another microphone is installed), the
    /// microphone where the machine has them (see the rules).
    /// </summary>
    public static DesktopSound Start(Engine engine, Logger log, bool openMicrophone = true) =>
        StartProbing(engine, log, openMicrophone).Result.Install();

    /// <summary>
    /// Probes the devices on a worker thread, so the game can load meanwhile: the output starts feeding the mix as soon
    /// as it opens (the mixer takes changes from the main thread while it mixes); the microphone waits for
    /// <see cref="Install"/>, which the main thread calls before the first frame. Call on the main thread. With
    /// <paramref name="openMicrophone"/> false no capture device is opened (another microphone is installed).
    /// </summary>
    public static Task<DesktopSound> StartProbing(Engine engine, Logger log, bool openMicrophone = true)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(log);
        var module = AudioModule.Of(engine);
        return Task.Run(() =>
        {
            OpenAlOutput.TryOpen(module, log, out var output);
            if (!openMicrophone) return new DesktopSound(module, output, null);
            var microphone = new OpenAlMicrophone(log);
            var devices = microphone.Devices;
            if (devices.Length > 0 && microphone.CanOpen(null))
            {
                log.Info($"Microphone: capturing from '{devices[0]}'.");
            }
            else
            {
                if (devices.Length > 0) log.Warning($"Microphone: '{devices[0]}' is listed but does not open; no microphone.");
                microphone.Dispose();
                microphone = null;
            }
            return new DesktopSound(module, output, microphone);
        });
    }

    /// <summary>Puts the probed microphone into the engine's audio module (main thread, before the first frame).</summary>
    public DesktopSound Install()
    {
        if (Microphone is not null) _module.Microphone = Microphone;
        return this;
    }

    /// <summary>Moves captured sound into the live microphone clips; once per frame before the engine's step.</summary>
    public void Pump()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Microphone?.Pump();
    }

    /// <summary>Closes the devices and leaves the engine's audio headless.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Output?.Dispose();
        if (Microphone is not null)
        {
            if (ReferenceEquals(_module.Microphone, Microphone)) _module.Microphone = new NullMicrophone();
            Microphone.Dispose();
        }
    }
}
