using System.Collections;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>
/// The stick bridge controller on the camera: hold to grow the stick, release to let it fall toward the next
/// platform; a bridge that holds lets the player walk across (a tap turns the player upside down under it), one that
/// does not drops the player. Each bridge scores 1, a tip on the bonus spot 2; the score is the run's coins.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Input: press edges are read once per frame in <see cref="Update"/> and kept until the next physics step
/// uses them, so a tap is neither lost at a high frame rate nor doubled when a frame holds two steps. The stick
/// grows and falls in physics steps (400 scale units and 125° per second), the player walks 3 units per second of
/// frame time: the pace is the same at any frame rate.</item>
/// <item>Coins: "MoneyMiniGame" holds the visit's total: the runs of this visit that ended (doubled where their video
/// was watched) plus the score of the current run. Replay keeps the earlier runs' coins pending.</item>
/// <item>The final game over runs once per run, whatever contacts follow the fall.</item>
/// </list>
/// </remarks>
public sealed partial class StickHeroScript : TemplateGame
{
    /// <summary>Growth of the stick's y scale per second while held.</summary>
    public const float GrowthPerSecond = 400f;

    /// <summary>Fall of the stick's angle per second.</summary>
    public const float FallDegreesPerSecond = 125f;

    /// <summary>The player's walking speed.</summary>
    public const float WalkSpeed = 3f;

    /// <summary>Delay of the game-over panel after the fall.</summary>
    public const float GameOverDelay = 1.5f;

    /// <summary>Delay before input is taken after a start.</summary>
    public const float StartDelay = 0.5f;

    /// <summary>Delay from the bridge lying flat to the next platform.</summary>
    public const float NextPlatformDelay = 1f;

    /// <summary>Delay after asking for the double-coins video before its flag is read.</summary>
    public const float WatchVideoDelay = 0.5f;

    /// <summary>Gravity of the falling player.</summary>
    public const float FallGravity = 2f;

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string VideoTag = "Stickman";

    /// <summary>The controller (set at wake).</summary>
    public static StickHeroScript? Instance;

    /// <summary>The player's body.</summary>
    public static Rigidbody2D? playerRb;

    /// <summary>The player's animator.</summary>
    public static Animator? playerAnim;

    /// <summary>The run's points.</summary>
    public static int score;

    /// <summary>The stick's y scale at scene start: its rest length.</summary>
    public static float startStickSize;

    /// <summary>The stick's y scale while it grows.</summary>
    public static float stickSize;

    /// <summary>Phase flags: the stick falls over, the player walks, the tip landed on a platform, the player falls, the camera follows.</summary>
    public static bool rotateStick, movePlayer, isSurvival, isDead, moveCam;

    /// <summary>The start panel.</summary>
    public GameObject? startMenu;

    /// <summary>The platform pool; a platform's child 1 is its bonus spot.</summary>
    public GameObject[] platforms = [];

    /// <summary>The stick; its child 0 is the tip.</summary>
    public GameObject? stick;

    /// <summary>The player.</summary>
    public GameObject? player;

    /// <summary>The "+2" popup.</summary>
    public GameObject? bonus;

    /// <summary>The run's score text.</summary>
    public Text? scoreDisplay;

    /// <summary>The double-coins button and its text on the game-over panel.</summary>
    public GameObject? watchVideoButton, watchVideoText;

    /// <summary>Clips: stick falling, stick fallen, diamond, bonus point.</summary>
    public AudioClip? stickFallClip, stickLandClip, diamondClip, bonusClip;

    /// <summary>Range of the step from one platform's x to the next.</summary>
    public float minXplatformDistance = 2.2f, maxXplatformDistance = 3.6f;

    /// <summary>Range of a platform's x scale.</summary>
    public float minPlatformScale = 35f, maxPlatformScale = 110f;

    /// <summary>The platforms' y.</summary>
    public float platformYpos = -2.5f;

    /// <summary>Input accepted.</summary>
    public bool gameOn;

    /// <summary>The stick's angle: 0 upright, -90 flat, -180 hanging down.</summary>
    public float rotCtrl;

    /// <summary>The failed stick hangs down.</summary>
    public bool stickInDeadPos;

    /// <summary>The press that grows the stick began while idle.</summary>
    public bool incStick;

    /// <summary>Pool index of the platform the player stands on, and of the newest platform.</summary>
    public int activePlatformId, platformCtrl;

    /// <summary>The player walks upside down.</summary>
    public bool playerRotated;

    /// <summary>Start positions and the camera's offset from the player.</summary>
    public Vector3 camStartPos, playerStartPos;

    /// <summary>Camera x minus player x at scene start.</summary>
    public float playerCamXoffset;

    private GameObject? _prevPlatform, _nextPlatform;
    private SpriteRenderer? _playerSprite;
    private int _earlierRuns;
    private bool _pressBegan, _pressEnded, _pressHeld, _flippedThisFrame;
    private int _shownScore = -1;

