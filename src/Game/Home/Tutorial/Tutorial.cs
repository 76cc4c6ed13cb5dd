using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The tutorial's controller: the tutorial pet, its rooms, the five bars with their labels, the hints, the room
/// buttons and the sounds; it runs the room changes and the steps move it on through <see cref="instance"/>.
/// </summary>
/// <remarks>
/// Order: wake → <see cref="GoToLivingRoom"/> (the name picker, or the greeting when the home has run) → name OK →
/// birth year → greeting typed letter by letter → 7 s → skip button and WC hint → WC → shower view (the bath) →
/// kitchen (the food) → bedroom (the lamp) → living room (petting) → level-up panel → "Main".
/// Mended on purpose:
/// <list type="bullet">
/// <item>A replay greets with the stored name and never writes the default over it.</item>
/// <item>The lamp runs one sleep sequence: switching it on and off again while the pet falls asleep does nothing.</item>
/// <item>A skip while the level-up holds the home's load lets that load open the home, since a second load
/// request would be ignored and the tutorial would never leave.</item>
/// </list>
/// </remarks>
public sealed partial class Tutorial : Behaviour
{
    /// <summary>The stored pet's name.</summary>
    public const string NameKey = "nameCharacter";

    /// <summary>The scene the skip goes through.</summary>
    public const string SkipScene = "SkipLoading";

    /// <summary>Seconds between two typed letters of the greeting.</summary>
    public const float TypeSeconds = 0.1f;

    /// <summary>Seconds the greeting stays before the skip button and the WC hint show.</summary>
    public const float GreetingSeconds = 7f;

    /// <summary>Seconds from the lamp going off to the deep sleep.</summary>
    public const float FallAsleepSeconds = 4f;

    /// <summary>Seconds of the deep sleep before the way to the living room opens.</summary>
    public const float AsleepSeconds = 2f;

    /// <summary>Period of the sleep bar's filling.</summary>
    public const float SleepPeriod = 0.08f;

    /// <summary>The bar fills where each step stops.</summary>
    public const float HalfFull = 0.5f;

    /// <summary>The tutorial controller that woke last.</summary>
    public static Tutorial? instance;

