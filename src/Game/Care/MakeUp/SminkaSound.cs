using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Care;

/// <summary>The make-up face's sounds, played by the events of its clips.</summary>
public sealed class SminkaSound : Behaviour
{
    /// <summary>The four clips.</summary>
    public AudioClip? AudioClip1, AudioClip2, AudioClip3, AudioClip4;

    /// <summary>The source they play on.</summary>
    public AudioSource? _snd;

    /// <summary>Plays the first clip.</summary>
    public void Play1() => Play(AudioClip1);

    /// <summary>Plays the second clip.</summary>
    public void Play2() => Play(AudioClip2);

    /// <summary>Plays the third clip.</summary>
    public void Play3() => Play(AudioClip3);

    /// <summary>Plays the fourth clip.</summary>
    public void Play4() => Play(AudioClip4);

    private void Play(AudioClip? clip)
    {
        if (_snd.Alive() is not { } source) return;
        source.Clip = clip;
        source.Play();
    }
}
