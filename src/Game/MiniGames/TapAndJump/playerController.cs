using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Tweening;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// The ball: a tap in a run pushes it up (a force gathered for the next physics step), it stays on x = 0, a bar
/// ("Enemy") kills it once, and a gap's "Score" trigger scores once (the trigger is renamed "USED").
/// </summary>
/// <remarks>
/// The state and the two events are static: the interface, the camera and the bars meet through them. The punches
/// of a tap and of the death shake the ball's look, a child, so that the body's collider keeps its size and place.
/// Mended on purpose: a gap scores only for a live ball; a ball that died on a bar while still in the gap's
/// trigger used to score (and pay) after its final score was shown.
/// </remarks>
public sealed class playerController : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    /// <summary>Tag of the bars.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>Name part of a gap's score trigger.</summary>
    public const string ScoreName = "Score";

    /// <summary>What a used score trigger is renamed to.</summary>
    public const string UsedName = "USED";

    private const float ForceFactor = 100f;
    private static readonly Vector3 TapPunch = new(0.06f, 0.06f, 0f);
    private const float TapPunchSeconds = 1.7f;
    private static readonly Vector3 DeathPunch = new(0.4f, 0f, 0f);
    private const float DeathPunchSeconds = 0.6f;

    /// <summary>The ball's state.</summary>
    public static PlayerState currentState;

    /// <summary>Raised when the ball passes a gap.</summary>
    public static event Action? IncreaseScore;

    /// <summary>Raised when the ball dies.</summary>
    public static event Action? PlayerDead;

    /// <summary>The upward push of a tap (times 100, as a force).</summary>
    public float playerUpwardsForce = 3f;

    /// <summary>The ball's picture (scene data); the ball itself when none is given.</summary>
    public Transform? look;

    private Rigidbody2D? _body;
    private Tween? _tapPunch;

    private Transform Look => look ?? Transform;

    /// <inheritdoc />
    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && currentState == PlayerState.alive)
        {
            _body?.AddForce(new Vector2(0f, playerUpwardsForce * ForceFactor));
            Look.DOKill(complete: true);
            // One punch, restarted at every tap, so tapping makes no garbage.
            if (_tapPunch is null) _tapPunch = Look.DOPunchScale(TapPunch, TapPunchSeconds).SetEase(Ease.Linear);
            else _tapPunch.Restart();
            SoundController.Static.Alive()?.PlayBallUp();
        }
        var p = Transform.Position;
        if (p.X != 0f || p.Z != 0f) Transform.Position = new Vector3(0f, p.Y, 0f);
    }

    /// <inheritdoc />
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(EnemyTag) || currentState == PlayerState.dead) return;
        currentState = PlayerState.dead;
        Look.DOKill(complete: true);
        Look.DOPunchPosition(DeathPunch, DeathPunchSeconds).SetEase(Ease.InOutBounce);
        PlayerDead?.Invoke();
        SoundController.Static.Alive()?.PlayGameOver();
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        var gate = other.GameObject;
        gate.GetComponentInParent<barController>()?.PlayerPassed(GameObject.Name);
        if (currentState != PlayerState.alive || !gate.Name.Contains(ScoreName, StringComparison.Ordinal)) return;
        gate.Name = UsedName;
        IncreaseScore?.Invoke();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        currentState = PlayerState.idle;
        IncreaseScore = null;
        PlayerDead = null;
    }
}
