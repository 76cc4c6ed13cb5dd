using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Core;

/// <summary>
/// The object every scene brings for the services it needs: the ads bridge (the activity answers it by its name)
/// and the interface sound player, kept across loads by <see cref="Singleton"/>. The first one made in a run
/// survives; the copy a later scene brings removes itself when it starts.
/// </summary>
public static class ServicesObject
{
    /// <summary>Name of the object, the one the activity's answers address.</summary>
    public const string Name = ActivityReceivers.AdsBridgeObject;

    /// <summary>Makes the services object of a scene; its interface sounds play into <paramref name="output"/> when given.</summary>
    public static GameObject Build(AudioMixerGroup? output = null)
    {
        var services = new GameObject(Name);
        services.AddComponent<Singleton>();
        services.AddComponent<adsOrvel>();
        var source = services.AddComponent<AudioSource>();
        if (output is not null) source.OutputAudioMixerGroup = output;
        var sounds = services.AddComponent<AudioUiManager>();
        sounds._src = source;
        sounds.TakeClipsFrom(GameSounds.Catalogue);
        return services;
    }
}