    private static readonly string[] Percent = [.. Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + " %")];

    public GameObject? senkaTutorijal, _character;
    public Animator? _anim;
    public InputField? nameCharacter;
    public string _nameCharacter = PetName.Default;
    public Vector3 NormalPosition, KitchenPosition, BedRoomPosition, wcShowerRoom;
    public GameObject? parentSopaSoundCollider, parentSoap, showerObject;
    public Image? level, Play, Eat, Wc, Sleep;
    public Text? playPercentage, eatPercentage, wcPercentage, sleepPercentage;
    public GameObject? livingRoom, kitchenRoom, wcRoom, wcRoomShower, bedRoom, wcCanvas, bedRoomCanvas;
    public GameObject? namePick, agePick, stomachCollider, FirstPlay, FirstPlayClick;
    public Text? textInfo;
    public string typeEffect = "";
    public GameObject? levelUp, sleepPanel;
    public Toggle? _sleepButton;
    public GameObject? fingerShowPlay, fingerShowKitchen, FingerShowWc, FingerShowSleep;
    public GameObject? FingerFood, FingerToggle, FingerDrag, FingerTus, FingerSoap;
    public Animator? animFinger;
    public GameObject? livingButton, kitchenButton, wcButton, sleepButton, skipButton;
    public AudioClip? soundClick, toggleClick;
    public AudioSource? _srcAud;

    /// <summary>The greeting being typed.</summary>
    public string tmp = "";

    private bool _sleepSequence;

    /// <summary>The percentage label of a fill: the fill × 100 to the nearest whole number, halves to even, then " %".</summary>
    public static string PercentText(float fill) => Percent[Math.Clamp((int)Math.Round(fill * 100f, MidpointRounding.ToEven), 0, 100)];

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        GoToLivingRoom();
        SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(false);
        foreach (var label in new[] { playPercentage, eatPercentage, wcPercentage, sleepPercentage }) ShowLabel(label, false);
        SetLabel(playPercentage, "48 %");
        SetLabel(eatPercentage, "0 %");
        SetLabel(wcPercentage, "0 %");
        SetLabel(sleepPercentage, "0 %");
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // The keyboard types into the name at once, without a click on the field first.
        if (namePick.Alive() is { ActiveInHierarchy: true }) nameCharacter.Alive()?.ActivateInputField();
    }

    /// <summary>The first setup: the greeting at once when the home has run, otherwise the name picker.</summary>
    public void GoToLivingRoom()
    {
        var prefs = Engine.Prefs;
        if (prefs.HasKey(SwitchingRoom.TurnOffAgeKey))
        {
            Engine.Log.Debug("Ovde");
            Show(_character, senkaTutorijal);
            Hide(namePick);
            Show(wcButton);
            // A replay keeps the name the player gave; only a profile without one takes the scene's.
            if (prefs.HasKey(NameKey)) _nameCharacter = PetName.Clean(prefs.GetString(NameKey, PetName.Default));
            else prefs.SetString(NameKey, _nameCharacter);
            _anim.Alive()?.Play("iddleTutorial");
            StartPlay();
            BeginGreeting();
        }
        else
        {
            Show(namePick);
            Hide(senkaTutorijal);
        }
        Hide(wcRoomShower);
    }

    /// <summary>OK of the name picker: keeps the cleaned name and asks for the birth year.</summary>
    public void CloseSelectName()
    {
        _nameCharacter = PetName.Clean(nameCharacter.Alive()?.Text);
        Show(senkaTutorijal, _character);
        Hide(namePick);
        Engine.Prefs.SetString(NameKey, _nameCharacter);
        Hide(fingerShowPlay, fingerShowKitchen, FingerShowSleep, FingerFood);
        _anim.Alive()?.Play("iddleTutorial");
        StartPlay();
        ClickFunc();
        if (agePick.Alive() is { } picker) picker.SetActive(true);
        else CloseAgePick();
    }

    /// <summary>The birth year is chosen: the greeting begins.</summary>
    public void CloseAgePick()
    {
        Hide(agePick);
        Show(wcButton, FingerShowWc);
        BeginGreeting();
    }

    /// <summary>Builds the greeting.</summary>
    public void StartPlay() => tmp = "HI " + _nameCharacter + "," + typeEffect;

    private void BeginGreeting()
    {
        Show(FirstPlay, FirstPlayClick);
        StartCoroutine(nameof(GetTypeEffect));
        StartCoroutine(nameof(turnOffType));
    }

    /// <summary>Types the greeting into its label, one letter every 0.1 s with a toggle sound each.</summary>
    public IEnumerator GetTypeEffect()
    {
        var label = textInfo.Alive();
        for (var i = 0; i < tmp.Length; i++)
        {
            ToggleSound();
            if (label is not null) label.Value += tmp[i];
            yield return new WaitForSeconds(TypeSeconds);
        }
    }

    /// <summary>Ends the greeting 7 s after it began.</summary>
    public IEnumerator turnOffType()
    {
        yield return new WaitForSeconds(GreetingSeconds);
        Hide(FirstPlay, FirstPlayClick);
        Show(skipButton);
        _anim.Alive()?.Play("iddleTutorial");
        Show(FingerShowWc);
        animFinger.Alive()?.Play("wcIcon");
    }

    /// <summary>The WC room button.</summary>
    public void GoToWc()
    {
        ClickFunc();
        Hide(FingerShowWc);
        Show(wcCanvas);
        SetInteractable(livingButton, false);
        Hide(livingRoom);
        Show(wcRoom);
        var label = wcPercentage.Alive();
        if (label is not null)
        {
            ShowLabel(label, true);
            // This label alone is not rounded: it shows the fill × 100 as the float reads.
            label.Value = ((Wc.Alive()?.FillAmount ?? 0f) * 100f).ToString(CultureInfo.InvariantCulture) + " %";
        }
        Hide(wcRoomShower);
    }

    /// <summary>Opens the shower view.</summary>
    public void GoToWcShower()
    {
        Hide(wcRoom, wcCanvas);
        Show(wcRoomShower);
        if (_character.Alive() is { } pet) pet.Transform.Position = wcShowerRoom;
        Show(FingerSoap);
    }

    /// <summary>The kitchen room button.</summary>
    public void GoToKitchen()
    {
        ShowLabel(wcPercentage, false);
        ShowLabel(eatPercentage, true);
        ClickFunc();
        if (_character.Alive() is { } pet) pet.Transform.Position = KitchenPosition;
        // Out of the bath the pet stands up again, awake, to be fed.
        _anim.Alive()?.Play("iddleTutorial");
        Hide(fingerShowKitchen);
        Show(FingerFood);
        StartCoroutine(nameof(waithFood));
        Show(kitchenRoom);
        SetInteractable(kitchenButton, false);
        Hide(wcRoom, wcRoomShower);
    }

    /// <summary>The food hint moves half a second after the kitchen opens.</summary>
    public IEnumerator waithFood()
    {
        yield return new WaitForSeconds(0.5f);
        animFinger.Alive()?.Play("food");
    }

    /// <summary>The bedroom room button.</summary>
    public void GoToBedRoom()
    {
        Hide(senkaTutorijal, wcRoomShower);
        SetLabel(playPercentage, "48 %");
        ShowLabel(eatPercentage, false);
        ShowLabel(sleepPercentage, true);
        ClickFunc();
        Show(FingerToggle);
        Hide(FingerShowSleep);
        _anim.Alive()?.Play("normalbedtutorial");
        if (_character.Alive() is { } pet) pet.Transform.Position = BedRoomPosition;
        Hide(kitchenRoom);
        Show(bedRoom);
        SetInteractable(sleepButton, false);
        Show(bedRoomCanvas);
    }

    /// <summary>The lamp switch changed: switched off, the pet falls asleep (once per tutorial).</summary>
    public void ToggleButton()
    {
        var lamp = _sleepButton.Alive();
        if (lamp is null || lamp.IsOn) return;
        ToggleSound();
        Hide(FingerToggle);
        if (_sleepSequence) return;
        _sleepSequence = true;
        StartCoroutine(IncValueLevel(0.98f, 0.01f, 0.1f));
        InvokeRepeating(nameof(AddSleep), 0f, SleepPeriod);
        _anim.Alive()?.Play("SleepStarttutorial");
        Show(sleepPanel);
        StartCoroutine(nameof(Issleeping));
    }

    /// <summary>One step of the sleep bar.</summary>
    public void AddSleep()
    {
        var bar = Sleep.Alive();
        if (bar is null || bar.FillAmount >= HalfFull) return;
        bar.FillAmount += 0.01f;
        SetLabel(sleepPercentage, PercentText(bar.FillAmount));
    }

    /// <summary>The pet falls asleep, sleeps, and the way to the living room opens.</summary>
    public IEnumerator Issleeping()
    {
        yield return new WaitForSeconds(FallAsleepSeconds);
        _anim.Alive()?.CrossFadeInFixedTime("bedlamptutorial", 0.1f);
        yield return new WaitForSeconds(AsleepSeconds);
        Hide(FingerToggle, sleepPanel);
        Show(livingButton);
        SetInteractable(livingButton, true);
        var lamp = _sleepButton.Alive();
        if (lamp is not null) lamp.IsOn = true;
        Show(fingerShowPlay);
    }

    /// <summary>The living-room button of the last step: petting.</summary>
    public void GoToLivingRoomEnd()
    {
        Show(senkaTutorijal);
        Hide(wcRoomShower);
        ShowLabel(sleepPercentage, false);
        ShowLabel(playPercentage, true);
        ClickFunc();
        Hide(fingerShowPlay);
        Show(FingerDrag);
        animFinger.Alive()?.Play("DragIcon");
        CancelInvoke(nameof(AddSleep));
        if (_character.Alive() is { } pet) pet.Transform.Position = NormalPosition;
        _anim.Alive()?.Play("iddleTutorial 1 0");
        Show(stomachCollider);
        Show(livingRoom);
        Hide(kitchenRoom, wcRoom, bedRoom);
        SetInteractable(sleepButton, false);
        Hide(bedRoomCanvas);
    }

    /// <summary>A routine that raises the level bar by <paramref name="amount"/> every <paramref name="time"/> s while it is below <paramref name="edge"/>.</summary>
    public IEnumerator IncValueLevel(float edge, float amount, float time)
    {
        var wait = new WaitForSeconds(time);
        while (true)
        {
            yield return wait;
            var bar = level.Alive();
            if (bar is not null && bar.FillAmount < edge) bar.FillAmount += amount;
        }
    }

    /// <summary>The level bar is full: the end preloads the home.</summary>
    public void StartLoading()
    {
        var end = LevelUp.instance.Alive();
        if (end is not null && !end.IsLoading) StartCoroutine(end.StartLoading());
    }

    /// <summary>The level-up panel's close button.</summary>
    public void closeLevelUp()
    {
        Hide(levelUp);
        LevelUp.instance.Alive()?.AllowLoad();
    }

    /// <summary>The skip button: leaves for the home without writing coins or level.</summary>
    public void SkipButton()
    {
        ClickFunc();
        Hide(instance.Alive()?._character);
        var end = LevelUp.instance.Alive();
        if (end is not null && end.IsLoading) end.OpenHome();
        else Engine.Scenes.LoadScene(SkipScene);
    }

    /// <summary>The click sound.</summary>
    public void ClickFunc() => PlayClip(soundClick);

    /// <summary>The toggle sound.</summary>
    public void ToggleSound() => PlayClip(toggleClick);

    private void PlayClip(AudioClip? clip)
    {
        var source = _srcAud.Alive();
        if (source is null || clip is null) return;
        source.Clip = clip;
        source.Play();
    }

    private static void SetLabel(Text? label, string value)
    {
        var live = label.Alive();
        if (live is not null) live.Value = value;
    }

    // A percentage label shows and hides with the tag it sits on.
    private static void ShowLabel(Text? label, bool on)
    {
        var live = label.Alive();
        if (live is null) return;
        (live.Transform.Parent?.GameObject ?? live.GameObject).SetActive(on);
    }

    private static void SetInteractable(GameObject? holder, bool on)
    {
        var button = holder.Alive()?.GetComponent<Button>();
        if (button is not null) button.Interactable = on;
    }

    private static void Show(params GameObject?[] objects)
    {
        foreach (var go in objects) go.Alive()?.SetActive(true);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var go in objects) go.Alive()?.SetActive(false);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
