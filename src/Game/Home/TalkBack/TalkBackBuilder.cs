/*
 * Assembles the talk-back objects and their widgets in code and connects them to each other. Build
 * makes the mixer and the controller first, gives the controller its recorder, player and voice
 * source, and only then makes the room, whose widgets call back into that controller. Clicks and
 * slider moves travel through listeners to the controller or the voice script. In the other
 * direction, the controller writes the state labels and swaps the Start and Stop buttons assigned
 * to it here.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// Builds talk-back into the home scene: the permission object, the controller with its recorder and player, the
/// voice mixer, the settings' microphone button, the living room's button to the recording room and the room itself.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>The recorder's source plays the live microphone clip muted: it is there to be measured, not heard.</item>
/// <item>The player's source plays into the voice mixer's Normal group at the pet's pitch until a voice is chosen.</item>
/// <item>The recording room is a strip over the room buttons, so the pet stays in view while it repeats.</item>
/// </list>
/// </remarks>
internal static class TalkBackBuilder
{
    /// <summary>Name of the recording room's root object.</summary>
    public const string RoomName = "RecordingRoom";

    /// <summary>Name of the living room's button that opens the recording room.</summary>
    public const string OpenButtonName = "RecordingRoomButton";

    // The strip sits above the advertisement banner at the bottom of the screen.
    private const float BannerClearance = 160f;
    /// <summary>
    /// The buttons and sliders inside are placed from the strip's centre, which leaves 540 units to
    /// each side and 300 up and down. The close button, 110 high at y 240, reaches 295 and so just
    /// fits.
    /// </summary>
    private static readonly Vector2 StripSize = new(1080f, 600f);
    private static readonly Vector2 VoiceSize = new(162f, 90f);

    /// <summary>The talk-back objects that the scene and its tests reach.</summary>
    public sealed record Parts(SceneManager Controller, AudioRecorder Recorder, AudioPlayer Player, AudioRecorderUIScript Voices, GameObject Room);

    /// <summary>
    /// A hub without a microphone picture or a living room canvas is accepted: the button that
    /// would sit there is left out and the rest is still built.
    /// </summary>
    public static Parts Build(Engine engine, SwitchingRoom hub, Transform canvas)
    {
        var mixer = VoiceMixer(engine);
        var permission = new GameObject(ActivityReceivers.MicrophoneObject).AddComponent<PremisijeZaTalkinga>();

        // The controller, recorder and player get objects of their own, outside the room, so
        // hiding the room does not disable them. Disabling the controller would run its OnDisable,
        // which stops a running talk-back.
        var controller = new GameObject("SceneManager").AddComponent<SceneManager>();
        var recorderObject = new GameObject("AudioRecorder");
        var listen = recorderObject.AddComponent<AudioSource>();
        listen.Mute = true;
        var recorder = recorderObject.AddComponent<AudioRecorder>();
        var playerObject = new GameObject("AudioPlayer");
        var voice = playerObject.AddComponent<AudioSource>();
        // The controller holds this same source as audioPlayer: opening the room sets its pitch to
        // 1.0 and closing the room puts 1.1 back.
        voice.Pitch = SceneManager.PetPitch;
        voice.OutputAudioMixerGroup = mixer.FindGroup(TalkBackMixer.Normal);
        var player = playerObject.AddComponent<AudioPlayer>();
        controller.recorder = recorder;
        controller.player = player;
        // Must be set before Room runs. Building the sliders already applies the effect switch,
        // and the slider handlers return without writing anything while mixerPlayer is null.
        controller.mixerPlayer = mixer;
        controller.audioPlayer = voice;

        SettingsButton(hub, engine, permission);
        var (room, voices) = Room(canvas, controller, mixer, voice);
        player.audioUIScript = voices;
        // The controller gets the whole room here, whereas the voice script's buttonHolder is just
        // the row of voice buttons. CloseRecordingRoom deactivates this object, and that is what
        // hides the strip.
        controller.buttonHolder = room;
        OpenButton(hub, controller, room);
        return new Parts(controller, recorder, player, voices, room);
    }

    /// <summary>The engine's voice mixer, made once per engine.</summary>
    public static AudioMixer VoiceMixer(Engine engine)
    {
        var system = AudioModule.Of(engine).System;
        // The match is by name, so building the home scene again on the same engine picks up the
        // existing mixer together with the values it holds.
        return system.Mixers.FirstOrDefault(m => m.Name == TalkBackMixer.MixerName) ?? TalkBackMixer.Create(system);
    }

    // The settings' microphone picture becomes the talk-back switch.
    private static void SettingsButton(SwitchingRoom hub, Engine engine, PremisijeZaTalkinga permission)
    {
        hub.micOn = TalkBackArt.Catalogue.Sprite("micOn");
        hub.micOff = TalkBackArt.Catalogue.Sprite("micOff");
        if (hub.microphoneToggle is not { } picture) return;
        // A key that was never saved reads as 0 and shows the microphone off; 1 is the one value
        // that shows it on.
        picture.Sprite = engine.Prefs.GetInt(PremisijeZaTalkinga.RecorderOnKey, 0) == 1 ? hub.micOn : hub.micOff;
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(permission.EnableRecorder);
    }

    private static void OpenButton(SwitchingRoom hub, SceneManager controller, GameObject room)
    {
        if (hub.livingRoomCanvas is not { } living) return;
        var button = Round(OpenButtonName, living.Transform, UiKit.TopLeft, new Vector2(111f, -400f), "micOn");
        // The order matters: a session already running outside the room is stopped first, then the
        // room appears, then listening is scheduled for a second later. When talk-back is not
        // allowed the stop does nothing, yet the room still starts listening, because the
        // scheduled start ignores the flags.
        button.OnClick.AddListener(() =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            controller.ClickButtonStop();
            room.SetActive(true);
            controller.ActivatRecorderFromLivingroom();
        });
        // The side menu, built before this button, stays drawn over the living room's buttons.
        living.Transform.Find("SideMenu")?.SetAsLastSibling();
    }

    private static (GameObject Room, AudioRecorderUIScript Voices) Room(Transform canvas, SceneManager controller, AudioMixer mixer, AudioSource voice)
    {
        var room = UiKit.Layer(RoomName, canvas);
        // The strip takes every tap over the room buttons while the room is open; the pet's head stays in view.
        var strip = UiKit.Place("Strip", room.Transform, UiKit.Bottom, new Vector2(0f, BannerClearance), StripSize);
        var back = strip.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("panel");
        back.Color = Cream;
        var s = strip.Transform;
        UiKit.Label("Title", s, new Vector2(-200f, 240f), new Vector2(560f, 80f), "Talk to me!", 52, Ink);
        var close = Round("Close", s, UiKit.Centre, new Vector2(450f, 240f), "close", 110f);
        // Hiding the room is left to the controller, which also cancels a start still pending from
        // a room closed within its first second.
        close.OnClick.AddListener(() =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            controller.CloseRecordingRoom();
        });

        var holder = UiKit.Place("Voices", s, UiKit.Centre, new Vector2(0f, 140f), new Vector2(1040f, 100f));
        var voices = room.AddComponent<AudioRecorderUIScript>();
        voices.buttonHolder = holder;
        voices.audioPlayer = voice;
        (string Name, Action<AudioRecorderUIScript> Choose)[] specs =
        [
            (TalkBackMixer.Normal, static v => v.SetNormalVoice()),
            (TalkBackMixer.Alien, static v => v.SetAlienVoice()),
            (TalkBackMixer.Baby, static v => v.SetBabyVoice()),
            (TalkBackMixer.Helium, static v => v.SetHeliumVoice()),
            (TalkBackMixer.Horror, static v => v.SetHorrorVoice()),
            (TalkBackMixer.Robotic, static v => v.SetRoboticVoice()),
        ];
        // The array follows the order of specs, and the assignments after the loop pick buttons by
        // index, so a voice inserted or moved in specs needs the same change there.
        var buttons = new Button[specs.Length];
        for (var i = 0; i < specs.Length; i++)
        {
            // Declared inside the loop, so each click listener captures its own choice; a listener
            // that read i would see its final value, 6. The name serves as caption, object name
            // prefix and mixer group name alike.
            var (name, choose) = specs[i];
            // The centres run -425, -255, -85, 85, 255, 425. At 162 wide the buttons stand 8
            // apart, and the outer edges at 506 stay inside the holder's 520.
            buttons[i] = Pill(name + "Button", holder.Transform, new Vector2(-425f + 170f * i, 0f), VoiceSize, name, Lavender, 34);
            buttons[i].OnClick.AddListener(() => choose(voices));
        }
        (voices.normalButton, voices.alienButton, voices.babyButton, voices.heliumButton, voices.horrorButton, voices.roboticButton) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        (voices.normalMixer, voices.alienMixer, voices.babyMixer, voices.heliumMixer, voices.horrorMixer, voices.roboticMixer) =
            (mixer.FindGroup(TalkBackMixer.Normal), mixer.FindGroup(TalkBackMixer.Alien), mixer.FindGroup(TalkBackMixer.Baby),
             mixer.FindGroup(TalkBackMixer.Helium), mixer.FindGroup(TalkBackMixer.Horror), mixer.FindGroup(TalkBackMixer.Robotic));

        Sliders(s, controller);
        // Start and Stop share one position because the controller shows one of them at a time.
        // Both use the handlers that ignore the flags, so they also work in the room while
        // talk-back is switched off in the settings.
        controller.buttonStart = Pill("Start", s, new Vector2(-330f, -200f), new Vector2(280f, 90f), "Listen", Mint, 40);
        controller.buttonStart.OnClick.AddListener(controller._ClickButtonStart);
        controller.buttonStop = Pill("Stop", s, new Vector2(-330f, -200f), new Vector2(280f, 90f), "Stop", Coral, 40);
        controller.buttonStop.OnClick.AddListener(controller.StopTalkBack);
        // Matches the controller's initial state, not started; after this ShowStartButton keeps
        // the pair in step.
        controller.buttonStop.GameObject.SetActive(false);
        controller.labelRecordingStateValue = State(s, "RecorderState", "Mic", new Vector2(20f, -200f));
        controller.labelPlaybackStateValue = State(s, "PlaybackState", "Talking", new Vector2(330f, -200f));
        // Built hidden; the living room's button activates it.
        room.SetActive(false);
        return (room, voices);
    }

    // A caption over the value that the controller writes each frame.
    private static Text State(Transform parent, string name, string caption, Vector2 position)
    {
        // The caption lets taps through, since it is only text beside the value.
        UiKit.Label(name + "Caption", parent, position + new Vector2(0f, 32f), new Vector2(260f, 44f), caption, 30, Plum).RaycastTarget = false;
        return UiKit.Label(name, parent, position + new Vector2(0f, -18f), new Vector2(260f, 60f), "", 42, Ink);
    }

    private static void Sliders(Transform strip, SceneManager controller)
    {
        controller.scrollBarPitch = Slider("Pitch", strip, new Vector2(60f, 30f), "Pitch");
        // The handler ignores the event's argument and reads the slider itself. Halfway along,
        // pitch becomes 0.5 + 1.5 * 0.5 = 1.25, and the frame size below becomes 256 + 3840 * 0.5
        // = 2176.
        controller.scrollBarPitch.OnValueChanged.AddListener(_ => controller.UpdateScrollBarPitch(controller.scrollBarPitch));
        controller.scrollBarFFT = Slider("Fft", strip, new Vector2(60f, -70f), "Grain");
        controller.scrollBarFFT.OnValueChanged.AddListener(_ => controller.UpdateScrollBarFFT(controller.scrollBarFFT));

        var go = UiKit.Place("EffectToggle", strip, UiKit.Centre, new Vector2(-440f, -5f), new Vector2(100f, 100f));
        var ring = go.AddComponent<Image>();
        ring.Sprite = HomeArt.Catalogue.Sprite("ring");
        var check = UiKit.Picture("Check", go.Transform, Vector2.Zero, new Vector2(64f, 64f), HomeArt.Catalogue.Sprite("disc"), Teal);
        UiKit.Label("EffectCaption", strip, new Vector2(-440f, -85f), new Vector2(180f, 44f), "Effects", 30, Plum).RaycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = ring;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(false);
        toggle.OnValueChanged.AddListener(_ => controller.UpdateToggleAudioMixer(toggle));
        // The silent set above raises no event, so the off state is applied by hand. Both sliders
        // must already be assigned, as a missing one is skipped. They are locked and parked: pitch
        // 1 gives (1 - 0.5) / 1.5 = 0.333, frame 2048 gives (2048 - 256) / 3840 = 0.467.
        controller.UpdateToggleAudioMixer(toggle);
    }

    private static Scrollbar Slider(string name, Transform parent, Vector2 position, string caption)
    {
        // The caption's centre lies 240 left of the given position and the track's 180 right of
        // it. For x 60 the track spans -40 to 520, inside the strip's edge at 540.
        UiKit.Label(name + "Caption", parent, position + new Vector2(-240f, 0f), new Vector2(200f, 70f), caption, 40, Ink, TextAnchor.MiddleRight);
        var track = UiKit.Place(name + "Slider", parent, UiKit.Centre, position + new Vector2(180f, 0f), new Vector2(560f, 80f));
        var image = track.AddComponent<Image>();
        image.Sprite = TalkBackArt.Catalogue.Sprite("track");
        var area = UiObject.CreateStretched("Handle Area", track.Transform);
        var handle = UiObject.CreateStretched("Handle", area.Transform);
        var knob = handle.AddComponent<Image>();
        knob.Sprite = TalkBackArt.Catalogue.Sprite("handle");
        knob.PreserveAspect = true;
        var bar = track.AddComponent<Scrollbar>();
        bar.TargetGraphic = knob;
        // The handle takes this share of the track: 0.14 * 560 = 78.4 units, close to the track's
        // height of 80, so the round knob nearly fills it. A different track width needs a
        // different share.
        bar.Size = 0.14f;
        bar.HandleRect = handle.Rect();
        return bar;
    }

    /// <summary>
    /// The caption covers the whole pill, so it is kept out of hit testing and taps land on the
    /// background, which is also the graphic the button tints.
    /// </summary>
    private static Button Pill(string name, Transform parent, Vector2 position, Vector2 size, string caption, Color tint, int fontSize)
    {
        var go = UiKit.Place(name, parent, UiKit.Centre, position, size);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = tint;
        UiKit.Label("Caption", go.Transform, Vector2.Zero, size, caption, fontSize, Ink).RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        return button;
    }

    /// <summary>
    /// The layers are added back to front: ring, disc, icon. The inner ones scale with size, so 150
    /// gives a disc of 112.5 and an icon of 96. The icon name must exist in TalkBackArt's
    /// catalogue, while ring and disc come from HomeArt.
    /// </summary>
    private static Button Round(string name, Transform parent, Vector2 anchor, Vector2 position, string icon, float size = 150f)
    {
        var go = UiKit.Place(name, parent, anchor, position, new Vector2(size, size), UiKit.Centre);
        var back = go.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("ring");
        UiKit.Picture("Tint", go.Transform, Vector2.Zero, new Vector2(size * 0.75f, size * 0.75f), HomeArt.Catalogue.Sprite("disc"), Cream).RaycastTarget = false;
        UiKit.Picture("Icon", go.Transform, Vector2.Zero, new Vector2(size * 0.64f, size * 0.64f), TalkBackArt.Catalogue.Sprite(icon)).RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        return button;
    }
}
