using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>
/// The snake game's controller on the camera: five columns across the screen, a row of numbered blocks 15 units
/// above the camera and balls between, the camera 1.5 units above the head, the score, and the template flow of
/// the arcade frame (second chance with "snake").
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Coins: "MoneyMiniGame" holds the sum of the scores of the visit's final game overs.</item>
/// <item>Rows and balls come from fixed pools. What the camera has left behind (a row or a ball more than a screen
/// below it) goes back to its pool, so nothing piles up over a long climb.</item>
/// </list>
/// </remarks>
public sealed partial class SnakeCamControl : TemplateGame
{
    /// <summary>Columns across the screen.</summary>
    public const int Columns = 5;

    /// <summary>How far above the camera a new row is placed.</summary>
    public const float RowAhead = 15f;

    /// <summary>The camera's height above the head.</summary>
    public const float CameraAboveHead = 1.5f;

    /// <summary>Block values are drawn from the first up to (not including) the second; ball values likewise; ball counts likewise.</summary>
    public const int MinBlock = 1, MaxBlock = 20, MinBall = 1, MaxBall = 5, MinBalls = 2, MaxBalls = 6;

    /// <summary>How far below the camera's bottom edge a row or ball goes back to its pool.</summary>
    public const float RecycleMargin = 3f;

    /// <summary>The controller (set at wake).</summary>
    public static SnakeCamControl? Instance;

    /// <summary>The run's points.</summary>
    public static int score;

    /// <summary>The run flag.</summary>
    public static bool gameOn;

    /// <summary>The parts text the head writes.</summary>
    public static Text? s_lifesDisplay;

    private static int s_shownParts = -1;

    /// <summary>The column centres.</summary>
    public float[] blockXPositions = new float[Columns];

    /// <summary>The blocks' scale.</summary>
    public float blockScale = 1f;

    /// <summary>The blocks' look.</summary>
    public Sprite? blockSprite;

    /// <summary>Colours the blocks are drawn from (a gradient through these, evenly spaced).</summary>
    public Color[] blockColors = [];

    /// <summary>The row pool.</summary>
    public SnakeRow[] blocksGroups = [];

    /// <summary>The next row of the pool.</summary>
    public int blockCtrl;

    /// <summary>The ball pool.</summary>
    public SnakeBall[] eatables = [];

    /// <summary>The balls' look.</summary>
    public Sprite? collectableSprite;

    /// <summary>Heights above the camera at which balls are placed.</summary>
    public float[] eatableYoffsets = [5f, 7.5f, 10f, 12.5f];

    /// <summary>The head.</summary>
    public SnakeControl? snakeHead;

    /// <summary>The texts of the parts and the score.</summary>
    public Text? lifesDisplay, scoreDisplay;

    /// <summary>The start panel.</summary>
    public GameObject? startMenu;

    /// <summary>Clips: diamond, ball collected, obstacle hit, point won.</summary>
    public AudioClip? diamondClip, livesCollectedClip, obstacleHitClip, pointWonClip;

    /// <summary>Coins of the visit.</summary>
    public int scoreMini;

    private int _shownScore = -1;
    private Camera? _camera;

    /// <inheritdoc />
    protected override GameObject? StartPanel => startMenu;

    /// <inheritdoc />
    protected override string StartTag => "Snake";

    /// <inheritdoc />
    protected override string? HomeTag => "snake";

    /// <inheritdoc />
    protected override string? ContinueTag => "snake";

    /// <inheritdoc />
    protected override bool RunFlag
    {
        get => gameOn;
        set => gameOn = value;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        base.Awake();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = GetComponent<Camera>() ?? Camera.Main;
        LayOutColumns();
        HideField();
        score = 0;
        ShowScore();
        blockCtrl = 0;
        s_lifesDisplay = lifesDisplay;
        s_shownParts = -1;
        Show(startMenu, true);
        Show(gameMenu, false);
        Show(gameOverMenu, false);
        Show(exitMenu, false);
        Show(secondChanceMenu, false);
        gameOn = false;
        base.Start();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (snakeHead is { } head)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, head.Transform.Position.Y + CameraAboveHead, p.Z);
        }
        RecycleBehind();
    }

    // Five columns spanning the screen's width at mid height, centred on x 0; a block spans one column.
    private void LayOutColumns()
    {
        var halfWidth = _camera is { } cam ? cam.OrthographicSize * cam.Aspect : 5f;
        var c = 2f * halfWidth / Columns;
        if (blockSprite is { } sprite) blockScale = c * sprite.PixelsPerUnit / sprite.Rect.width;
        for (var i = 0; i < Columns; i++) blockXPositions[i] = (i - Columns / 2) * c;
    }

    // ---- calls of the head -----------------------------------------------------------------------------------

    /// <summary>One point (a ball eaten or a block cleared).</summary>
    public void AddOneScore()
    {
        score++;
        ShowScore();
    }

    /// <summary>The diamond clip.</summary>
    public void AddOneGem() => effectsAsrc.Alive()?.PlayOneShot(diamondClip);

    /// <summary>The ball-collected clip.</summary>
    public void PlayLivesCollected() => effectsAsrc.Alive()?.PlayOneShot(livesCollectedClip);

    /// <summary>The obstacle-hit clip.</summary>
    public void PlayObstacleHit() => effectsAsrc.Alive()?.PlayOneShot(obstacleHitClip);

    /// <summary>The point-won clip.</summary>
    public void ObstaclePassed() => effectsAsrc.Alive()?.PlayOneShot(pointWonClip);

    /// <summary>Shows the snake's parts (only when the count changed).</summary>
    public static void ShowParts(int parts)
    {
        if (parts == s_shownParts || s_lifesDisplay.Alive() is not { } text) return;
        s_shownParts = parts;
        text.Value = SnakeNumbers.Of(parts);
    }

    private void ShowScore()
    {
        if (score == _shownScore || scoreDisplay.Alive() is not { } text) return;
        _shownScore = score;
        text.Value = SnakeNumbers.Of(score);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        score = 0;
        gameOn = false;
        s_lifesDisplay = null;
        s_shownParts = -1;
    }
}
