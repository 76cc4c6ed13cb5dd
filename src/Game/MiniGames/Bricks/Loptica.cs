using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// The ball: a dynamic circle that keeps one speed, pays a coin for each brick it hits and plays the bounce on the
/// paddle. It waits above the paddle until it is launched: by a tap, or on its own after a short delay.
/// </summary>
/// <remarks>
/// The walls, bricks and paddle bounce it fully and without friction and the body sweeps its way, so at its speed it
/// never passes through a brick or the paddle; the speed is set again at every fixed step, so rounding in the
/// solver never makes it faster or slower, and it is never let fly nearly flat.
/// </remarks>
public sealed class Loptica : Behaviour, ICollisionEnter2D
{
    /// <summary>Tag of the ball.</summary>
    public const string BallTag = "Loptica";

    /// <summary>The ball's speed in units per second.</summary>
    public const float Speed = 11f;

    /// <summary>Game time after which a waiting ball launches by itself.</summary>
    public const float LaunchDelay = 1.5f;

    /// <summary>The random pitch range of the sounds.</summary>
    public const float MinPitch = 0.8f, MaxPitch = 1.45f;

    /// <summary>
    /// The least share of the speed that goes up or down: a ball knocked flatter would loop between the walls (or
    /// slide along a row) and never come back to the paddle.
    /// </summary>
    public const float MinVerticalShare = 0.25f;

    /// <summary>Launch direction: up, turned to one side by up to this much of x per unit of y.</summary>
    public const float LaunchSpread = 0.6f;

    /// <summary>The ball's body.</summary>
    public Rigidbody2D? LopticaJump;

    /// <summary>The brick hit last.</summary>
    public GameObject? Prepreka;

    /// <summary>The ball's audio source.</summary>
    public AudioSource? audSrc;

    /// <summary>Clips of a breaking brick and of the paddle's bounce.</summary>
    public AudioClip? destroySnd, bounceSnd;

    /// <summary>The last random pitch.</summary>
    public float randomFloat;

    private float _waitLeft;

    /// <summary>True while the ball rests above the paddle before its launch.</summary>
    public bool Waiting { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        LopticaJump ??= GetComponent<Rigidbody2D>();
        audSrc ??= GetComponent<AudioSource>();
    }

    /// <summary>Holds the ball still until a tap or the launch delay sends it up.</summary>
    public void Wait()
    {
        Waiting = true;
        _waitLeft = LaunchDelay;
        if (LopticaJump is { } rb) rb.Velocity = Vector2.Zero;
    }

    /// <summary>Sends a waiting ball up at its speed, a little to a random side.</summary>
    public void Launch()
    {
        if (!Waiting || LopticaJump is not { } rb) return;
        Waiting = false;
        var side = ((float)Engine.Random.NextDouble() * 2f - 1f) * LaunchSpread;
        rb.Velocity = Vector2.Normalize(new Vector2(side, 1f)) * Speed;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Waiting || Time.TimeScale == 0f) return;
        _waitLeft -= Time.DeltaTime;
        if (Input.GetMouseButtonDown(0) || _waitLeft <= 0f) Launch();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (LopticaJump is not { } rb) return;
        var v = rb.Velocity;
        // A ball at rest stays at rest: it has no direction to keep.
        if (v == Vector2.Zero) return;
        rb.Velocity = Steep(v) * Speed;
    }

    /// <summary>The unit direction of a velocity, turned up or down far enough that it is never nearly flat.</summary>
    public static Vector2 Steep(Vector2 v)
    {
        var d = Vector2.Normalize(v);
        if (MathF.Abs(d.Y) >= MinVerticalShare) return d;
        var y = d.Y < 0f ? -MinVerticalShare : MinVerticalShare;
        var x = MathF.Sqrt(1f - y * y);
        return new Vector2(d.X < 0f ? -x : x, y);
    }

    /// <inheritdoc />
    public void OnCollisionEnter2D(Collision2D collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        var other = collision.GameObject;
        if (other.CompareTag(Brick.BrickTag))
        {
            Prepreka = other;
            if (other.GetComponent<Brick>() is { } brick && brick.Hit(this)) MainManager.Pare++;
        }
        else if (other.CompareTag(Klizac.PaddleTag))
        {
            PlayAtRandomPitch(bounceSnd);
        }
    }

    /// <summary>A hit brick broke: its sound at a random pitch.</summary>
    public void Catch() => PlayAtRandomPitch(destroySnd);

    private void PlayAtRandomPitch(AudioClip? clip)
    {
        randomFloat = MinPitch + (float)Engine.Random.NextDouble() * (MaxPitch - MinPitch);
        if (audSrc.Alive() is not { } source) return;
        source.Pitch = randomFloat;
        source.PlayOneShot(clip);
    }
}
