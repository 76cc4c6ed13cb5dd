using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>
/// The circle game's own sound service: one source for music (looping, half volume) and one for effects, both into
/// the "Master" group of its mixer. Clips play once, given directly or found by name in its two lists; every
/// operation does nothing while no service lives.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The effect played when the service starts.</summary>
    public const string StartSound = "Start";

    /// <summary>Volume of the music source.</summary>
    public const float MusicStartVolume = 0.5f;

    /// <summary>A clip known to the service by name.</summary>
    public readonly record struct NamedClip(string Name, AudioClip Clip);

    /// <summary>Music clips, looked up by name (scene data).</summary>
    public IReadOnlyList<NamedClip> musics = [];

    /// <summary>Effect clips, looked up by name (scene data).</summary>
    public IReadOnlyList<NamedClip> sounds = [];

    /// <summary>The mixer whose "Master" group both sources play into (scene data).</summary>
    public AudioMixer? mix;

    /// <summary>The live service.</summary>
    public static SoundManager? instance;

    private AudioSource? musicAudio;
    private AudioSource? soundFx;

    /// <summary>Volume of the music source.</summary>
    public static float MusicVolume
    {
        get => instance.Alive()?.musicAudio?.Volume ?? 0f;
        set { if (instance.Alive()?.musicAudio is { } source) source.Volume = value; }
    }

    /// <summary>Volume of the effects source.</summary>
    public static float SoundVolume
    {
        get => instance.Alive()?.soundFx?.Volume ?? 0f;
        set { if (instance.Alive()?.soundFx is { } source) source.Volume = value; }
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        var output = mix?.Master;
        musicAudio = GameObject.AddComponent<AudioSource>();
        musicAudio.Loop = true;
        musicAudio.OutputAudioMixerGroup = output;
        musicAudio.Volume = MusicStartVolume;
        soundFx = GameObject.AddComponent<AudioSource>();
        soundFx.OutputAudioMixerGroup = output;
        if (!GlobalValue.isMusic) musicAudio.Volume = 0f;
        if (!GlobalValue.isSound) soundFx.Volume = 0f;
        PlaySfx(StartSound);
    }

    /// <summary>Plays an effect once at the effects' volume; overlapping effects do not cut each other.</summary>
    public static void PlaySfx(AudioClip? clip) => PlaySfx(clip, 1f);

    /// <summary>Plays an effect once at the effects' volume times <paramref name="volume"/>.</summary>
    public static void PlaySfx(AudioClip? clip, float volume)
    {
        if (instance.Alive() is { } service) PlaySound(clip, service.soundFx, volume);
    }

    /// <summary>Plays the effect of that name once; an unknown name plays nothing.</summary>
    public static void PlaySfx(string name)
    {
        if (instance.Alive() is { } service) PlaySound(name, service.sounds, service.soundFx);
    }

    /// <summary>Plays the music of that name once (it does not loop), at the effects' volume.</summary>
    public static void PlayMusic(string name)
    {
        if (instance.Alive() is { } service) PlaySound(name, service.musics, service.musicAudio);
    }

    /// <summary>Finds a clip by name in a list and plays it once on a source.</summary>
    public static void PlaySound(string name, IReadOnlyList<NamedClip> pool, AudioSource? source)
    {
        ArgumentNullException.ThrowIfNull(pool);
        foreach (var named in pool)
        {
            if (named.Name != name) continue;
            PlaySound(named.Clip, source);
            return;
        }
    }

    /// <summary>Plays a clip once on a source at the effects' volume.</summary>
    public static void PlaySound(AudioClip? clip, AudioSource? source) => PlaySound(clip, source, 1f);

    /// <summary>Plays a clip once on a source at the effects' volume times <paramref name="volume"/>.</summary>
    public static void PlaySound(AudioClip? clip, AudioSource? source, float volume)
    {
        if (clip is null || source is null) return;
        source.PlayOneShot(clip, SoundVolume * volume);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
