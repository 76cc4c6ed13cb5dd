using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The hub of the home scene "Main": its life cycle, the saving of the clock and the meters, and the five room
/// switches (living room, kitchen, WC, bedroom and the shower view of the WC).
/// </summary>
/// <remarks>
/// Order of calls:
/// <list type="number">
/// <item>Enable: the three native-ad slots go to the native-ad control.</item>
/// <item>Wake: "turnOffAge" = 1, <see cref="instance"/> = this, "firstPlay" = 1; <see cref="InitStart"/> (clock and
/// meters, need states, the scale root by the stored level); the meter fills; the notification toggles (the keys are
/// crossed on purpose: <see cref="pushNotif"/> shows "FloatNotif"); the touch lock released; the face materials take
/// the stored make-up colours.</item>
/// <item>Start: the shadow is taken from the character; the sound setting ("AudioLevel", default 3) sets the toggle
/// and the mixer's "Volume"; hat and glasses shown and the outfit loaded; the home controller set and the character
/// shown; the sleep restore (a sleeping pet opens the bedroom); the stored room ("saveRoom", 5 read as 1) opened,
/// the kitchen after its food stock; the first foam child destroyed.</item>
/// <item>Disable: <see cref="SaveState"/> stores "lastStart" and the four meters; nothing else saves them.</item>
/// </list>
/// The character and the meter service must be awake before the hub wakes (see <see cref="HomeOrder.Hub"/>); a
/// missing one is an <see cref="InvalidOperationException"/> naming the hub.
/// </remarks>
[ExecutionOrder(HomeOrder.Hub)]
public partial class SwitchingRoom
{
    /// <summary>Preference key of the stored room (1 living room, 2 kitchen, 3 WC, 4 bedroom, 5 wardrobe).</summary>
    public const string SaveRoomKey = "saveRoom";

    /// <summary>Preference key of the sound setting in dB.</summary>
    public const string AudioLevelKey = "AudioLevel";

    /// <summary>The sound setting's "on" value.</summary>
    public const float SoundOn = 3f;

    /// <summary>The mixer parameter the sound setting drives.</summary>
    public const string VolumeParameter = "Volume";

    /// <summary>Written when the hub wakes: the home has run at least once.</summary>
    public const string FirstPlayKey = "firstPlay";

    /// <summary>Present once the home has run; the tutorial then skips the name picker and a start goes home.</summary>
    public const string TurnOffAgeKey = "turnOffAge";
    private const string FloatNotifKey = "FloatNotif";
    private const string PushNotifKey = "PushNotif";

    /// <inheritdoc />
    protected override void OnEnable()
    {
        NativeADControl.nativeAdMainMenu = _nativeAd;
        NativeADControl.bedroomAd = _bedroomAd;
        NativeADControl.levelUp = _levelNative;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        // The engine's input has one pointer (a second finger is only emulated for pinch and pan), so there is no
        // multi-touch to switch off.
        var prefs = Engine.Prefs;
        prefs.SetInt(TurnOffAgeKey, 1);
        instance = this;
        prefs.SetInt(FirstPlayKey, 1);
        InitStart();
        RequireStats().FillImage();

        PushNotif = prefs.GetString(FloatNotifKey, "true");
        FloatNotif = prefs.GetString(PushNotifKey, "true");
        SetToggle(pushNotif, PushNotif == "true");
        SetToggle(floatnotif, FloatNotif == "true");
        Head.cantHit = false;
        ApplyMakeUpColours();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var vorna = RequireCharacter();
        var prefs = Engine.Prefs;
        Shadow = vorna.Shadow;

        audioLevel = prefs.GetFloat(AudioLevelKey, SoundOn);
        SetToggle(volumeToggle, audioLevel == SoundOn);
        mix?.SetFloat(VolumeParameter, audioLevel);

        // No projected drop-shadow renderer exists in the engine: the floor shadow object stands for it.
        vorna.GlasParent.Alive()?.SetActive(true);
        vorna.HatParent.Alive()?.SetActive(true);
        vorna.Load();

        SetController(normal, iddlePlayed: false);
        vorna._character.Alive()?.SetActive(true);

        SleepControl.instance.Alive()?.loadState();

        var room = prefs.GetInt(SaveRoomKey, 1);
        if (room == 5) room = 1;
        vorna.loadRoom = room;
        // A start in another room must look like arriving there from the living room: the banner that the living
        // room shows stays up, and the room's own button is the highlighted one.
        if (room != 1) adsOrvel.ShowBanner();
        PercentageCall.instance.Alive()?.MarkRoom(room);
        switch (room)
        {
            case 1:
                GoToLivingRoom();
                break;
            case 2:
                vorna.LoadFood();
                GoToKitchen();
                break;
            case 3:
                GoToWc();
                break;
            case 4:
                GoToBedROom();
                break;
        }
        DestroyFoam(vorna);
    }

