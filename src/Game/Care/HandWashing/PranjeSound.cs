using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Care;

/// <summary>The washing's sounds, played by the hands' animation events; each cuts whatever played before.</summary>
public sealed class PranjeSound : Behaviour
{
    /// <summary>The component's own source, fetched when it wakes.</summary>
    public AudioSource? _audioSrc;

    /// <summary>The five clips: the empty tube, the lather, the soap, the water, the sparkle.</summary>
    public AudioClip? Prazan, Sapunica, Sapun, Voda, Zvezdice;

    /// <inheritdoc />
    protected override void Awake() => _audioSrc = GameObject.GetComponent<AudioSource>();

    /// <summary>The empty tube, volume 0.7.</summary>
    public void prazno() => Play(Prazan, 0.7f);

    /// <summary>The lather, volume 0.5.</summary>
    public void sapunica() => Play(Sapunica, 0.5f);

    /// <summary>The soap, volume 0.7.</summary>
    public void sapun() => Play(Sapun, 0.7f);

    /// <summary>The water, volume 0.3.</summary>
    public void voda() => Play(Voda, 0.3f);

    /// <summary>The sparkle, volume 0.7.</summary>
    public void zvezdice() => Play(Zvezdice, 0.7f);

    private void Play(AudioClip? clip, float volume)
    {
        if (_audioSrc.Alive() is not { } source) return;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }
}
