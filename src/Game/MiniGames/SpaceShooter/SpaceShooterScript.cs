using System.Globalization;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.SpaceShooter;

/// <summary>
/// The space shooter's controller on the ship: drag the ship along the bottom, it fires while the pointer is down;
/// meteors of three sizes fall and take one to three hits, each destroyed one scores a point and speeds up the next
/// ones, and a meteor that reaches the ship costs one of three lives.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Bullets and meteors are tuned in units per frame at 60 frames a second and move by that amount scaled by
/// the frame time, so their pace does not follow the monitor. Presses are read once per frame here.</item>
/// <item>Bullets, meteors and explosions come from fixed pools, reused in turn; an explosion hides itself when it has
/// played, so nothing piles up over a long run.</item>
/// <item>Coins: "MoneyMiniGame" holds the visit's sum of twice each finished run's score.</item>
/// </list>
/// </remarks>
public sealed partial class SpaceShooterScript : TemplateGame
{
    /// <summary>Frames a second the per-frame speeds are tuned for.</summary>
    public const float TunedFrameRate = 60f;

    /// <summary>Lives at the start of a run and after a continue.</summary>
    public const int StartLives = 3;

    /// <summary>Seconds between bullets while the pointer is down, and between meteors.</summary>
    public const float BulletPeriod = 0.2f, MeteorPeriod = 1f;

    /// <summary>The ship's band of heights.</summary>
    public const float PlayerMinY = -8.5f, PlayerMaxY = -3f;

    /// <summary>How far inside the screen's edges the ship stays.</summary>
    public const float ClampInset = 2f;

    /// <summary>The meteors' fall range at scene start and at each start (units per frame, negative = down).</summary>
    public const float SceneMinSpeed = -0.2f, SceneMaxSpeed = -0.3f, StartMinSpeed = -0.1f, StartMaxSpeed = -0.15f;

    /// <summary>What each destroyed meteor adds to the two ends of the fall range.</summary>
    public const float MinSpeedStep = -0.004f, MaxSpeedStep = -0.006f;

    /// <summary>Scroll of the star field, in heights of the field per second.</summary>
    public const float BackgroundScroll = 0.1f;

    /// <summary>How long a hit meteor or the hit ship shows red.</summary>
    public const float FlashSeconds = 0.2f;

    /// <summary>The ship's contact radius.</summary>
    public const float PlayerRadius = 0.55f;

    /// <summary>The controller (set at wake).</summary>
    public static SpaceShooterScript? Instance;

    /// <summary>The run flag.</summary>
    public static bool gameOn;

    /// <summary>Meteors destroyed in the run.</summary>
    public static int score;

    /// <summary>Lives left.</summary>
    public static int lives;

    /// <summary>The ship's x range.</summary>
    public static float playerLeftClampX, playerRightClampX;

    /// <summary>The two ends of the meteors' fall speed (units per frame, negative = down).</summary>
    public static float meteorMinSpeed, meteorMaxSpeed;

    /// <summary>The meteor looks, shared with the meteors.</summary>
    public static Sprite[] s_meteorSprites = [];

    /// <summary>The explosion pool, shared with the meteors.</summary>
    public static GameObject[] s_meteorExplosionParticles = [];

    /// <summary>Next explosion of the pool.</summary>
    public static int particleCounter;

    /// <summary>The start panel.</summary>
    public GameObject? mainMenu;

    /// <summary>The pools.</summary>
    public BulletScript[] bullets = [];

    /// <summary>The meteor pool.</summary>
    public MeteorScript[] meteors = [];

    /// <summary>The explosion pool.</summary>
    public GameObject[] meteorExplosionParticles = [];

    /// <summary>Next bullet and meteor of their pools.</summary>
    public int bulletCounter, meteorCounter;

    /// <summary>The meteor looks.</summary>
    public Sprite[] meteorSprites = [];

    /// <summary>Its y is the meteors' entry height.</summary>
    public Transform? meteorParent;

    /// <summary>The ship's explosion.</summary>
    public GameObject? playerDeath;

    /// <summary>The two star-field tiles, one above the other.</summary>
    public Transform[] background = [];

    /// <summary>The star field's scroll, in heights of the field.</summary>
    public float bgOffset;

    /// <summary>Texts of the lives and the score.</summary>
    public Text? livesDisplay, scoreDisplay;

    /// <summary>Clips: shooting, rock hit, rock destroyed, life lost.</summary>
    public AudioClip? shootClip, rockHitClip, rockDestroyedClip, lifeLostClip;

    /// <summary>The ship's position at scene start.</summary>
    public Vector3 defaultPos;

    /// <summary>Coins of the visit.</summary>
    public int scoreSecond;

    /// <summary>The pointer is down.</summary>
    public bool mouseDown;

    /// <summary>Entry 0: the pointer's world position in the previous frame of a drag.</summary>
    public Vector3?[] oldTouchPositionsM = new Vector3?[1];

    private SpriteRenderer? _shipSprite;
    private Camera? _camera;
    private int _shownScore = -1, _shownLives = -1;
    private float _flashLeft;

    /// <inheritdoc />
    protected override GameObject? StartPanel => mainMenu;

    /// <inheritdoc />
    protected override string StartTag => "SpaceDefender";

    /// <inheritdoc />
    protected override string? ContinueTag => "SpaceDefender";

    /// <inheritdoc />
    protected override bool RunFlag
    {
        get => gameOn;
        set => gameOn = value;
    }

