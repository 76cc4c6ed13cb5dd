using System.Collections;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>
/// The cars game's controller on "MainManager": the start of a run, the three lanes, the traffic that comes down
/// the road, the crash sequence, the game-over panel and the way back to the menu.
/// </summary>
/// <remarks>
/// Traffic is pooled: <see cref="Protivnici"/> holds, for each template, the copies built with the scene, and
/// <see cref="Create"/> sends down a free copy (a new one is made only when every copy is on the road).
/// </remarks>
public sealed class CarControl : Behaviour
{
    /// <summary>The scene's name, reloaded by a restart.</summary>
    public const string SceneName = "Kolca";

    /// <summary>Interstitial tag of <see cref="ZoviReklamu"/>.</summary>
    public const string InterstitialTag = "AdvCars";

    /// <summary>Traffic speed at the start of a run and its step per "+1", in units per second.</summary>
    public const float StartSpeed = 3f, SpeedStep = 0.2f;

    /// <summary>Road scroll speed at the start of a run.</summary>
    public const float StartRoadSpeed = 0.5f;

    /// <summary>Random pitch range of the steering clip.</summary>
    public const float SteerPitchMin = 0.78f, SteerPitchMax = 1.35f;

    /// <summary>Templates the first traffic object of a run and every later one are picked among.</summary>
    public const int FirstTemplates = 4, LaterTemplates = 5;

    /// <summary>Waits of the crash sequence, in game seconds.</summary>
    public const float BlastDelay = 1f, PanelDelay = 2f;

    /// <summary>Height of the smoke behind the car.</summary>
    public const float SmokeY = -2.08f, SmokeDx = 0.1f;

    /// <summary>The live controller.</summary>
    public static CarControl? instance;

    /// <summary>"+1" objects met in the run.</summary>
    public static int plusjedan;

    /// <summary>Traffic speed in units per second (0 after a crash).</summary>
    public static float SpeedPr;

    /// <summary>Coins of the run.</summary>
    public static int CoinBroji;

    /// <summary>The pending coins found when the scene started plus the run's coins.</summary>
    public static int dodajNovac;

    /// <summary>The car's look after a crash.</summary>
    public Sprite? Trans;

    /// <summary>Shown at the crash.</summary>
    public GameObject? Eksplodiren;

    /// <summary>The explosions, one of the first four shown at the crash.</summary>
    public GameObject[] Eskplozija = [];

    /// <summary>The explosion chosen at the last crash.</summary>
    public int Ekslplozijabroj;

    /// <summary>The player's car.</summary>
    public GameObject? MainCar;

    /// <summary>Speed at which the car moves to its lane, in units per second.</summary>
    public float Speed = 12f;

    /// <summary>The car's lights, hidden at the crash.</summary>
    public GameObject? Crveno, Plavo;

    /// <summary>The game-over panel.</summary>
    public GameObject? GameOverPanel;

    /// <summary>The car's lane (index into <see cref="Pozicija"/>), the next spawn position and template.</summary>
    public int PozMain, PozProtivnik, Protivnik;

    /// <summary>Shows the run's coins.</summary>
    public Text? Coin;

    /// <summary>The car's smoke.</summary>
    public ParticleSystem? Dim;

    /// <summary>The lane positions of the car.</summary>
    public Vector2[] Pozicija = [];

    /// <summary>Traffic: the pooled copies of each template.</summary>
    public Kretnja[][] Protivnici = [];

    /// <summary>Builds one more copy of a template when all of its copies are on the road.</summary>
    public Func<int, Kretnja>? makeCopy;

    /// <summary>The spawn positions at the top of the road.</summary>
    public Vector2[] ProtivniciPozicija = [];

    /// <summary>The arcade mixer; "MasterVolume" is set at start.</summary>
    public AudioMixer? mixer;

    /// <summary>The steering sound and the source that plays it.</summary>
    public AudioClip? skretanje;

    /// <summary>Not read by the game.</summary>
    public int gameOverBrojac;

    private AudioSource? _source;
    private SpriteRenderer? _carLook;
    private GameObject? _blast;
    private bool _crashing;
    private int _shownCoins = -1;

