using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The talk-back controller: it starts listening when the character's animation asks for it, hands each recording
/// to the player and each finished playback back to listening, and stops everything on demand
/// (<see cref="ClickButtonStop"/>, which most home actions call first). It also runs the recording room.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>States: off (talk-back not allowed), ready (allowed, not started), started (the recorder listens or records,
/// or the player plays). <see cref="ClickButtonStop"/> acts only while allowed and started.</item>
/// <item><see cref="Instance"/> is set at wake, so the hub's start (a room switch stops talk-back) finds it.</item>
/// <item>The controller owns the last recorded clip and releases it when its playback ends; a clip recorded with no
/// player is released unplayed.</item>
/// <item>When the home scene goes away (the controller is disabled) talk-back stops whatever the flags say: the
/// microphone closes and the muted sounds are unmuted, since the interface sounds and the pet outlive the scene.</item>
/// <item>Not to be confused with the engine's scene loader, <see cref="Vorna.Platform.Scenes.SceneManager"/>.</item>
/// </list>
/// </remarks>
public partial class SceneManager : Behaviour
{
    private const string TrueText = "True";
    private const string FalseText = "False";

    /// <summary>The talk-back controller of the loaded home scene.</summary>
    public static SceneManager? Instance;

    /// <summary>The voice-activated recorder.</summary>
    public AudioRecorder? recorder;

    /// <summary>The playback component.</summary>
    public AudioPlayer? player;

    /// <summary>The recording room's start button, shown while not started.</summary>
    public Button? buttonStart;

    /// <summary>The recording room's stop button, shown while started.</summary>
    public Button? buttonStop;

    /// <summary>Shows the recorder's state each frame.</summary>
    public Text? labelRecordingStateValue;

    /// <summary>Shows each frame whether the player plays.</summary>
    public Text? labelPlaybackStateValue;

    /// <summary>The pitch slider (0..1).</summary>
    public Scrollbar? scrollBarPitch;

    /// <summary>The frame-size slider (0..1).</summary>
    public Scrollbar? scrollBarFFT;

    /// <summary>The voice mixer with "PitchShifter" and "FFTShifter".</summary>
    public AudioMixer? mixerPlayer;

    private AudioClip? _currentClip;

    /// <summary>The recording room's button group.</summary>
    public GameObject? buttonHolder;

    /// <summary>The playback source whose pitch the recording room sets.</summary>
    public AudioSource? audioPlayer;

    /// <summary>Listening was started by this controller and not stopped since.</summary>
    public bool isRecorderStarted;

    /// <summary>Counts the shared stops that took effect (a diagnostic).</summary>
    internal int StopCalls;

    /// <summary>The clip handed to the player last (owned here until its playback ends).</summary>
    public AudioClip? CurrentClip => _currentClip;

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        Instance = this;
        PlaceSlidersFromMixer();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (recorder.Alive() is { } rec && labelRecordingStateValue.Alive() is { } recLabel) recLabel.Value = rec.StateName;
        if (player.Alive() is { } play && labelPlaybackStateValue.Alive() is { } playLabel) playLabel.Value = play.isPlaying ? TrueText : FalseText;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (isRecorderStarted || _currentClip is not null) StopTalkBack();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Unsubscribe();
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts listening when talk-back is allowed and not started (the character's "TurnOnMic").</summary>
    public void ClickButtonStartAnimator()
    {
        if (SwitchingRoom.isRecordingEnabled && !isRecorderStarted) _ClickButtonStart();
    }

    /// <summary>Starts listening, whatever the flags.</summary>
    public void _ClickButtonStart()
    {
        Engine.Log.Info("Talk-back: listening");
        ShowStartButton(false);
        StartRecording();
        isRecorderStarted = true;
    }

    /// <summary>Stops talk-back while it is allowed and started; otherwise does nothing.</summary>
    public void ClickButtonStop()
    {
        if (!SwitchingRoom.isRecordingEnabled || !isRecorderStarted) return;
        StopCalls++;
        StopTalkBack();
    }

    /// <summary>Stops talk-back whatever the flags: the recording room's stop button, and the home going away.</summary>
    public void StopTalkBack()
    {
        DropListeningLayer();
        ShowStartButton(true);
        StopRecording();
        Unmute();
        isRecorderStarted = false;
    }

    /// <summary>Listens to the recorder's and the player's ends, then starts the recorder.</summary>
    public void StartRecording()
    {
        Subscribe();
        recorder.Alive()?.StartRecording();
    }

    /// <summary>Stops listening to the ends, then stops the recorder and the player.</summary>
    public void StopRecording()
    {
        Unsubscribe();
        recorder.Alive()?.StopRecording();
        player.Alive()?.StopPlaying();
        // The stop paths hear no end event: the clip of an interrupted playback is released here.
        ReleaseCurrentClip();
    }

    /// <summary>Adds the two end listeners (each once).</summary>
    public void Subscribe()
    {
        Unsubscribe();
        recorder.Alive()?.OnRecordingEnd.AddListener(OnRecordingEnd);
        player.Alive()?.OnPlaybackEnd.AddListener(OnPlayingEnd);
    }

    /// <summary>Removes the two end listeners.</summary>
    public void Unsubscribe()
    {
        recorder.Alive()?.OnRecordingEnd.RemoveListener(OnRecordingEnd);
        player.Alive()?.OnPlaybackEnd.RemoveListener(OnPlayingEnd);
    }

    /// <summary>A recording has ended: play it (or, without a player, release it).</summary>
    public void OnRecordingEnd(AudioClip clip)
    {
        Engine.Log.Info($"Talk-back: repeating a recording of {clip.Length.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} s");
        if (player.Alive() is { } play)
        {
            play.StartPlaying(clip);
            _currentClip = clip;
            return;
        }
        _currentClip = clip;
        OnPlayingEnd(false);
    }

    /// <summary>A playback has ended: release its clip; after a whole playback, listen again.</summary>
    public void OnPlayingEnd(bool completed)
    {
        ReleaseCurrentClip();
        if (completed) recorder.Alive()?.StartRecording();
    }

    private void ReleaseCurrentClip()
    {
        _currentClip?.Release();
        _currentClip = null;
    }

    private static void DropListeningLayer()
    {
        var vorna = SingletonVorna.Instance.Alive();
        // A fade-in still running would raise the layer again after the stop and leave the pet in its listening pose.
        vorna?.StopCoroutine(nameof(SingletonVorna._StartListeningAnim));
        if (vorna is not null) vorna.startedListeningAgain = false;
        var anim = vorna?.anim.Alive();
        if (anim is null) return;
        anim.SetLayerWeight(SingletonVorna.ListeningLayer, 0f);
        if (anim.GetCurrentAnimatorStateInfo(0).IsName("StateWhenListening")) anim.Play("iddle");
    }

    private static void Unmute()
    {
        if (AudioUiManager.instance.Alive()?._src.Alive() is { } ui) ui.Mute = false;
        if (CharacterAudioSource.instance.Alive()?.characterAud.Alive() is { } pet) pet.Mute = false;
    }

    private void ShowStartButton(bool start)
    {
        buttonStart.Alive()?.GameObject.SetActive(start);
        buttonStop.Alive()?.GameObject.SetActive(!start);
    }

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
