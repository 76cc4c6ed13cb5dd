namespace Vorna.Platform.Audio;

/// <summary>
/// The engine's sound: one <see cref="AudioSystem"/> (voices, mixers, listener volume) and the microphone.
/// </summary>
/// <remarks>
/// With a device, the desktop pulls <see cref="AudioSystem.Mix"/> from its audio thread and sets
/// <see cref="DeviceDriven"/>. Headless (tests, CI), the module pulls the samples of each frame itself after the
/// updates, from the frame's unscaled delta, so voices advance, clips end and spectra fill as they would with a
/// speaker; a <see cref="ScriptedMicrophone"/> is advanced by the same delta. The listener volume is global to the
/// run and survives scene loads, as the phone engine's listener volume did.
/// </remarks>
public sealed class AudioModule : EngineModule
{
    private float[] _scratch = new float[AudioSystem.BlockFrames * AudioSystem.OutputChannels];
    private double _owedFrames;

    /// <summary>Makes the module with a system at the given output rate.</summary>
    public AudioModule(int outputRate = 44100) => System = new AudioSystem(outputRate);

    /// <summary>Voices, mixers and the listener.</summary>
    public AudioSystem System { get; }

    /// <summary>The microphone (default: none).</summary>
    public IMicrophone Microphone { get; set; } = new NullMicrophone();

    /// <summary>True when a device pulls the mix; the module then pulls nothing itself.</summary>
    public bool DeviceDriven { get; set; }

    /// <summary>Global volume of everything heard, 0..1.</summary>
    public float ListenerVolume
    {
        get => System.ListenerVolume;
        set => System.ListenerVolume = value;
    }

    /// <summary>The engine's audio module, added on first use.</summary>
    public static AudioModule Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<AudioModule>() ?? engine.AddModule(new AudioModule());
    }

    /// <inheritdoc />
    protected internal override void AfterUpdate()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        if (Microphone is ScriptedMicrophone scripted) scripted.Advance(dt);
        if (DeviceDriven) return;
        _owedFrames += dt * System.OutputRate;
        var frames = (int)_owedFrames;
        if (frames <= 0) return;
        _owedFrames -= frames;
        var need = frames * AudioSystem.OutputChannels;
        if (_scratch.Length < need) _scratch = new float[need];
        System.Mix(_scratch.AsSpan(0, need));
    }
}
