using System.Globalization;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>
/// The bow and the archer's game: its states and five canvases, the string, making, aiming and shooting arrows,
/// the score, the arrows left, the ads and the way back (buttons in <c>bowAndArrow.Buttons.cs</c>).
/// </summary>
/// <remarks>
/// Aim: while the pointer is held, the camera's ray through it finds a point in the arrows' plane; the bow turns to
/// point away from that point and draws by its distance (full at 3 units); the release shoots the arrow with up to
/// 25 units a second along the bow. Mended on purpose: a release shoots only an arrow that has not been shot yet;
/// a centre hit takes the body off its arrow, so the old test (no body yet) would shoot it again off the target.
/// </remarks>
public sealed partial class bowAndArrow : Behaviour
{
    /// <summary>Arrows of a game.</summary>
    public const int ArrowsPerGame = 20;

    /// <summary>Key of the best score.</summary>
    public const string ScoreKey = "Score";

    /// <summary>The aspect ratio from which the bow stands further left and the target ranges wider.</summary>
    public const float WideAspect = 1.4f;

    /// <summary>Top speed of an arrow along the bow.</summary>
    public const float TopSpeed = 25f;

    /// <summary>Distance of a full draw.</summary>
    public const float FullDraw = 3f;

    /// <summary>How far the aiming ray reaches.</summary>
    public const float AimReach = 1000f;

    private static readonly Vector3 ArrowOffset = new(0.7f, 0f, 0f);

    /// <summary>The current state.</summary>
    public GameStates gameState = GameStates.menu;

    /// <summary>The five canvases.</summary>
    public GameObject? menuCanvas, instructionsCanvas, highscoreCanvas, gameCanvas, gameOverCanvas;

    /// <summary>Texts (scene data).</summary>
    public Text? arrowText, scoreText, endscoreText, actualHighscoreText, Coinstext;

    /// <summary>The "new high score" line.</summary>
    public GameObject? newHighText;

    /// <summary>The music object and the game-over object.</summary>
    public GameObject? BackgroundMuzika, Izgubio;

    /// <summary>The string's object and the arrow on the bow (or the last one shot).</summary>
    public GameObject? bowString, arrow;

    /// <summary>The arrow's template and the floating text's template.</summary>
    public Prefab? arrowPrefab, risingText;

    /// <summary>The parent of flying arrows, and the target.</summary>
    public GameObject? gameManager, target;

    /// <summary>Clips (scene data).</summary>
    public AudioClip? stringRelease, arrowSwoosh, hitCenter, hitOther;

    /// <summary>Each sound plays once per shot.</summary>
    public bool stringReleaseSoundPlayed, arrowSwooshSoundPlayed;

    /// <summary>The string's top, rest and bottom points, in the string's own space.</summary>
    public Vector3[] bowStringPosition = new Vector3[3];

    /// <summary>The string's line.</summary>
    public LineRenderer? bowStringLinerenderer;

    /// <summary>The material of the string's line.</summary>
    public Material? bowStringMaterial;

    /// <summary>The arrow's local x at rest, and the draw, 0..1.</summary>
    public float arrowStartX, length;

    /// <summary>The arrow left the bow; the player is drawing.</summary>
    public bool arrowShot, arrowPrepared;

    /// <summary>The string's middle point now and at rest.</summary>
    public Vector3 stringPullout, stringRestPosition = new(-0.44f, -0.06f, 2f);

    /// <summary>The game's mixer.</summary>
    public AudioMixer? mixer;

    /// <summary>Arrows left, the one on the bow not counted.</summary>
    public int arrows = ArrowsPerGame;

    /// <summary>The game's points.</summary>
    public int score;

    /// <summary>Where the bow stands on wide and on narrower screens.</summary>
    public Vector3 res169, res43;

    /// <summary>The body taken off an arrow that scored 50.</summary>
    public Rigidbody? rigidbodi;

    /// <summary>The aimed point.</summary>
    public float posX, posY;

    /// <summary>The last aiming ray and what it hit.</summary>
    public Ray mouseRay1;

    /// <summary>What the last aiming ray hit.</summary>
    public RaycastHit? rayHit;

