using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Core;

/// <summary>
/// The services every scene needs, on one object kept across loads: the ads bridge and the interface sounds on the
/// root (named as the activity addresses the bridge), the native-ad control on a child of its own name. The splash
/// builds it; the home scene builds it too, so that it also starts on its own. <see cref="Singleton"/> keeps the
/// first one and removes every later copy when it starts, so there is one however often a scene that builds it loads.
/// </summary>
public static class ServicesObject
{
    /// <summary>The root's name: the activity sends the bridge's answers to it.</summary>
    public const string Name = ActivityReceivers.AdsBridgeObject;

    /// <summary>The native-ad control's object: the activity sends native-ad content to it.</summary>
    public const string NativeAdsName = ActivityReceivers.NativeAdsObject;

    /// <summary>Builds the object in the scene being built and returns its root.</summary>
    public static GameObject Build()
    {
        var services = new GameObject(Name);
        services.AddComponent<Singleton>();
        services.AddComponent<adsOrvel>();
        var source = services.AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = HomeAudio.Mixer(Engine.Current).Master;
        var sounds = services.AddComponent<AudioUiManager>();
        sounds._src = source;
        sounds.TakeClipsOnFirstPlayFrom(GameSounds.Catalogue);
        var nativeAds = new GameObject(NativeAdsName);
        nativeAds.Transform.SetParent(services.Transform);
        nativeAds.AddComponent<NativeADControl>().crossPromos = [PromoCards.First()];
        return services;
    }
}