    /// <inheritdoc />
    protected override void OnDisable() => SaveState();

    /// <summary>Initialises the clock and the meters, sets the need states and sizes the scale root by the stored level.</summary>
    public void InitStart()
    {
        S_TimeManager.Init();
        S_SleepManager.Init();
        S_WCManager.Init();
        S_HungerManager.Init();
        S_HappinesManager.Init();
        RequireStats().CallStats();

        var root = RequireCharacter().vornaScale.Alive();
        if (root is null) return;
        var (scale, position) = ScaleRootBand.Of(Engine.Prefs.GetInt(LevelUpManager.LevelKey, 0)) switch
        {
            ScaleRootSize.Little => (characterLittle, characterLittleposition),
            ScaleRootSize.Medium => (characterMedium, characterMediumposition),
            _ => (characterLarge, characterLargeposition),
        };
        root.Transform.LocalScale = scale;
        root.Transform.LocalPosition = position;
    }

    /// <summary>Stores "lastStart" as now, then the sleep, WC, hunger and happiness meters.</summary>
    public void SaveState()
    {
        S_TimeManager.SetState(TimeStamp.AsLocal(Time.Now));
        S_SleepManager.SetState(S_SleepManager.currentSleepLevel);
        S_WCManager.SetState(S_WCManager.currentWcLevel);
        S_HungerManager.SetState(S_HungerManager.currentHungerLevel);
        S_HappinesManager.SetState(S_HappinesManager.currentHappinesLevel);
    }

    // Face materials in their fixed order; each takes its stored make-up colour (clear when never painted).
    private void ApplyMakeUpColours()
    {
        var prefs = Engine.Prefs;
        foreach (var material in new[] { levooko, desnooko, desniobraz, leviobraz, usta, desnatrepka, levatrepka })
        {
            if (material is not null) material.Color = MakeUpLayers.Read(prefs, material.Name);
        }
    }

    /// <summary>
    /// Gives the character's animator a controller. Assigning the controller in use does nothing. After a real swap,
    /// which restarts every layer, the character plays its size state on layer 2 again, and the switch plays "iddle"
    /// again when it had played it before the swap, so a swap no longer loses them.
    /// </summary>
    private void SetController(AnimatorController? controller, bool iddlePlayed)
    {
        var vorna = RequireCharacter();
        var anim = vorna.anim.Alive();
        if (anim is null || controller is null || ReferenceEquals(anim.RuntimeAnimatorController, controller)) return;
        vorna.SetController(controller);
        if (iddlePlayed && anim.HasState(-1, IddleState)) anim.Play(IddleState);
    }

    private static void SetToggle(Toggle? toggle, bool on)
    {
        var live = toggle.Alive();
        if (live is not null) live.IsOn = on;
    }

    private SingletonVorna RequireCharacter() =>
        SingletonVorna.Instance.Alive() ?? throw new InvalidOperationException(
            $"SwitchingRoom on '{Name}' needs the character (SingletonVorna) to have woken before the hub.");

    private Stats RequireStats() =>
        Stats.instance.Alive() ?? throw new InvalidOperationException(
            $"SwitchingRoom on '{Name}' needs the meter service (Stats) to have woken before the hub.");
}
