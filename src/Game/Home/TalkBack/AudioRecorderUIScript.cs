using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The recording room's six voice buttons: each routes the playback source to one voice group of the talk-back
/// mixer. The chosen voice's button is the one not interactable; during a playback all six are locked.
/// </summary>
/// <remarks>Enabling the room resets the voice to Normal and shows the buttons.</remarks>
public sealed class AudioRecorderUIScript : Behaviour
{
    /// <summary>The voices, in the order of the buttons.</summary>
    public enum Modifiers
    {
        /// <summary>The unchanged voice.</summary>
        Normal = 0,

        /// <summary>The alien voice.</summary>
        Alien = 1,

        /// <summary>The baby voice.</summary>
        Baby = 2,

        /// <summary>The helium voice.</summary>
        Helium = 3,

        /// <summary>The horror voice.</summary>
        Horror = 4,

        /// <summary>The robotic voice.</summary>
        Robotic = 5,
    }

    /// <summary>Voice buttons.</summary>
    public Button? normalButton, alienButton, babyButton, heliumButton, horrorButton, roboticButton;

    /// <summary>The voice groups the buttons route to.</summary>
    public AudioMixerGroup? normalMixer, alienMixer, babyMixer, heliumMixer, horrorMixer, roboticMixer;

    /// <summary>The source whose output group the buttons set (the player's source).</summary>
    public AudioSource? audioPlayer;

    /// <summary>The voice chosen last; restored when a playback ends.</summary>
    public Modifiers lastModifierBeforePlayback;

    /// <summary>Set while the recording room is open.</summary>
    public static bool isInRecordingRoom;

    /// <summary>The group object of the buttons.</summary>
    public GameObject? buttonHolder;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SetNormalVoice();
        buttonHolder.Alive()?.SetActive(true);
    }

    /// <summary>Chooses the unchanged voice.</summary>
    public void SetNormalVoice() => SetVoice(Modifiers.Normal);

    /// <summary>Chooses the alien voice.</summary>
    public void SetAlienVoice() => SetVoice(Modifiers.Alien);

    /// <summary>Chooses the baby voice.</summary>
    public void SetBabyVoice() => SetVoice(Modifiers.Baby);

    /// <summary>Chooses the helium voice.</summary>
    public void SetHeliumVoice() => SetVoice(Modifiers.Helium);

    /// <summary>Chooses the horror voice.</summary>
    public void SetHorrorVoice() => SetVoice(Modifiers.Horror);

    /// <summary>Chooses the robotic voice.</summary>
    public void SetRoboticVoice() => SetVoice(Modifiers.Robotic);

    /// <summary>Locks every voice button while a playback runs.</summary>
    public void OnStartPlaying()
    {
        foreach (var button in Buttons()) SetInteractable(button, false);
    }

    /// <summary>Restores the voice chosen before the playback; for Normal the pet also returns to "iddle".</summary>
    public void OnStopPlaying()
    {
        SetVoice(lastModifierBeforePlayback);
        if (lastModifierBeforePlayback == Modifiers.Normal) SingletonVorna.Instance.Alive()?.anim.Alive()?.Play("iddle", 0);
    }

    /// <summary>The buttons' click sound: silent here.</summary>
    public void PlayClickAudio()
    {
    }

    private void SetVoice(Modifiers voice)
    {
        var buttons = Buttons();
        for (var i = 0; i < buttons.Length; i++) SetInteractable(buttons[i], i != (int)voice);
        if (audioPlayer.Alive() is { } source) source.OutputAudioMixerGroup = Group(voice);
        lastModifierBeforePlayback = voice;
    }

    private Button?[] Buttons() => [normalButton, alienButton, babyButton, heliumButton, horrorButton, roboticButton];

    private AudioMixerGroup? Group(Modifiers voice) => voice switch
    {
        Modifiers.Alien => alienMixer,
        Modifiers.Baby => babyMixer,
        Modifiers.Helium => heliumMixer,
        Modifiers.Horror => horrorMixer,
        Modifiers.Robotic => roboticMixer,
        _ => normalMixer,
    };

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button.Alive() is { } b) b.Interactable = interactable;
    }

    [ResetStatics]
    private static void ResetStatics() => isInRecordingRoom = false;
}
