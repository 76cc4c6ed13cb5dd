using System.Collections;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// The voice-activated recorder: it keeps the microphone open, measures each frame's loudness, starts a recording
/// when the level rises above <see cref="noiseMin"/> (taking 0.2 s from before that moment) and ends it after a
/// stretch of quiet, handing the recorded part, less its last second, to <see cref="OnRecordingEnd"/>.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>States: Stop (microphone closed), Prepare (set up, not listening), Sleep (listening), Record. A voice while
/// the bedroom is shown never starts a recording.</item>
/// <item>Level: the mean of the 1024 spectrum bins of the recording source (which plays the live microphone clip,
/// muted) times 1000. The engine's spectrum reads a voice at about -20 dBFS as 1, at -30 dBFS as 0.3 and quiet room
/// noise at -60 dBFS as 0.04, so the threshold 0.1 hears speech at a normal distance and not a quiet room.</item>
/// <item>Positions count samples of the live clip from the start of the listening period.</item>
/// <item>The microphone's first sample is awaited for at most <see cref="FirstSampleTimeoutSec"/>; without it the
/// listening period ends with a warning. A listening period that reaches the end of the capture buffer ends the
/// recording under way (its clip is delivered as after quiet) or, while only listening, starts a fresh period. A
/// capture that stops before the buffer is full (the device went away) ends listening with a warning.</item>
/// <item>A clip is built only from a recording; a stop while merely listening delivers nothing. A clip that no
/// listener takes is released at once.</item>
/// </list>
/// </remarks>
public sealed class AudioRecorder : Behaviour
{
    /// <summary>Seconds of quiet that end a recording (fixed; <see cref="timeForSilence"/> only bounds the period).</summary>
    public const float QuietSeconds = 2.0f;

    /// <summary>Seconds taken from before the moment a voice was heard.</summary>
    public const float PreRollSeconds = 0.2f;

    /// <summary>Longest wait for the microphone's first sample, in real seconds.</summary>
    public const float FirstSampleTimeoutSec = 2f;

    /// <summary>Bins of the spectrum the level is measured on.</summary>
    public const int SpectrumBins = 1024;

    private const float LevelScale = 1000f;
    private const int RateFloor = 100;
    private const int UnsetFrequency = 16000;
    private const string WaitRoutine = nameof(WaitForFirstSample);
    private static readonly string[] StateNames = Enum.GetNames<RecordingState>();

    /// <summary>Recorder states.</summary>
    public enum RecordingState
    {
        /// <summary>Microphone closed.</summary>
        Stop = 0,

        /// <summary>Set up, not listening.</summary>
        Prepare = 1,

        /// <summary>Listening for a voice.</summary>
        Sleep = 2,

        /// <summary>Recording a voice.</summary>
        Record = 3,
    }

    /// <summary>Level threshold: a voice is present while the level is above it.</summary>
    public float noiseMin = 0.1f;

    /// <summary>Wanted sample rate in Hz.</summary>
    public int frequency = 44100;

    /// <summary>Length of the microphone buffer in seconds.</summary>
    public int timeForRecording = 600;

    /// <summary>Shortest listening period, in seconds, before quiet may end a recording.</summary>
    public float timeForSilence = 2.0f;

    /// <summary>Fired when listening has begun.</summary>
    public AudioRecorderEvent OnRecordingStart = new();

    /// <summary>Fired with the new clip when a recording is finished.</summary>
    public AudioRecorderClipEvent OnRecordingEnd = new();

    private AudioSource? _sourceRecording;
    private RecordingState _state = RecordingState.Stop;
    private readonly float[] _clipSampleData = new float[SpectrumBins];
    private float _time;
    private int _frequency = UnsetFrequency;
    private int _startSample;
    private string? _micName;
    private AudioClip? _liveClip;

    /// <summary>This frame's level; 0 in Stop.</summary>
    public float currentFrameAverage { get; private set; }

    /// <summary>The current state.</summary>
    public RecordingState State => _state;

    /// <summary>The state's name ("Stop", "Prepare", "Sleep", "Record"), without allocating.</summary>
    public string StateName => StateNames[(int)_state];

    /// <summary>The sample rate in use.</summary>
    public int Frequency => _frequency;

    private IMicrophone Microphone => AudioModule.Of(Engine).Microphone;

    /// <inheritdoc />
    protected override void Awake()
    {
        _sourceRecording = GetComponent<AudioSource>();
        var devices = Microphone.Devices;
        if (devices.Length == 0) return;
        _micName = devices[0];
        _state = RecordingState.Prepare;
        Microphone.GetDeviceCaps(_micName, out var min, out var max);
        // A device that reports no range takes any rate: keep the wanted one rather than the 100 Hz floor.
        _frequency = min == 0 && max == 0 ? frequency : Math.Clamp(frequency, Math.Max(min, RateFloor), Math.Max(max, RateFloor));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        currentFrameAverage = 0f;
        if (_state == RecordingState.Stop) return;
        if (_state is RecordingState.Sleep or RecordingState.Record && !CaptureGoesOn()) return;
        GetCurrentFrameAverage();
        if (_state == RecordingState.Sleep && currentFrameAverage > noiseMin) BeginRecording();
        if (_state == RecordingState.Record) FollowRecording();
    }

