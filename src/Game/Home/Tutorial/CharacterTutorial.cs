using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>The tutorial pet's receiver of its clips' events: its sounds, and the shower drops of the bath.</summary>
public sealed class CharacterTutorial : Behaviour
{
    /// <summary>The tutorial pet that woke last.</summary>
    public static CharacterTutorial? instance;

    /// <summary>The pet's sounds; event PlayN plays clip N (1-based).</summary>
    public AudioClip?[] play = new AudioClip?[15];

    /// <summary>The pet's voice.</summary>
    public AudioSource? _characterAudio;

    /// <summary>Shown while food is dragged.</summary>
    public GameObject? ocikujnatut;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        _characterAudio ??= GameObject.GetComponent<AudioSource>();
    }

    /// <summary>Plays one clip on the pet's voice, cutting the one before.</summary>
    public void PlayClip(AudioClip clip)
    {
        var source = _characterAudio.Alive();
        if (source is null) return;
        source.Clip = clip;
        source.Play();
    }

    private void PlayN(int n)
    {
        if (play[n - 1] is { } clip) PlayClip(clip);
    }

    public void Play1() => PlayN(1);
    public void Play2() => PlayN(2);
    public void Play3() => PlayN(3);
    public void Play4() => PlayN(4);
    public void Play5() => PlayN(5);

    /// <summary>The drops of the bath run on the pet.</summary>
    public void turnOnKapljice()
    {
        var drops = soapTutorial.instance.Alive()?.showerDrop.Alive();
        if (drops is null) return;
        drops.SetActive(true);
        drops.GetComponent<Vorna.Platform.Animation.Animator>()?.Play("Kapljice");
    }

    /// <summary>The drops stop.</summary>
    public void turnOffKapljice() => soapTutorial.instance.Alive()?.showerDrop.Alive()?.SetActive(false);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