    private AudioSource? _audio;
    private camMovement? _camera;
    private int _shownArrows = -1, _shownScore = -1, _shownCoins = int.MinValue;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        res169 = new Vector3(-5.98f, -1.95f, -3f);
        res43 = new Vector3(-4f, -1.95f, -3f);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _audio = GetComponent<AudioSource>();
        _camera = Camera.Main?.GetComponent<camMovement>();
        Transform.LocalPosition = Wide ? res169 : res43;
        mixer?.SetFloat(ArcadeMixer.MasterVolume, ArcadeMixer.StartVolumeDb);
        Show(menuCanvas, true);
        Show(instructionsCanvas, false);
        Show(highscoreCanvas, false);
        Show(gameCanvas, false);
        Show(gameOverCanvas, false);
        initScore();
        createArrow(true);
        if (bowString is not null)
        {
            bowStringLinerenderer = bowString.GetComponent<LineRenderer>() ?? bowString.AddComponent<LineRenderer>();
            bowStringLinerenderer.PositionCount = 3;
            bowStringLinerenderer.StartWidth = 0.05f;
            bowStringLinerenderer.EndWidth = 0.05f;
            bowStringLinerenderer.UseWorldSpace = false;
            if (bowStringMaterial is not null) bowStringLinerenderer.SharedMaterial = bowStringMaterial;
        }
        bowStringPosition[0] = new Vector3(-0.44f, 1.43f, 2f);
        bowStringPosition[1] = new Vector3(-0.44f, -0.06f, 2f);
        bowStringPosition[2] = new Vector3(-0.43f, -1.32f, 2f);
        bowStringLinerenderer?.SetPositions(bowStringPosition);
        arrowStartX = ArrowOffset.X;
        stringPullout = stringRestPosition;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        switch (gameState)
        {
            case GameStates.menu:
                Show(BackgroundMuzika, false);
                if (Input.GetKeyDown(Platform.Input.Key.Escape)) Engine.Scenes.LoadScene(Menu.MiniGameScene.Name);
                break;
            case GameStates.instructions or GameStates.hiscore:
                Show(BackgroundMuzika, false);
                Show(Izgubio, false);
                break;
            case GameStates.game:
                Show(Izgubio, false);
                Show(BackgroundMuzika, true);
                ShowCounters();
                if (Input.GetKeyDown(Platform.Input.Key.Escape))
                {
                    showMenu();
                    break;
                }
                if (Input.GetMouseButton(0)) prepareArrow();
                if (Input.GetMouseButtonUp(0) && arrowPrepared)
                {
                    if (!stringReleaseSoundPlayed) _audio?.PlayOneShot(stringRelease);
                    stringReleaseSoundPlayed = true;
                    if (!arrowSwooshSoundPlayed) _audio?.PlayOneShot(arrowSwoosh);
                    arrowSwooshSoundPlayed = true;
                    shootArrow();
                }
                drawBowString();
                break;
            case GameStates.over:
                Show(BackgroundMuzika, false);
                Show(Izgubio, true);
                break;
        }
    }

    private bool Wide => (Camera.Main?.Aspect ?? WideAspect) >= WideAspect;

    /// <summary>The next arrow on the bow (moving the target first when told), or the game over when none is left.</summary>
    public void createArrow(bool hitTarget)
    {
        _camera.Alive()?.resetCamera();
        stringReleaseSoundPlayed = false;
        arrowSwooshSoundPlayed = false;
        if (arrows < 1)
        {
            GameOver();
            return;
        }
        if (hitTarget && target.Alive() is { } t)
        {
            var random = Engine.Random;
            var (low, high) = Wide ? (-1f, 8f) : (0f, 6f);
            var x = low + (float)random.NextDouble() * (high - low);
            var y = -3f + (float)random.NextDouble() * 6f;
            t.Transform.Position = new Vector3(x, y, t.Transform.Position.Z);
        }
        Transform.LocalRotation = Quaternion.Identity;
        if (arrowPrefab is not null)
        {
            var made = Engine.Instantiate(arrowPrefab);
            made.Name = "arrow";
            made.Transform.LocalScale = Transform.LocalScale;
            made.Transform.Rotation = Transform.LocalRotation;
            made.Transform.Position = Transform.Position + ArrowOffset;
            made.Transform.SetParent(Transform, worldPositionStays: true);
            made.GetComponent<rotateArrow>()?.setBow(GameObject);
            arrow = made;
        }
        arrowShot = false;
        arrowPrepared = false;
        arrows--;
    }

    /// <summary>A new game: 20 arrows, no points, and an arrow on the bow when there is none anywhere.</summary>
    public void resetGame()
    {
        arrows = ArrowsPerGame;
        score = 0;
        if (Find("arrow") is null) createArrow(true);
    }

    /// <summary>Aims and draws while the pointer is held.</summary>
    public void prepareArrow()
    {
        if (Camera.Main is { } camera)
        {
            mouseRay1 = camera.ScreenPointToRay(Input.MousePosition);
            rayHit = Physics3DWorld.Of(Engine).Raycast(mouseRay1, AimReach);
            if (rayHit is { } hit && !arrowShot)
            {
                posX = hit.Point.X;
                posY = hit.Point.Y;
                var v = new Vector2(Transform.Position.X - posX, Transform.Position.Y - posY);
                Transform.Rotation = VectorMath.Euler(0f, 0f, MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg);
                length = Mathf.Clamp(v.Length() / FullDraw, 0f, 1f);
                stringPullout = new Vector3(-(0.44f + length), -0.06f, 2f);
                if (arrow.Alive() is { } a)
                {
                    var p = a.Transform.LocalPosition;
                    a.Transform.LocalPosition = new Vector3(arrowStartX - length, p.Y, p.Z);
                }
            }
        }
        arrowPrepared = true;
    }

    /// <summary>Lets the arrow go (once), and sends the camera after it.</summary>
    public void shootArrow()
    {
        if (arrow.Alive() is { } a && !arrowShot && a.GetComponent<Rigidbody>().Alive() is null)
        {
            arrowShot = true;
            var body = a.AddComponent<Rigidbody>();
            a.Transform.SetParent(gameManager?.Transform, worldPositionStays: true);
            body.AddForce(Vector3.Transform(new Vector3(length * TopSpeed, 0f, 0f), Transform.Rotation), ForceMode.VelocityChange);
        }
        arrowPrepared = false;
        stringPullout = stringRestPosition;
        _camera.Alive()?.resetCamera();
        _camera.Alive()?.setArrow(arrow);
    }

    /// <summary>The string through its top, its drawn middle and its bottom.</summary>
    public void drawBowString()
    {
        if (bowStringLinerenderer is not { } line) return;
        line.SetPosition(0, bowStringPosition[0]);
        line.SetPosition(1, stringPullout);
        line.SetPosition(2, bowStringPosition[2]);
    }

    /// <summary>Adds a hit's points; a centre hit earns a bonus arrow and keeps its arrow on the target.</summary>
    public void setPoints(int points)
    {
        score += points;
        if (points != TargetBands.Centre)
        {
            _audio?.PlayOneShot(hitOther);
            return;
        }
        _audio?.PlayOneShot(hitCenter);
        if (arrow.Alive() is { } a)
        {
            rigidbodi = a.GetComponent<Rigidbody>();
            if (rigidbodi is not null) Destroy(rigidbodi);
        }
        arrows++;
        if (risingText is not null)
        {
            var text = Engine.Instantiate(risingText, Transform.Position, Quaternion.Identity);
            if (text.GetComponent<TextMesh>() is { } mesh) mesh.Text = "Bonus arrow";
        }
        if (target.Alive() is { } t)
        {
            t.GetComponent<Animator>()?.Play("targetAnim");
            if (arrow.Alive() is { } stuck && t.Transform.ChildCount > 0) stuck.Transform.SetParent(t.Transform.GetChild(0), worldPositionStays: true);
        }
    }

    /// <summary>Writes 0 as the best score when there is none.</summary>
    public void initScore()
    {
        if (!Engine.Prefs.HasKey(ScoreKey)) Engine.Prefs.SetInt(ScoreKey, 0);
    }

    /// <summary>The arrows-left line.</summary>
    public void showArrows() => SetText(arrowText, "ARROWS: " + arrows.ToString(CultureInfo.InvariantCulture));

    /// <summary>The score line.</summary>
    public void showScore() => SetText(scoreText, "SCORE: " + score.ToString(CultureInfo.InvariantCulture));

    // The counters change rarely: their texts are rebuilt only when a value moved, so a steady frame makes nothing.
    private void ShowCounters()
    {
        if (_shownArrows != arrows)
        {
            _shownArrows = arrows;
            showArrows();
        }
        if (_shownScore != score)
        {
            _shownScore = score;
            showScore();
        }
        if (_shownCoins != rotateArrow.CoinsNumber)
        {
            _shownCoins = rotateArrow.CoinsNumber;
            SetText(Coinstext, _shownCoins.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text.Alive() is { } t) t.Value = value;
    }

}
