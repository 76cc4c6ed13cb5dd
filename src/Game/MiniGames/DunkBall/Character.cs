using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;

namespace Vorna.Game.MiniGames.DunkBall;

/// <summary>
/// The donut (tag "Krofna"): held at a fixed x near the left edge, falling under gravity, kicked up by each tap
/// while the run lasts; the ground under it is a hazard.
/// </summary>
/// <remarks>
/// The donut's physics is its own small integration in game time: a tap sets the velocity to zero and adds
/// <see cref="jumpForce"/> (a unit mass, so the kick is a change of velocity); at time scale 0 it stands still.
/// Gravity takes hold at the first tap: the run starts at once, and the donut waits where it is until the player
/// has touched the screen.
/// </remarks>
public sealed class Character : Behaviour
{
    /// <summary>The donut's tag.</summary>
    public const string DonutTag = "Krofna";

    /// <summary>The donut's fixed x.</summary>
    public const float FixedX = -5.3f;

    /// <summary>The live donut.</summary>
    public static Character? instance;

    /// <summary>The kick of a tap.</summary>
    public Vector2 jumpForce = new(0f, 6.8f);

    /// <summary>Downward acceleration, in units per second squared.</summary>
    public float gravity = 18f;

    /// <summary>The donut's radius for its contacts.</summary>
    public float radius = 0.42f;

    /// <summary>The height of the ground's top and of the ceiling the donut cannot pass.</summary>
    public float groundY = -4.35f, ceilingY = 5.4f;

    /// <summary>The ground's hazard.</summary>
    public Destroyer? ground;

    private Vector2 _velocity;
    private AudioSource? _sound;
    private bool _launched;

    /// <summary>The donut's velocity.</summary>
    public Vector2 Velocity => _velocity;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Update()
    {
        var p = Transform.Position;
        if (!MainManager1.deadDonut && (Input.GetMouseButtonDown(0) || TouchBegan() || Input.GetKeyDown(Key.Space))) Click();
        var dt = _launched ? Time.DeltaTime : 0f;
        _velocity.Y -= gravity * dt;
        var y = p.Y + _velocity.Y * dt;
        if (y > ceilingY)
        {
            y = ceilingY;
            _velocity.Y = 0f;
        }
        if (y - radius <= groundY)
        {
            y = groundY + radius;
            _velocity = Vector2.Zero;
            ground.Alive()?.Hit();
        }
        Transform.Position = new Vector3(FixedX, y, p.Z);
    }

    /// <summary>The kick: velocity to zero, the jump added, the donut's sound.</summary>
    public void Click()
    {
        _launched = true;
        _velocity = Vector2.Zero;
        _velocity += jumpForce;
        _sound ??= GetComponent<AudioSource>();
        _sound?.Play();
    }

    /// <summary>True when the donut's circle overlaps a box.</summary>
    public bool Touches(Vector3 centre, Vector2 half)
    {
        var at = Transform.Position;
        var dx = MathF.Max(MathF.Abs(at.X - centre.X) - half.X, 0f);
        var dy = MathF.Max(MathF.Abs(at.Y - centre.Y) - half.Y, 0f);
        return dx * dx + dy * dy < radius * radius;
    }

    private bool TouchBegan()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase == TouchPhase.Began) return true;
        }
        return false;
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
