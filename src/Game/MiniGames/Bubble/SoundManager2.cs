using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>The bubble game's match sound: one source of its own, restarted by every burst.</summary>
public sealed class SoundManager2 : Behaviour
{
    /// <summary>The burst clip (scene data).</summary>
    public AudioClip? crincleAudioClip;

    /// <summary>The output group of the source (scene data).</summary>
    public AudioMixerGroup? output;

    /// <summary>The source that plays it.</summary>
    public AudioSource? crincle;

    /// <inheritdoc />
    protected override void Awake() => crincle = AddAudio(crincleAudioClip);

    /// <summary>Adds a source for the clip at full volume that does not play when its object wakes.</summary>
    public AudioSource AddAudio(AudioClip? clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = 1f;
        source.OutputAudioMixerGroup = output;
        return source;
    }

    /// <summary>Plays the burst sound from its start.</summary>
    public void PlayCrincle() => crincle?.Play();
}
