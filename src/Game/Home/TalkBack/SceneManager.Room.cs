using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

// The recording room: opening it starts listening a second later at the natural pitch; closing it stops talk-back
// without the flag checks of the shared stop, returns the pet from listening and leaves the room's playback mode. Its two sliders drive the voice
// mixer's pitch shifter linearly: "PitchShifter" 0.5 + 1.5 s, "FFTShifter" 256 + 3840 s; its switch locks them and
// parks them on the neutral values (pitch 1, frame 2048).
public partial class SceneManager
{
    /// <summary>Pitch factor at slider 0.</summary>
    public const float PitchMin = 0.5f;

    /// <summary>Pitch factor range over the slider.</summary>
    public const float PitchRange = 1.5f;

    /// <summary>Frame size at slider 0.</summary>
    public const float FftMin = 256f;

    /// <summary>Frame size range over the slider.</summary>
    public const float FftRange = 3840f;

    /// <summary>Playback pitch inside the recording room.</summary>
    public const float RoomPitch = 1.0f;

    /// <summary>Playback pitch outside it: the pet's own slightly higher voice.</summary>
    public const float PetPitch = 1.1f;

    private const float RoomStartDelay = 1f;

    /// <summary>Opens the recording room: natural pitch, listening 1 s later, the voice buttons in playback mode.</summary>
    public void ActivatRecorderFromLivingroom()
    {
        if (audioPlayer.Alive() is { } source) source.Pitch = RoomPitch;
        Invoke(nameof(_ClickButtonStart), RoomStartDelay);
        AudioRecorderUIScript.isInRecordingRoom = true;
    }

    /// <summary>Closes the recording room and stops talk-back.</summary>
    public void CloseRecordingRoom()
    {
        CancelInvoke(nameof(_ClickButtonStart));
        buttonHolder.Alive()?.SetActive(false);
        if (audioPlayer.Alive() is { } source) source.Pitch = PetPitch;
        ShowStartButton(true);
        StopRecording();
        isRecorderStarted = false;
        // A room closed while the pet listens would otherwise leave it in its listening pose with the interface
        // sounds muted until the next stop.
        DropListeningLayer();
        Unmute();
        // Leaving the room ends its playback mode, so later playbacks return the pet to idle again.
        AudioRecorderUIScript.isInRecordingRoom = false;
    }

    /// <summary>The pitch slider moved.</summary>
    public void UpdateScrollBarPitch(Scrollbar? slider)
    {
        if (mixerPlayer is null || slider.Alive() is not { } s) return;
        mixerPlayer.SetFloat(TalkBackMixer.PitchParameter, PitchMin + PitchRange * s.Value);
    }

    /// <summary>The frame-size slider moved.</summary>
    public void UpdateScrollBarFFT(Scrollbar? slider)
    {
        if (mixerPlayer is null || slider.Alive() is not { } s) return;
        mixerPlayer.SetFloat(TalkBackMixer.FftParameter, FftMin + FftRange * s.Value);
    }

    /// <summary>The effect switch changed: the sliders work only while it is on; off parks them on the neutral values.</summary>
    public void UpdateToggleAudioMixer(Toggle? effects)
    {
        if (effects.Alive() is not { } toggle) return;
        foreach (var (slider, neutral) in new[] { (scrollBarPitch, PitchPosition(TalkBackMixer.NeutralPitch)), (scrollBarFFT, FftPosition(TalkBackMixer.NeutralFftSize)) })
        {
            if (slider.Alive() is not { } s) continue;
            s.Interactable = toggle.IsOn;
            if (!toggle.IsOn) s.Value = neutral;
        }
    }

    /// <summary>Slider position of a pitch factor.</summary>
    public static float PitchPosition(float pitch) => Math.Clamp((pitch - PitchMin) / PitchRange, 0f, 1f);

    /// <summary>Slider position of a frame size.</summary>
    public static float FftPosition(float size) => Math.Clamp((size - FftMin) / FftRange, 0f, 1f);

    // At start the sliders show the mixer's current values, without moving the mixer.
    private void PlaceSlidersFromMixer()
    {
        if (mixerPlayer is null) return;
        if (mixerPlayer.GetFloat(TalkBackMixer.PitchParameter, out var pitch)) scrollBarPitch.Alive()?.SetValueWithoutNotify(PitchPosition(pitch));
        if (mixerPlayer.GetFloat(TalkBackMixer.FftParameter, out var size)) scrollBarFFT.Alive()?.SetValueWithoutNotify(FftPosition(size));
    }
}
