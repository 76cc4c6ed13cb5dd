using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// The mixer of the arcade games that own one: made once per engine, its master's volume exposed as
/// "MasterVolume", which each such game sets to <see cref="StartVolumeDb"/> when its scene starts.
/// </summary>
public static class ArcadeMixer
{
    /// <summary>The mixer's name.</summary>
    public const string Name = "Arcade";

    /// <summary>The exposed master volume (dB).</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>The master volume a game sets at its start.</summary>
    public const float StartVolumeDb = -3.9f;

    /// <summary>The engine's arcade mixer.</summary>
    public static AudioMixer Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = AudioModule.Of(engine).System;
        var mixer = system.Mixers.FirstOrDefault(m => m.Name == Name);
        if (mixer is not null) return mixer;
        mixer = system.CreateMixer(Name);
        mixer.ExposeGroupVolume(MasterVolume, mixer.Master);
        return mixer;
    }
}
