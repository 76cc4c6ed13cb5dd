using System.Text.Json;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests;

/// <summary>
/// The home's one test run: a fresh run (statics reset) of the home over a preference store that outlives it, with
/// <see cref="HomeRunOptions"/> for what differs (meter tuning, the pet only). By default it is the real game: its
/// build list and the shipped Content. Set preferences, then <see cref="Boot"/>; <see cref="Reopen"/> quits and
/// starts a new run on the same store later. <see cref="PetOnly"/> makes and boots the pet-only home.
/// </summary>
internal sealed partial class HomeRun : IDisposable
{
    public static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Round numbers that make the catch-up easy to follow: every rate 1 point a minute, sleep rising 2.</summary>
    public static readonly StatsTuning RoundTuning = new()
    {
        InitialSleepValue = 0.9f,
        SleepDeclarationRatePerMin = 1f,
        SleepIncreasePerMin = 2f,
        InitialWcValue = 0.8f,
        WcDeclarationRatePerMin = 1f,
        EatInitialValue = 0.7f,
        EatDeclarationRatePerMin = 1f,
        PlayInitialValue = 0.8f,
        PlayDeclarationRatePerMin = 1f,
    };

    public HomeRun(HomeRunOptions? options = null)
    {
        Options = options ?? new();
        GameRun.ResetStatics();
        Prefs = Options.Prefs ?? PreferenceStore.InMemory(new Logger());
        var content = ContentStore.BesideProgram();
        if (Options.Tuning is { } tuning)
            content.AddText(CoreContent.StatsPath, JsonSerializer.Serialize(tuning, ContentJsonContext.Default.StatsTuning));
        Run = new HeadlessRun(Options.Part switch
        {
            HomePart.Whole => GameScenes(),
            HomePart.PetOnly => PetScenes(),
            _ => KitchenScenes(),
        }, content: content, start: Options.Now ?? Monday, prefs: Prefs);
    }

    public HomeRunOptions Options { get; }

    /// <summary>The coin text of the wallet that woke last.</summary>
    public Text CoinText => Wallet.coinDisplay ?? throw new InvalidOperationException("The wallet has no coin text.");
    public HeadlessRun Run { get; }
    public PreferenceStore Prefs { get; }
    public Engine Engine => Run.Engine;

    public SwitchingRoom Hub => SwitchingRoom.instance ?? throw new InvalidOperationException("The hub has not woken.");
    public SingletonVorna Pet => SingletonVorna.Instance ?? throw new InvalidOperationException("The pet has not been built.");
    public LevelUpManager Levels => LevelUpManager.instance ?? throw new InvalidOperationException("The level manager has not woken.");
    public PercentageCall Buttons => PercentageCall.instance ?? throw new InvalidOperationException("The room buttons have not woken.");
    public Stats Stats => Stats.instance ?? throw new InvalidOperationException("The meter service has not woken.");
    public CoinAndGems Wallet => CoinAndGems.instance ?? throw new InvalidOperationException("The wallet has not woken.");
    public Camera Camera => _camera ?? Camera.MainOf(Engine) ?? throw new InvalidOperationException("There is no main camera.");

    /// <summary>Boots "Main" and runs its first frame (the starts).</summary>
    public HomeRun Boot()
    {
        Run.Boot("Main");
        Run.Step();
        return this;
    }

    /// <summary>Loads a scene of the build list and runs the frame that switches to it.</summary>
    public void Load(string scene)
    {
        Engine.Scenes.LoadScene(scene);
        Run.Step();
    }

    /// <summary>The pet's state on the size layer ("Small", "Medium", "Big").</summary>
    public string SizeState => Pet.anim!.GetCurrentAnimatorStateInfo(SizeBand.AnimatorLayer).Name;

    /// <summary>The pet's need parameter ("Sad", "Eat", "Sleep", "Wc").</summary>
    public int Need(string parameter) => Pet.anim!.GetInteger(parameter);

    /// <summary>The lines logged at one level.</summary>
    public IEnumerable<string> Lines(LogLevel level) => Run.Log.History().Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>Quits (the hub saves), lets the wall clock run on, and boots a new run on the same store.</summary>
    public HomeRun Reopen(TimeSpan away, StatsTuning? tuning = null)
    {
        var now = Run.Clock.Now + away;
        Run.Dispose();
        return new HomeRun(Options with { Prefs = Prefs, Now = now, Tuning = tuning ?? Options.Tuning }).Boot();
    }

    /// <summary>The active room root: "LivingRoom", "KitchenRoom", "WcRoom", "BedRoom", "ShowerRoom" (comma-separated when several).</summary>
    public string ActiveRoom => string.Join(",", new[] { Hub.livingRoom, Hub.kitchenRoom, Hub.wcRoom, Hub.bedRoom, Hub.showerRoom }
        .Where(r => r!.ActiveSelf).Select(r => r!.Name));

    /// <summary>The placement tags of the interstitials asked for so far, in order.</summary>
    public IEnumerable<string?> Interstitials => Run.Activity.Calls.Where(c => c.Method == "Darerod_Reklame").Select(c => c.Argument);

    /// <summary>The four room buttons' percentage labels: happiness, hunger, WC, sleep.</summary>
    public string[] Labels => [.. new[] { Buttons.happyPercentage, Buttons.eatPercentage, Buttons.wcPercentage, Buttons.sleepPercentage }.Select(t => t!.Value)];

    /// <summary>Taps a room button of the heads-up display by its object name ("PlayButton", "EatButton", "WcButton", "SleepButton").</summary>
    public void TapRoomButton(string name) =>
        Engine.Find($"HomeCanvas/MainUi/RoomButtons/{name}/Ring")!.GetComponent<Button>()!.Click();

    public Image Fill(string button) => Engine.Find($"HomeCanvas/MainUi/RoomButtons/{button}/Fill")!.GetComponent<Image>()!;

    public IEnumerable<string> Errors => Run.Errors;

    /// <summary>The log lines at warning level or above.</summary>
    public IEnumerable<string> Problems => Run.Log.History().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    public void Dispose() => Run.Dispose();

    /// <summary>A scene with a wallet and its coin text, and a wardrobe coin counter when asked (the wallet's scenes elsewhere).</summary>
    public static Action<Scene> WalletScene(bool withWardrobeCounter) => _ =>
    {
        var canvas = UiObject.CreateCanvas();
        var wallet = new GameObject("Wallet").AddComponent<CoinAndGems>();
        wallet.coinDisplay = UiObject.Create("Coins", canvas.Transform).AddComponent<Text>();
        if (withWardrobeCounter) new GameObject("WardrobeManager").AddComponent<WardrobeCounter>();
    };

    private List<SceneDefinition> GameScenes() =>
        [.. GameRun.BuildList.Select(d => Options.Scenes?.GetValueOrDefault(d.Name) is { } build ? d with { Build = build }
            : d.Name == HomeScene.Name && Options.Levels is { } levels ? d with { Build = scene => BuildHomeWith(scene, levels) } : d)];

    private static void BuildHomeWith(Scene scene, LevelTable levels)
    {
        HomeScene.Build(scene);
        levels.ApplyTo(scene.GetRootGameObjects().Select(g => g.GetComponent<LevelUpManager>()).First(l => l is not null)!);
    }
}

/// <summary>The wardrobe's coin counter: remembers what the wallet showed it.</summary>
internal sealed class WardrobeCounter : Behaviour, IWardrobeCoinDisplay
{
    public List<int> Shown { get; } = [];

    public void ShowStoredCoins(int coins) => Shown.Add(coins);
}
