using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>The home's mixer, whose exposed "Volume" the sound setting drives.</summary>
internal static class HomeAudio
{
    /// <summary>The mixer's name.</summary>
    public const string MixerName = "Game";

    /// <summary>The engine's game mixer, made once per engine: its master's volume is exposed as "Volume" (dB).</summary>
    public static AudioMixer Mixer(Engine engine)
    {
        var system = AudioModule.Of(engine).System;
        var mixer = system.Mixers.FirstOrDefault(m => m.Name == MixerName);
        if (mixer is not null) return mixer;
        mixer = system.CreateMixer(MixerName);
        mixer.ExposeGroupVolume(SwitchingRoom.VolumeParameter, mixer.Master);
        return mixer;
    }
}
