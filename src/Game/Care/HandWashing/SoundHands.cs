using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Care;

/// <summary>The hands' background clip, chosen by the hands' animation events (set, not started).</summary>
public sealed class SoundHands : Behaviour
{
    /// <summary>The source whose clip the events set.</summary>
    public AudioSource? _src;

    /// <summary>The four clips.</summary>
    public AudioClip? Play1, Play2, Play3, Play4;

    /// <summary>Sets clip 1.</summary>
    public void Play1Anim() => Set(Play1);

    /// <summary>Sets clip 2.</summary>
    public void Play2Anim() => Set(Play2);

    /// <summary>Sets clip 3.</summary>
    public void Play3Anim() => Set(Play3);

    /// <summary>Sets clip 4.</summary>
    public void Play4Anim() => Set(Play4);

    private void Set(AudioClip? clip)
    {
        if (_src.Alive() is { } source) source.Clip = clip;
    }
}