    /// <summary>The crash sequence has started in this run.</summary>
    public bool Crashed => _crashing;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        mixer?.SetFloat(ArcadeMixer.MasterVolume, ArcadeMixer.StartVolumeDb);
        SetSmoke(true);
        dodajNovac = PendingCoins.Read();
        CoinBroji = 0;
        Show(Eksplodiren, false);
        Show(GameOverPanel, false);
        plusjedan = 0;
        SpeedPr = StartSpeed;
        PutSkripta.Speed = StartRoadSpeed;
        PozMain = Engine.Random.Next(Pozicija.Length);
        PozProtivnik = Engine.Random.Next(ProtivniciPozicija.Length);
        Protivnik = Engine.Random.Next(Math.Min(FirstTemplates, Protivnici.Length));
        Spawn();
        if (MainCar.Alive() is { } car) car.Transform.Position = Lane(PozMain, car.Transform.Position.Z);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            if (GameOverPanel.Alive() is { ActiveSelf: true } panel)
            {
                panel.SetActive(false);
                ZoviReklamu();
                Restart();
            }
            else
            {
                Exit();
            }
            return;
        }
        if (!_crashing && Time.TimeScale > 0f)
        {
            if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A)) Levo();
            if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D)) Desno();
        }
        if (MainCar.Alive() is { } car)
        {
            var at = car.Transform.Position;
            var to = Lane(PozMain, at.Z);
            var step = Speed * Time.DeltaTime;
            var gap = to - at;
            var length = gap.Length();
            car.Transform.Position = length <= step || length == 0f ? to : at + gap / length * step;
            if (Dim.Alive() is { } smoke) smoke.Transform.Position = new Vector3(car.Transform.Position.X + SmokeDx, SmokeY, smoke.Transform.Position.Z);
        }
        if (CoinBroji != _shownCoins && Coin.Alive() is { } text)
        {
            _shownCoins = CoinBroji;
            text.Value = CoinBroji.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>One lane to the left, with the swipe and steering sounds; nothing at the leftmost lane.</summary>
    public void Levo()
    {
        if (PozMain <= 0) return;
        PozMain--;
        Steered();
    }

    /// <summary>One lane to the right, with the swipe and steering sounds; nothing at the rightmost lane.</summary>
    public void Desno()
    {
        if (PozMain >= Pozicija.Length - 1) return;
        PozMain++;
        Steered();
    }

    /// <summary>Sends down the next traffic object: a random template at a random spawn position.</summary>
    public void Create()
    {
        PozProtivnik = Engine.Random.Next(ProtivniciPozicija.Length);
        Protivnik = Engine.Random.Next(Math.Min(LaterTemplates, Protivnici.Length));
        Spawn();
    }

    /// <summary>
    /// The crash: starts the crash sequence once per run (the car burns, the explosion plays, then the game-over
    /// panel opens). A second call in the same run does nothing.
    /// </summary>
    public void GameOver()
    {
        if (_crashing) return;
        _crashing = true;
        StartCoroutine(CrashSequence());
    }

    /// <summary>A new run: the scene is loaded afresh.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        AudioUiManager.instance.Alive()?.ClickFunc();
        SetSmoke(true);
        Engine.Scenes.LoadScene(SceneName);
    }

    /// <summary>Back to the menu, with the click sound.</summary>
    public void BackToMeni()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Exit();
    }

    /// <summary>Back to the menu.</summary>
    public void Exit()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.LoadScene(MiniGameTiles.MenuScene);
    }

    /// <summary>Asks for the game's interstitial.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(InterstitialTag);

    /// <summary>The world position of a lane.</summary>
    public Vector3 Lane(int lane, float z = 0f) => Pozicija.Length == 0 ? Vector3.Zero : new Vector3(Pozicija[lane], z);

    private void Steered()
    {
        AudioUiManager.instance.Alive()?.SwipeFunc();
        _source ??= GetComponent<AudioSource>();
        if (_source is not { } source || skretanje is null) return;
        source.Pitch = SteerPitchMin + (float)Engine.Random.NextDouble() * (SteerPitchMax - SteerPitchMin);
        source.PlayOneShot(skretanje);
    }

    private void Spawn()
    {
        if (Protivnici.Length == 0 || ProtivniciPozicija.Length == 0) return;
        var copies = Protivnici[Protivnik];
        Kretnja? free = null;
        foreach (var copy in copies)
        {
            if (copy.GameObject.ActiveSelf) continue;
            free = copy;
            break;
        }
        if (free is null)
        {
            if (makeCopy is null) return;
            free = makeCopy(Protivnik);
            Protivnici[Protivnik] = [.. copies, free];
        }
        free.Launch(new Vector3(ProtivniciPozicija[PozProtivnik], 0f));
    }

    private IEnumerator CrashSequence()
    {
        SetSmoke(false);
        if (Engine.Find(audioManager.ObjectName) is { } audio)
        {
            audio.SendMessage("Stop");
            audio.SendMessage("Boom1");
        }
        Show(Crveno, false);
        Show(Plavo, false);
        SpeedPr = 0f;
        _carLook ??= MainCar.Alive()?.GetComponent<SpriteRenderer>();
        if (_carLook is { } look && Trans is not null) look.Sprite = Trans;
        PutSkripta.Speed = 0f;
        Show(Eksplodiren, true);
        yield return new WaitForSeconds(BlastDelay);
        Ekslplozijabroj = Engine.Random.Next(Math.Min(4, Eskplozija.Length));
        if (Eskplozija.Length > 0 && MainCar.Alive() is { } car)
        {
            _blast = Eskplozija[Ekslplozijabroj];
            _blast.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, -0.2f);
            _blast.SetActive(true);
        }
        yield return new WaitForSeconds(PanelDelay);
        Show(GameOverPanel, true);
        Show(_blast, false);
    }

    private void SetSmoke(bool on)
    {
        if (Dim.Alive() is { } smoke) smoke.EmissionEnabled = on;
    }


    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        plusjedan = 0;
        SpeedPr = 0f;
        CoinBroji = 0;
        dodajNovac = 0;
    }
}