    /// <inheritdoc />
    protected override GameObject? StartPanel => startMenu;

    /// <inheritdoc />
    protected override string StartTag => "StickMan";

    /// <inheritdoc />
    protected override bool RunFlag
    {
        get => gameOn;
        set => gameOn = value;
    }

    /// <inheritdoc />
    protected override bool PauseStopsRun => false;

    /// <summary>The platform behind the player and the one ahead.</summary>
    public (GameObject? Previous, GameObject? Next) Platforms => (_prevPlatform, _nextPlatform);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        _prevPlatform = platforms.Length > 0 ? platforms[0] : null;
        _nextPlatform = platforms.Length > 1 ? platforms[1] : null;
        base.Awake();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var body = player.Alive() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no player.");
        playerRb = body.GetComponent<Rigidbody2D>();
        playerAnim = body.GetComponent<Animator>();
        _playerSprite = body.GetComponentInChildren<SpriteRenderer>();
        if (playerRb is not null) playerRb.GravityScale = 0f;
        camStartPos = Transform.Position;
        playerStartPos = body.Transform.Position;
        startStickSize = stick.Alive()?.Transform.LocalScale.Y ?? 1f;
        rotateStick = isSurvival = isDead = movePlayer = false;
        playerCamXoffset = camStartPos.X - playerStartPos.X;
        if (playerAnim is not null) playerAnim.Enabled = false;
        Show(startMenu, true);
        Show(gameMenu, false);
        Show(exitMenu, false);
        Show(gameOverMenu, false);
        score = 0;
        SetScoreText();
        _earlierRuns = 0;
        base.Start();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (Input.GetMouseButtonDown(0)) _pressBegan = true;
        if (Input.GetMouseButtonUp(0)) _pressEnded = true;
        _pressHeld = Input.GetMouseButton(0);
        if (!gameOn)
        {
            _pressBegan = _pressEnded = false;
            return;
        }
        if (movePlayer && !isDead)
        {
            // A tap while walking flips the player; it is taken here, so the stick's latch must not see it again.
            if (_pressBegan)
            {
                _pressBegan = false;
                _flippedThisFrame = true;
                playerRotated = !playerRotated;
                player!.Transform.LocalRotation = playerRotated ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) : Quaternion.Identity;
            }
            _pressEnded = false;
            if (playerRb is { } rb) rb.Position += new Vector2(WalkSpeed * Time.DeltaTime, 0f);
            else player!.Transform.Position += new Vector3(WalkSpeed * Time.DeltaTime, 0f, 0f);
            if (moveCam)
            {
                var cam = Transform.Position;
                Transform.Position = new Vector3(PlayerPosition.X + playerCamXoffset, cam.Y, cam.Z);
            }
        }
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!gameOn) return;
        var dt = Time.DeltaTime;
        if (isDead)
        {
            if (!stickInDeadPos) Swing(dt);
            return;
        }
        if (!rotateStick && !movePlayer)
        {
            Grow(dt);
        }
        else if (rotateStick)
        {
            // A press while the stick falls belongs to no phase: it neither grows the next stick nor flips the player.
            _pressBegan = _pressEnded = false;
            Fall(dt);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var flipped = _flippedThisFrame;
        _flippedThisFrame = false;
        if (!gameOn || !playerRotated || _playerSprite is null || !flipped) return;
        // Upside down holds only over the gap: a flip made over a platform is undone at once. A player who walks
        // into the next platform upside down is not turned back here: its body meets the platform at the next
        // physics step, and that is fatal.
        var bounds = _playerSprite.Bounds;
        if (Overlaps(bounds, _prevPlatform) || Overlaps(bounds, _nextPlatform)) SetUpright();
    }

    // ---- the stick ---------------------------------------------------------------------------------------------

    private void Grow(float dt)
    {
        var s = stick!;
        if (_pressBegan)
        {
            _pressBegan = false;
            stickSize = startStickSize;
            isSurvival = false;
            incStick = true;
        }
        if (_pressHeld && incStick)
        {
            stickSize += GrowthPerSecond * dt;
            SetStickLength(stickSize);
        }
        if (!_pressEnded) return;
        _pressEnded = false;
        if (!incStick || s.Transform.LocalScale.Y <= startStickSize)
        {
            incStick = false;
            return;
        }
        rotateStick = true;
        rotCtrl = 0f;
        if (BonusSpot(platforms[activePlatformId]) is { } spot) spot.SetActive(false);
        activePlatformId = (activePlatformId + 1) % platforms.Length;
        Tip?.SetActive(true);
        effectsAsrc.Alive()?.PlayOneShot(stickFallClip);
        incStick = false;
    }

    private void Fall(float dt)
    {
        rotCtrl -= FallDegreesPerSecond * dt;
        if (rotCtrl <= -90f)
        {
            rotCtrl = -90f;
            SetStickAngle(rotCtrl);
            rotateStick = false;
            movePlayer = true;
            if (playerAnim is not null) playerAnim.Enabled = true;
            CancelInvoke(nameof(GenerateNextPlatform));
            Invoke(nameof(GenerateNextPlatform), NextPlatformDelay);
            StartCoroutine(CheckIfAlive());
            return;
        }
        SetStickAngle(rotCtrl);
    }

    private void Swing(float dt)
    {
        rotCtrl -= FallDegreesPerSecond * dt;
        if (rotCtrl <= -180f)
        {
            rotCtrl = -180f;
            stickInDeadPos = true;
        }
        SetStickAngle(rotCtrl);
    }

    private IEnumerator CheckIfAlive()
    {
        yield return new WaitForEndOfFrame();
        moveCam = isSurvival;
        if (isSurvival) effectsAsrc.Alive()?.PlayOneShot(stickLandClip);
    }

    private void SetStickAngle(float degrees) =>
        stick!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    // The tip keeps its own size while the stick's y scale stretches it.
    private void SetStickLength(float yScale)
    {
        var t = stick!.Transform;
        var scale = t.LocalScale;
        t.LocalScale = new Vector3(scale.X, yScale, scale.Z);
        if (Tip is { } tip) tip.Transform.LocalScale = new Vector3(1f, 1f / MathF.Max(yScale, 0.0001f), 1f);
    }

    private GameObject? Tip => stick.Alive() is { } s && s.Transform.ChildCount > 0 ? s.Transform.GetChild(0).GameObject : null;

    private Vector2 PlayerPosition => playerRb?.Position ?? new Vector2(player!.Transform.Position.X, player.Transform.Position.Y);

    private static GameObject? BonusSpot(GameObject platform) => platform.Transform.ChildCount > 1 ? platform.Transform.GetChild(1).GameObject : null;

    // In the picture's plane only: the upside-down turn leaves a rounding trace in z.
    private static bool Overlaps(Bounds player, GameObject? platform)
    {
        if (platform.Alive() is not { ActiveInHierarchy: true } p || p.GetComponent<SpriteRenderer>() is not { } sprite) return false;
        var b = sprite.Bounds;
        return player.min.X <= b.max.X && player.max.X >= b.min.X && player.min.Y <= b.max.Y && player.max.Y >= b.min.Y;
    }

    // ---- contacts ------------------------------------------------------------------------------------------------

    /// <summary>The walking player reached the end marker of a platform it bridged to: the next stick can grow.</summary>
    internal void ReachedPlatformEnd()
    {
        if (!isSurvival) return;
        movePlayer = false;
        moveCam = false;
        if (playerAnim is not null) playerAnim.Enabled = false;
        RepositionStick();
    }

    /// <summary>The player fell: upside down into a platform, or off the tip of a stick that found no platform.</summary>
    internal void PlayerFalls()
    {
        if (isDead) return;
        movePlayer = false;
        moveCam = false;
        isDead = true;
        if (playerRb is { } rb) rb.GravityScale = FallGravity;
        GameOver();
    }

    /// <summary>Sets the player upright.</summary>
    internal void SetUpright()
    {
        playerRotated = false;
        if (player.Alive() is { } p) p.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>True when <paramref name="part"/> is the platform ahead or one of its children.</summary>
    internal bool IsNextPlatform(GameObject part) =>
        _nextPlatform is { } next && (part == next || part.Transform.Parent == next.Transform);

    /// <summary>True while the player walks upside down.</summary>
    internal bool PlayerUpsideDown => playerRotated;

    /// <summary>One bridged point: the score, its text and the pending coins.</summary>
    public void AddOneScore()
    {
        score++;
        SetScoreText();
        PendingCoins.Write(_earlierRuns + score);
    }

    /// <summary>A diamond: its sound (diamonds are not counted).</summary>
    public void AddOneDiamond() => effectsAsrc.Alive()?.PlayOneShot(diamondClip);

    /// <summary>The tip landed on the bonus spot: its sound and the popup.</summary>
    internal void BonusHit(Vector3 at)
    {
        effectsAsrc.Alive()?.PlayOneShot(bonusClip);
        StopCoroutine(nameof(ActivateBonusEffect));
        StartCoroutine(nameof(ActivateBonusEffect), at);
    }

    private void SetScoreText()
    {
        if (score == _shownScore || scoreDisplay.Alive() is not { } text) return;
        _shownScore = score;
        text.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        playerRb = null;
        playerAnim = null;
        score = 0;
        startStickSize = 0f;
        stickSize = 0f;
        rotateStick = movePlayer = isSurvival = isDead = moveCam = false;
    }
}
