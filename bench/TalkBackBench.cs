using BenchmarkDotNet.Attributes;
using Vorna.Platform.Audio;

namespace Vorna.Bench;

/// <summary>
/// The mix while the pet repeats a recording: the playback voice through one voice group and the master's pitch
/// shifter (off at 1, on at 1.5), with the recorder's muted microphone voice beside it. The "RealTime" column is
/// audio seconds mixed per CPU second; talk-back needs 50x.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(AudioBench.RealTimeConfig))]
public class TalkBackBench
{
    private const int Rate = 44100;
    private readonly float[] _buffer = new float[AudioSystem.BlockFrames * AudioSystem.OutputChannels];
    private AudioSystem _system = null!;

    [Params("Normal", "Alien", "Baby", "Helium", "Horror", "Robotic")]
    public string Group { get; set; } = "Normal";

    [Params(1f, 1.5f)]
    public float MasterPitch { get; set; } = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _system = new AudioSystem(Rate);
        var mixer = TalkBackMixer.Create(_system);
        mixer.SetFloat(TalkBackMixer.PitchParameter, MasterPitch);
        var recording = new float[16000 * 3];
        for (var i = 0; i < recording.Length; i++) recording[i] = 0.05f * MathF.Sin(2 * MathF.PI * (150 + 40 * (i / 4000 % 5)) * i / 16000);

        var playback = _system.CreateVoice();
        playback.Clip = AudioClip.FromSamples("audio", recording, 1, 16000);
        playback.Loop = true;
        playback.Pitch = 1.1f;
        playback.OutputGroup = mixer.FindGroup(Group);
        playback.Play();

        var microphone = _system.CreateVoice();
        microphone.Clip = AudioClip.FromSamples("Microphone", recording, 1, 16000);
        microphone.Loop = true;
        microphone.Mute = true;
        microphone.Play();

        for (var i = 0; i < 50; i++) _system.Mix(_buffer);
    }

    [Benchmark]
    public int Mix1024() => _system.Mix(_buffer);
}