    // A listening period ends on its own when the capture stops: at the buffer's end, or because the device went.
    private bool CaptureGoesOn()
    {
        if (Microphone.IsRecording(_micName)) return true;
        var full = _liveClip is { } clip && Microphone.GetPosition(_micName) >= clip.Samples;
        if (!full)
        {
            Engine.Log.Warning($"Talk-back: the microphone '{_micName}' stopped while listening; listening ends.");
            Close();
            return false;
        }
        if (_state == RecordingState.Record)
        {
            StopRecording();
            return false;
        }
        Close();
        StartRecording();
        return false;
    }

    /// <summary>Measures the level, stores it in <see cref="currentFrameAverage"/> and returns it.</summary>
    public float GetCurrentFrameAverage()
    {
        var source = _sourceRecording.Alive();
        if (source is null)
        {
            currentFrameAverage = 0f;
            return 0f;
        }
        source.GetSpectrumData(_clipSampleData, 0, FftWindow.Rectangular);
        var sum = 0f;
        foreach (var bin in _clipSampleData) sum += MathF.Abs(bin);
        currentFrameAverage = sum / SpectrumBins * LevelScale;
        return currentFrameAverage;
    }

    private void BeginRecording()
    {
        Engine.Log.Debug("Call1");
        if (SwitchingRoom.instance.Alive()?.bedRoom.Alive()?.ActiveInHierarchy == true) return;
        _state = RecordingState.Record;
        var vorna = SingletonVorna.Instance.Alive();
        if (vorna?.anim.Alive() is { } anim)
        {
            anim.Play("slusa", SingletonVorna.ListeningLayer, 0f);
            anim.Play("StateWhenListening", 0, 0f);
        }
        vorna?.StartListeningAnims();
        Engine.Log.Debug("Call2");
        _startSample = Math.Max(0, Position() - (int)(_frequency * PreRollSeconds));
    }

    private void FollowRecording()
    {
        if (currentFrameAverage > noiseMin)
        {
            _time = 0f;
            return;
        }
        _time += Time.DeltaTime;
        if (_time > QuietSeconds && Position() > _frequency * timeForSilence) StopRecording();
    }

    /// <summary>Opens the microphone and starts listening; false when there is no microphone.</summary>
    /// <remarks>Listening begins (state Sleep, <see cref="OnRecordingStart"/>) once the first sample has arrived.</remarks>
    public bool StartRecording()
    {
        if (_micName is null)
        {
            Engine.Log.Warning("Microphone was not find");
            return false;
        }
        StopCoroutine(WaitRoutine);
        ReleaseLiveClip();
        _liveClip = Microphone.Start(_micName, false, timeForRecording, _frequency);
        if (_liveClip is null)
        {
            Engine.Log.Warning($"Talk-back: the microphone '{_micName}' did not open; nothing is heard.");
            return false;
        }
        if (_sourceRecording.Alive() is { } source) source.Clip = _liveClip;
        // A fresh period: until its first sample nothing is listened to, so the old period's state must not run on.
        if (_state is RecordingState.Sleep or RecordingState.Record) _state = RecordingState.Prepare;
        StartCoroutine(WaitRoutine);
        return true;
    }

    /// <summary>Waits (real time, bounded) for the microphone's first sample, then listens.</summary>
    public IEnumerator WaitForFirstSample()
    {
        var waited = 0f;
        while (Microphone.GetPosition(_micName) < 1)
        {
            if (waited >= FirstSampleTimeoutSec)
            {
                Engine.Log.Warning($"Talk-back: no sound came from the microphone '{_micName}' within {FirstSampleTimeoutSec} s; listening ends.");
                Close();
                yield break;
            }
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        _state = RecordingState.Sleep;
        _sourceRecording.Alive()?.Play();
        OnRecordingStart.Invoke();
    }

    /// <summary>Ends listening or recording; a recording under way is delivered to <see cref="OnRecordingEnd"/>.</summary>
    public void StopRecording()
    {
        if (_micName is null) return;
        var recording = _state == RecordingState.Record;
        _state = RecordingState.Stop;
        _time = 0f;
        if (recording) Deliver();
        Close();
    }

    // The recorded part, less its last second, as a clip of its own.
    private void Deliver()
    {
        var live = _liveClip;
        if (live is null) return;
        var length = Position() - _frequency - _startSample;
        if (length < 1) return;
        var data = new float[length * live.Channels];
        live.GetData(data, _startSample);
        var clip = AudioClip.Create("audio", length, live.Channels, _frequency);
        clip.SetData(data, 0);
        OnRecordingEnd.Invoke(clip);
        if (OnRecordingEnd.ListenerCount == 0) clip.Release();
    }

    private int Position() => Microphone.GetPosition(_micName);

    // Closes the microphone and the recording source; the recorder stays set up.
    private void Close()
    {
        StopCoroutine(WaitRoutine);
        _state = RecordingState.Stop;
        _time = 0f;
        if (_micName is not null) Microphone.End(_micName);
        if (_sourceRecording.Alive() is { } source)
        {
            source.Stop();
            source.Clip = null;
        }
        ReleaseLiveClip();
    }

    private void ReleaseLiveClip()
    {
        _liveClip?.Release();
        _liveClip = null;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A recorder that goes away (the home scene unloads) closes the microphone and delivers nothing.
        if (_liveClip is not null) Close();
    }
}
