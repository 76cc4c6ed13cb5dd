using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The pet's level and the experience within it, over the preferences "Level" and "LevelExp": raises the level,
/// pays for it, shows the level-up panel with its unlock cards, and at each home start sets the character's size.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>At wake it becomes <see cref="instance"/>, reads "Level" (1 when absent) and writes it back at once, reads
/// "LevelExp" (0 when absent) and shows the progress. A stored level outside the table (below 1, or above the
/// highest level <c>expLevels.Length - 1</c>) is clamped into it, with a warning, before it is written back.</item>
/// <item><see cref="AddExp"/>: when the experience reaches entry <see cref="levelnum"/> of <see cref="expLevels"/>
/// below the highest level, the panel opens, the level rises by one and is stored, the wallet is paid the new level
/// number, the experience restarts at 0 (what lay beyond the threshold is dropped), and <see cref="CallElements"/>
/// pays the level's gift and lays out the unlock cards. The panel's coin text is the sum paid, as "+N". "LevelExp" is stored after every call. The home display's
/// level text is left to the hub, which refreshes it when the panel closes.</item>
/// <item>On start: the native-ad anchor moves to the size band's position for the active room (living room, kitchen
/// or WC; not in the bedroom), the band's state plays on layer 2 of the character's animator, and 4 s later the
/// hub's video icon is shown.</item>
/// <item>The tables are scene data; <see cref="coinsGift"/> must be at least as long as <see cref="expLevels"/>, which
/// needs at least two entries (entry 0 is unused). A card template and its parent are required.</item>
/// </list>
/// </remarks>
[ExecutionOrder(ServiceOrder.Services)]
public sealed partial class LevelUpManager : Behaviour
{
    /// <summary>Preference key of the level.</summary>
    public const string LevelKey = "Level";

    /// <summary>Preference key of the experience within the level.</summary>
    public const string LevelExpKey = "LevelExp";

    private const float VideoIconDelay = 4f;
    private static readonly Vector2 VideoIconPosition = new(97.99889f, -834f);

    /// <summary>The level manager that woke last.</summary>
    public static LevelUpManager? instance;

    /// <summary>The current level.</summary>
    public int levelnum;

    /// <summary>Experience gathered within the current level.</summary>
    public int expCurrent;

    // ---- scene data: tables ---------------------------------------------------------------------------------

    /// <summary>Entry L: the experience that completes level L (entry 0 unused); the highest level is the length - 1.</summary>
    public int[] expLevels = [];

    /// <summary>Entry L: the coin gift for reaching level L; at least as long as <see cref="expLevels"/>.</summary>
    public int[] coinsGift = [];

    // ---- scene data: progress display ---------------------------------------------------------------------

    /// <summary>The level progress bar: maximum the level's threshold, value the experience.</summary>
    public Slider? levelFill;

    /// <summary>The fill image of the progress display.</summary>
    public Image? amountImage;

    /// <summary>A particle effect turned around the progress ring to follow the fill.</summary>
    public GameObject? ParticalePosition;

    /// <summary>The particle's last angle, in degrees.</summary>
    public float startRotation;

    /// <summary>The level shown in the home display.</summary>
    public Text? levelNumber;

    /// <summary>The new level on the level-up panel.</summary>
    public Text? levelNumberLevelUp;

    /// <summary>The new level's coin gift on the level-up panel.</summary>
    public Text? levelCoin;

    // ---- scene data: unlock cards ---------------------------------------------------------------------------

    /// <summary>Template of an unlock card: its first child holds the name text (first) and the icon image (second).</summary>
    public UiPrefab? instantiateObject;

    /// <summary>The parent under which the cards are made.</summary>
    public GameObject? parentInstantiate;

    /// <summary>Icon of a wall card.</summary>
    public Sprite? wallLiving;

    /// <summary>Icon of a living-room floor card.</summary>
    public Sprite? floorLiving;

    /// <summary>Icon of a living-room carpet card.</summary>
    public Sprite? carpetLiving;

    /// <summary>Icon of the living room's left and right object cards.</summary>
    public Sprite? leftLiving;

    /// <summary>Icon of a fridge card.</summary>
    public Sprite? fridgeKitchen;

    /// <summary>Icon of a kitchen table card.</summary>
    public Sprite? tableKitchen;

    /// <summary>Icon of the two upper slots' and the WC window's cards.</summary>
    public Sprite? window;

    /// <summary>Icon of a WC floor card.</summary>
    public Sprite? floorWc;

    /// <summary>Icon of a WC carpet card.</summary>
    public Sprite? carpetWc;

    /// <summary>Icon of a hand-washing card.</summary>
    public Sprite? washHandsWc;

    /// <summary>Icon of a bed card.</summary>
    public Sprite? bedBed;

    /// <summary>Icon of a bed-clothes card.</summary>
    public Sprite? bedClothesBed;

    /// <summary>Icon of a lamp card.</summary>
    public Sprite? lampBed;

    /// <summary>Icon of a clothes card.</summary>
    public Sprite? clothes;

    /// <summary>Icon of an eye texture card.</summary>
    public Sprite? eyes;

    /// <summary>Icon of a hat card.</summary>
    public Sprite? Hats;

    /// <summary>Icon of a glasses card.</summary>
    public Sprite? glasses;

    // ---- scene data: native-ad anchor by room and size band (1 small, 2 medium, 3 big) -----------------------

    /// <summary>The holder of the home's native ad.</summary>
    public RectTransform? nativeLiving;

    /// <summary>Anchor in the living room, small band.</summary>
    public Vector2 living1;

    /// <summary>Anchor in the living room, medium band.</summary>
    public Vector2 living2;

    /// <summary>Anchor in the living room, big band.</summary>
    public Vector2 living3;

