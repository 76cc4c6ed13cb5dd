using System.Collections;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// Plays a recorded clip through its own source while the pet shows its talking state, looks every 0.15 s whether
/// it still plays, and when it has finished fires <see cref="OnPlaybackEnd"/> with true and returns the pet to idle.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>A new <see cref="StartPlaying"/> always stops the running playback first, whose end event then carries
/// false; <see cref="StopPlaying"/> fires it even when nothing played.</item>
/// <item>In the recording room a playback locks the voice buttons and its end restores them and sets "goIdle";
/// elsewhere the end plays "iddle" and fades the listening layer out.</item>
/// <item>The player never releases clips: they belong to whoever handed them over.</item>
/// </list>
/// </remarks>
public sealed class AudioPlayer : Behaviour
{
    /// <summary>Seconds between looks at a running playback.</summary>
    public const float WatchSeconds = 0.15f;

    /// <summary>Seconds between looks at a clip that is still loading.</summary>
    public const float LoadSeconds = 0.1f;

    /// <summary>Fired when a playback has started.</summary>
    public AudioPlayerEvent OnPlaybackStart = new();

    /// <summary>Fired when a playback ends (true: it ran to its end).</summary>
    public AudioPlayerBoolEvent OnPlaybackEnd = new();

    private AudioSource? _sourcePlayback;
    private Routine? _playback;

    /// <summary>The voice buttons locked during a playback in the recording room.</summary>
    public AudioRecorderUIScript? audioUIScript;

    /// <summary>True while the source plays.</summary>
    public bool isPlaying => _sourcePlayback.Alive()?.IsPlaying ?? false;

    /// <summary>The playback source (the recording room routes it to a voice group).</summary>
    public AudioSource? Source => _sourcePlayback;

    /// <inheritdoc />
    protected override void Awake() => _sourcePlayback = GetComponent<AudioSource>();

    /// <summary>Plays <paramref name="clip"/>; false (and no change) for no clip.</summary>
    public bool StartPlaying(AudioClip? clip)
    {
        if (clip is null) return false;
        StopPlaying();
        _playback = StartCoroutine(Playback(clip));
        OnPlaybackStart.Invoke();
        return true;
    }

    /// <summary>Stops the source and the running playback, then fires <see cref="OnPlaybackEnd"/> with false.</summary>
    public void StopPlaying()
    {
        if (_sourcePlayback.Alive() is { } source)
        {
            source.Stop();
            source.Clip = null;
        }
        if (_playback is not null)
        {
            StopCoroutine(_playback);
            _playback = null;
        }
        OnPlaybackEnd.Invoke(false);
    }

    private IEnumerator Playback(AudioClip clip)
    {
        if (clip.LoadState != AudioDataLoadState.Loaded)
        {
            clip.LoadAudioData();
            while (clip.LoadState == AudioDataLoadState.Loading) yield return new WaitForSeconds(LoadSeconds);
            if (clip.LoadState != AudioDataLoadState.Loaded) yield break;
        }

        var anim = SingletonVorna.Instance.Alive()?.anim.Alive();
        anim?.Play("prica", SingletonVorna.ListeningLayer, 0f);
        var source = _sourcePlayback.Alive();
        if (source is null) yield break;
        source.Clip = clip;
        source.Play();
        if (AudioRecorderUIScript.isInRecordingRoom) audioUIScript.Alive()?.OnStartPlaying();

        while (source.Alive()?.IsPlaying == true) yield return new WaitForSeconds(WatchSeconds);

        if (source.Alive() is { } done)
        {
            done.Stop();
            done.Clip = null;
        }
        OnPlaybackEnd.Invoke(true);
        anim = SingletonVorna.Instance.Alive()?.anim.Alive();
        if (AudioRecorderUIScript.isInRecordingRoom)
        {
            anim?.SetBool("goIdle", true);
            audioUIScript.Alive()?.OnStopPlaying();
        }
        else
        {
            anim?.Play("iddle", 0, 0f);
            SingletonVorna.Instance.Alive()?.StopListeningAnims();
        }
    }
}
