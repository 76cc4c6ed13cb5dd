using System.Globalization;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Ski;

/// <summary>
/// The ski slalom's controller on the camera: the skier slides down between two walls, pushed sideways; each tap
/// reverses the push. Entering a pine's zone scores a point, its trunk or a wall ends the run, and the run scores a
/// point a second. The camera follows the skier down.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>The skier moves in physics steps (gravity and impulses), so its pace does not follow the monitor; the tap is
/// read once per frame here.</item>
/// <item>The bonus popups of the pines come from a small pool and hide when they have played, so a long run does not
/// pile them up.</item>
/// <item>Coins: "MoneyMiniGame" holds the visit's sum of the finished runs' scores.</item>
/// </list>
/// </remarks>
public sealed partial class ChillySkiMain : TemplateGame
{
    /// <summary>Pines laid on the slope.</summary>
    public const int ObstacleCount = 300;

    /// <summary>The slope's height range the pines are laid in.</summary>
    public const float SlopeTop = 0f, SlopeBottom = -500f;

    /// <summary>How far inside the screen's edges a pine stands at least.</summary>
    public const float PineInset = 0.7f;

    /// <summary>The skier's gravity scale during a run, and the sideways impulse of a push.</summary>
    public const float RunGravityScale = 0.075f, PushImpulse = 2f;

    /// <summary>How long the skier's trail lasts during a run.</summary>
    public const float TrailSeconds = 2.5f;

    /// <summary>The run flag.</summary>
    public static bool gameOn;

    /// <summary>The start panel.</summary>
    public GameObject? mainMenu;

    /// <summary>The walls at the screen's edges.</summary>
    public GameObject? leftWall, rightWall;

    /// <summary>The skier's body.</summary>
    public Rigidbody2D? playerRB;

    /// <summary>The skier's look.</summary>
    public SpriteRenderer? playerRend;

    /// <summary>The skier's trail.</summary>
    public TrailRenderer? playerTrail;

    /// <summary>Parent of the pines.</summary>
    public Transform? bg;

    /// <summary>Makes one pine (its root is the scoring zone, its deadly parts are named "Death", child 0 the look).</summary>
    public Func<Transform, GameObject>? obstacleTemplate;

    /// <summary>The pine looks.</summary>
    public Sprite[] pineSprites = [];

    /// <summary>The score text.</summary>
    public Text? scoreDisplay;

    /// <summary>Clips: bonus point, collision.</summary>
    public AudioClip? bonusPointClip, collisionClip;

    /// <summary>The run's points.</summary>
    public int score;

    /// <summary>Coins of the visit.</summary>
    public int secondScore;

    /// <summary>World x of the screen's edges.</summary>
    public float leftX, rightX;

    /// <summary>Camera y minus skier y.</summary>
    public float yOffset;

    /// <summary>Start positions.</summary>
    public Vector3 camStartPos, playerStartPos;

    /// <summary>The pines were just laid out at wake.</summary>
    public bool inited;

    /// <summary>The last push went right.</summary>
    public bool addedRight;

    /// <summary>The skier's velocity when it crashed, given back after a continue.</summary>
    public Vector2 playerVelocityOnDeath;

    private int _shownScore = -1;

    /// <inheritdoc />
    protected override GameObject? StartPanel => mainMenu;

    /// <inheritdoc />
    protected override string StartTag => "ChiliSki";

    /// <inheritdoc />
    protected override string? HomeTag => "ChiliSki";

    /// <inheritdoc />
    protected override string? ContinueTag => "ChiliSki";

    /// <inheritdoc />
    protected override bool RunFlag
    {
        get => gameOn;
        set => gameOn = value;
    }

    /// <summary>The controller of the loaded scene.</summary>
    public static ChillySkiMain? Instance { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        var cam = GetComponent<Camera>();
        var halfWidth = cam is { } c ? c.OrthographicSize * c.Aspect : 3f;
        leftX = Transform.Position.X - halfWidth;
        rightX = Transform.Position.X + halfWidth;
        if (leftWall.Alive() is { } l) l.Transform.Position = new Vector3(leftX, l.Transform.Position.Y, 0f);
        if (rightWall.Alive() is { } r) r.Transform.Position = new Vector3(rightX, r.Transform.Position.Y, 0f);
        gameOn = false;
        Show(mainMenu, true);
        Show(gameMenu, false);
        Show(gameOverMenu, false);
        Show(secondChanceMenu, false);
        Show(exitMenu, false);
        var skier = playerRB ?? throw new InvalidOperationException($"'{GameObject.Name}' has no skier.");
        yOffset = Transform.Position.Y - skier.Transform.Position.Y;
        if (bg is { } parent && obstacleTemplate is { } make)
        {
            for (var i = 0; i < ObstacleCount; i++)
            {
                var pine = make(parent);
                pine.Name = SkiNames.Border;
                Lay(pine);
            }
        }
        inited = true;
        skier.GravityScale = 0f;
        camStartPos = Transform.Position;
        playerStartPos = skier.Transform.Position;
        SetTrail(0f);
        base.Awake();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (!gameOn || playerRB is not { } rb) return;
        if (Input.GetMouseButtonDown(0)) Push(!addedRight, clearSideways: true);
        var cam = Transform.Position;
        Transform.Position = new Vector3(cam.X, rb.Position.Y + yOffset, cam.Z);
    }

    // The tap reverses the push: the sideways speed is cancelled first, then an impulse to the other side.
    private void Push(bool right, bool clearSideways)
    {
        var rb = playerRB!;
        if (clearSideways) rb.Velocity = new Vector2(0f, rb.Velocity.Y);
        rb.AddForce(new Vector2(right ? PushImpulse : -PushImpulse, 0f), ForceMode2D.Impulse);
        addedRight = right;
        if (playerRend is { } look) look.FlipX = right;
    }

    private void Lay(GameObject pine)
    {
        var random = Engine.Random;
        var x = leftX + PineInset + (float)random.NextDouble() * (rightX - leftX - 2f * PineInset);
        var y = SlopeBottom + (float)random.NextDouble() * (SlopeTop - SlopeBottom);
        pine.Transform.Position = new Vector3(x, y, 0f);
        if (pineSprites.Length > 0 && pine.Transform.ChildCount > 0 && pine.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is { } look)
            look.Sprite = pineSprites[random.Next(pineSprites.Length)];
    }

    private void SetTrail(float seconds)
    {
        if (playerTrail is not { } trail) return;
        trail.Time = seconds;
        trail.Emitting = seconds > 0f;
    }

    /// <summary>One point and its text (repeats every second of a run).</summary>
    public void AddOneScore()
    {
        score++;
        RefreshScoreDisplay();
    }

    /// <summary>The score text.</summary>
    public void RefreshScoreDisplay()
    {
        if (score == _shownScore || scoreDisplay.Alive() is not { } text) return;
        _shownScore = score;
        text.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bonus-point clip.</summary>
    public void PlayBonusPoint() => effectsAsrc.Alive()?.PlayOneShot(bonusPointClip);

    /// <summary>The collision clip.</summary>
    public void PlayCollisionSound() => effectsAsrc.Alive()?.PlayOneShot(collisionClip);

    [ResetStatics]
    private static void ResetStatics()
    {
        gameOn = false;
        Instance = null;
    }
}