    /// <summary>Anchor in the kitchen, small band.</summary>
    public Vector2 kitchen1;

    /// <summary>Anchor in the kitchen, medium band.</summary>
    public Vector2 kitchen2;

    /// <summary>Anchor in the kitchen, big band.</summary>
    public Vector2 kitchen3;

    /// <summary>Anchor in the WC, small band.</summary>
    public Vector2 wc1;

    /// <summary>Anchor in the WC, medium band.</summary>
    public Vector2 wc2;

    /// <summary>Anchor in the WC, big band.</summary>
    public Vector2 wc3;

    /// <summary>The highest level the table allows.</summary>
    public int HighestLevel => expLevels.Length - 1;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        CheckSceneData();
        var prefs = Engine.Prefs;
        var stored = prefs.GetInt(LevelKey, 1);
        levelnum = Math.Clamp(stored, 1, HighestLevel);
        if (levelnum != stored)
            Engine.Log.Warning($"Stored level {stored} lies outside the level table of '{Name}' (1..{HighestLevel}); using {levelnum}.");
        prefs.SetInt(LevelKey, levelnum);
        expCurrent = prefs.GetInt(LevelExpKey, 0);

        SetText(levelNumber, levelnum);
        var fill = levelFill.Alive();
        if (fill is not null)
        {
            fill.MaxValue = expLevels[levelnum];
            fill.Value = expCurrent;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        PlaceNativeAnchor();
        SingletonVorna.Instance.Alive()?.anim.Alive()?.Play(SizeBand.StateName(levelnum), SizeBand.AnimatorLayer);
        RotateParticle();
        StartCoroutine(SmallerIcon());
    }

    /// <summary>Adds experience; at the level's threshold raises the level by one (see the rules).</summary>
    public void AddExp(int exp)
    {
        expCurrent += exp;
        var fill = levelFill.Alive();
        if (fill is not null) fill.Value = expCurrent;

        if (levelnum < HighestLevel && expCurrent >= expLevels[levelnum])
        {
            var wallet = RequireWallet();
            SwitchingRoom.instance.Alive()?.OpenLevelUp();
            levelnum++;
            Engine.Prefs.SetInt(LevelKey, levelnum);
            wallet.AddCoins(levelnum);
            expCurrent = 0;

            SetText(levelNumberLevelUp, levelnum);
            if (fill is not null)
            {
                fill.Value = 0;
                fill.MaxValue = expLevels[levelnum];
            }
            // The panel shows what the level-up pays in all: the level's number and its gift, with a plus.
            var coinLabel = levelCoin.Alive();
            if (coinLabel is not null) coinLabel.Value = "+" + (levelnum + coinsGift[levelnum]).ToString(CultureInfo.InvariantCulture);
            CallElements();
        }

        RotateParticle();
        Engine.Prefs.SetInt(LevelExpKey, expCurrent);
    }

    /// <summary>Turns the particle around the progress ring to the fill: z angle = -(fill × 360).</summary>
    public void RotateParticle()
    {
        var image = amountImage.Alive();
        if (image is null) return;
        startRotation = image.FillAmount * 360f;
        var particle = ParticalePosition.Alive();
        if (particle is not null) particle.Transform.LocalEulerAngles = new Vector3(0f, 0f, -startRotation);
    }

    /// <summary>The timed routine of a home start: after 4 s shows the hub's video offer icon in its place.</summary>
    public IEnumerator SmallerIcon()
    {
        yield return new WaitForSeconds(VideoIconDelay);
        var icon = SwitchingRoom.instance.Alive()?.iconVideo.Alive();
        if (icon is null) yield break;
        icon.SetActive(true);
        if (icon.Transform is RectTransform rect) rect.AnchoredPosition = VideoIconPosition;
    }

    private void PlaceNativeAnchor()
    {
        var hub = SwitchingRoom.instance.Alive();
        var anchor = nativeLiving.Alive();
        if (hub is null || anchor is null) return;
        var band = SizeBand.Of(levelnum);
        if (IsActive(hub.livingRoom)) anchor.AnchoredPosition = ByBand(band, living1, living2, living3);
        else if (IsActive(hub.kitchenRoom)) anchor.AnchoredPosition = ByBand(band, kitchen1, kitchen2, kitchen3);
        else if (IsActive(hub.wcRoom)) anchor.AnchoredPosition = ByBand(band, wc1, wc2, wc3);
    }

    private static bool IsActive(GameObject? room) => room.Alive()?.ActiveSelf == true;

    private static Vector2 ByBand(int band, Vector2 small, Vector2 medium, Vector2 big) =>
        band == 1 ? small : band == 2 ? medium : big;

    private static void SetText(Text? text, int value)
    {
        var live = text.Alive();
        if (live is not null) live.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private CoinAndGems RequireWallet() =>
        CoinAndGems.instance.Alive() ?? throw new InvalidOperationException(
            $"LevelUpManager on '{Name}' cannot pay a level-up: no CoinAndGems wallet has woken in this scene.");

    private void CheckSceneData()
    {
        if (expLevels.Length < 2)
            throw new InvalidOperationException($"LevelUpManager on '{Name}' needs expLevels with at least two entries (entry 0 is unused); it has {expLevels.Length}.");
        if (coinsGift.Length < expLevels.Length)
            throw new InvalidOperationException($"LevelUpManager on '{Name}' needs coinsGift at least as long as expLevels ({coinsGift.Length} < {expLevels.Length}).");
        if (instantiateObject is null || parentInstantiate.Alive() is null)
            throw new InvalidOperationException($"LevelUpManager on '{Name}' needs an unlock card template (instantiateObject) and its parent (parentInstantiate).");
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