    /// <summary>The frame time in frames at the tuned rate: what a per-frame speed is multiplied by.</summary>
    public float FrameScale => Time.DeltaTime * TunedFrameRate;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = Camera.Main;
        _shipSprite = GetComponentInChildren<SpriteRenderer>();
        scoreSecond = 0;
        defaultPos = Transform.Position;
        Show(mainMenu, true);
        Show(gameMenu, false);
        Show(gameOverMenu, false);
        Show(exitMenu, false);
        Show(secondChanceMenu, false);
        meteorMinSpeed = SceneMinSpeed;
        meteorMaxSpeed = SceneMaxSpeed;
        s_meteorSprites = meteorSprites;
        s_meteorExplosionParticles = meteorExplosionParticles;
        var halfWidth = _camera is { } cam ? cam.OrthographicSize * cam.Aspect : 5f;
        var centreX = _camera?.Transform.Position.X ?? 0f;
        playerLeftClampX = centreX - halfWidth + ClampInset;
        playerRightClampX = centreX + halfWidth - ClampInset;
        bgOffset = 0f;
        PlaceBackground();
        bulletCounter = 0;
        lives = StartLives;
        score = 0;
        ShowTexts();
        gameOn = false;
        mouseDown = false;
        Show(playerDeath, false);
        base.Start();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (_flashLeft > 0f && (_flashLeft -= Time.DeltaTime) <= 0f) SetPlayerColorBackToNormal();
        if (!gameOn) return;
        bgOffset += BackgroundScroll * Time.DeltaTime;
        if (bgOffset >= 1f) bgOffset -= 1f;
        PlaceBackground();
        Drag();
    }

    // The ship follows the pointer's movement one to one in world units; it never jumps to the pointer.
    private void Drag()
    {
        if (Input.GetMouseButtonDown(0))
        {
            oldTouchPositionsM[0] = null;
            mouseDown = true;
            return;
        }
        if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0))
        {
            mouseDown = false;
            oldTouchPositionsM[0] = null;
            return;
        }
        if (!mouseDown || _camera is not { } cam) return;
        var pointer = Input.MousePosition;
        var world = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        var previous = oldTouchPositionsM[0] ?? world;
        var p = Transform.Position + (world - previous);
        Transform.Position = new Vector3(Math.Clamp(p.X, playerLeftClampX, playerRightClampX), Math.Clamp(p.Y, PlayerMinY, PlayerMaxY), 0f);
        oldTouchPositionsM[0] = world;
    }

    private void PlaceBackground()
    {
        if (background.Length == 0 || _camera is not { } cam) return;
        var height = cam.OrthographicSize * 2f;
        var top = cam.Transform.Position.Y - bgOffset * height;
        for (var i = 0; i < background.Length; i++)
        {
            var t = background[i];
            t.Position = new Vector3(cam.Transform.Position.X, top + i * height, 5f);
        }
    }

    // ---- calls of the meteors ------------------------------------------------------------------------------------

    /// <summary>A meteor destroyed: one point.</summary>
    public void AddOneScore()
    {
        score++;
        ShowTexts();
    }

    /// <summary>A meteor reached the ship: one life less; none left ends the run.</summary>
    public void RemoveOneLife()
    {
        lives--;
        ShowTexts();
        effectsAsrc.Alive()?.PlayOneShot(lifeLostClip);
        FlashPlayer();
        if (lives > 0) return;
        StopRun();
        GameOver();
    }

    /// <summary>The rock-hit clip.</summary>
    public void PlayRockHit() => effectsAsrc.Alive()?.PlayOneShot(rockHitClip);

    /// <summary>The rock-destroyed clip.</summary>
    public void PlayRockDestroyed() => effectsAsrc.Alive()?.PlayOneShot(rockDestroyedClip);

    /// <summary>The ship's position in the plane.</summary>
    public Vector2 PlayerPosition => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>True while the ship can be hit.</summary>
    public bool PlayerAlive => gameOn && lives > 0;

    /// <summary>The next explosion of the pool, played at a point.</summary>
    public static void Explode(Vector3 at)
    {
        var pool = s_meteorExplosionParticles;
        if (pool.Length == 0) return;
        if (particleCounter >= pool.Length) particleCounter = 0;
        var effect = pool[particleCounter];
        effect.SetActive(false);
        effect.Transform.Position = at;
        effect.SetActive(true);
        particleCounter++;
    }

    // The ship's flash is the controller's: the meteor that hit it hides at once and could not end it.
    private void FlashPlayer()
    {
        if (_shipSprite is { } sprite) sprite.Color = Color.red;
        _flashLeft = FlashSeconds;
    }

    private void SetPlayerColorBackToNormal()
    {
        if (_shipSprite is { } sprite) sprite.Color = Color.white;
    }

    private void ShowTexts()
    {
        if (score != _shownScore && scoreDisplay.Alive() is { } s)
        {
            _shownScore = score;
            s.Value = score.ToString(CultureInfo.InvariantCulture);
        }
        if (lives != _shownLives && livesDisplay.Alive() is { } l)
        {
            _shownLives = lives;
            l.Value = lives.ToString(CultureInfo.InvariantCulture);
        }
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        gameOn = false;
        score = lives = 0;
        playerLeftClampX = playerRightClampX = 0f;
        meteorMinSpeed = meteorMaxSpeed = 0f;
        s_meteorSprites = [];
        s_meteorExplosionParticles = [];
        particleCounter = 0;
    }
}
