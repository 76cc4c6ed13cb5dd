using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>
/// The snake's head: it climbs at a slowly rising speed, follows the finger sideways, eats balls (each adds its
/// value in segments and a point) and stops at a block to grind it down, one segment per point of the block, one
/// point every three frames. With only the head left, the next point of a block ends the run.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>The climb and the grinding are tuned in frames at 60 frames a second and advance by the frame time, so
/// their pace does not follow the monitor.</item>
/// <item>Segments come from a fixed pool under the snake's parent and go back to it when ground off; a snake that
/// has every pooled segment out eats on for points only.</item>
/// <item>Contacts with blocks and balls are worked out here from the head's circle, the blocks' squares and the
/// balls' circles, after the head has moved.</item>
/// </list>
/// </remarks>
public sealed partial class SnakeControl : Behaviour
{
    /// <summary>Frames a second the per-frame amounts are tuned for.</summary>
    public const float TunedFrameRate = 60f;

    /// <summary>Climb per frame at a start, its rise per frame and its top.</summary>
    public const float StartSpeed = 0.05f, SpeedRise = 0.0001f, MaxSpeed = 0.2f;

    /// <summary>Frames per point of grinding.</summary>
    public const int FramesPerHit = 3;

    /// <summary>Segments a start gives.</summary>
    public const int StartSegments = 4;

    /// <summary>How far inside the screen's edges the head stays.</summary>
    public const float ClampInset = 0.5f;

    /// <summary>The head's radius for its contacts.</summary>
    public const float HeadRadius = 0.35f;

    /// <summary>Particles of a grinding burst: from the first up to (not including) the second.</summary>
    public const int MinBurst = 20, MaxBurst = 35;

    /// <summary>The distance between neighbouring parts.</summary>
    public static float offset;

    /// <summary>The head's x range.</summary>
    public static float playerLeftClampX, playerRightClampX;

    /// <summary>The snake climbs (false while it grinds a block).</summary>
    public static bool moveUp;

    /// <summary>The parent of the head and its segments.</summary>
    public Transform? parent;

    /// <summary>The controller.</summary>
    public SnakeCamControl? levelGenerator;

    /// <summary>The grinding burst.</summary>
    public ParticleSystem? killEffect;

    /// <summary>The sample segment placed behind the head in the scene (its distance sets <see cref="offset"/>).</summary>
    public Transform? sampleSegment;

    /// <summary>How fast the head follows the finger (fraction of the way per second).</summary>
    public float playeryerSpeed = 12f;

    /// <summary>The climb height and the climb per frame.</summary>
    public float posy, speed;

    /// <summary>The block being ground, or none.</summary>
    public SnakeBlock? goToDestroy;

    /// <summary>The block's value when touched, its hits so far, the frames towards the next hit, its y.</summary>
    public int blockValue, numberOfHits;

    /// <summary>Frames (at the tuned rate) towards the next hit.</summary>
    public float frameCounter;

    /// <summary>The y of the block being ground.</summary>
    public float yPosOfCollObj;

    /// <summary>The segment pool, in chain order of use.</summary>
    public FollowParent[] segments = [];

    private int _segmentsOut;
    private Camera? _camera;

    /// <summary>Parts of the snake: the head and its segments.</summary>
    public int PartCount => 1 + _segmentsOut;

    /// <summary>The frame time in frames at the tuned rate.</summary>
    public float FrameScale => Time.DeltaTime * TunedFrameRate;

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = Camera.Main;
        if (sampleSegment is { } sample)
        {
            offset = Vector3.Distance(Transform.Position, sample.Position);
            EngineObject.Destroy(sample.GameObject);
            sampleSegment = null;
        }
        var halfWidth = _camera is { } cam ? cam.OrthographicSize * cam.Aspect : 5f;
        var centreX = _camera?.Transform.Position.X ?? 0f;
        playerLeftClampX = centreX - halfWidth + ClampInset;
        playerRightClampX = centreX + halfWidth - ClampInset;
        posy = Transform.Position.Y;
        parent ??= Transform.Parent;
        speed = StartSpeed;
    }

    /// <summary>A fresh body of four segments, the head back to the middle, a slow climb.</summary>
    public void StartGame()
    {
        ReturnAllSegments();
        AddSegments(StartSegments);
        Transform.Position = new Vector3(0f, posy, 0f);
        goToDestroy = null;
        moveUp = true;
        speed = StartSpeed;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!SnakeCamControl.gameOn) return;
        var frames = FrameScale;
        if (moveUp) Climb(frames);
        else if (goToDestroy is not null) Grind(frames);
        if (!SnakeCamControl.gameOn) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, playerLeftClampX, playerRightClampX), posy, 0f);
        FollowChain();
        Contacts();
        SnakeCamControl.ShowParts(PartCount);
    }

    private void Climb(float frames)
    {
        speed = Math.Clamp(speed + SpeedRise * frames, 0f, MaxSpeed);
        posy += speed * frames;
        if (!Input.GetMouseButton(0) || _camera is not { } cam) return;
        var pointer = Input.MousePosition;
        var finger = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        var p = Transform.Position;
        var t = Math.Clamp(playeryerSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Position = new Vector3(p.X + (finger.X - p.X) * t, p.Y, 0f);
    }

    private void Grind(float frames)
    {
        frameCounter += frames;
        // Several hits in one long frame, so a slow monitor grinds at the same pace.
        while (frameCounter >= FramesPerHit - 1e-3f && goToDestroy is { } block && SnakeCamControl.gameOn)
        {
            frameCounter -= FramesPerHit;
            Hit(block);
        }
    }

    private void Hit(SnakeBlock block)
    {
        numberOfHits++;
        var remaining = blockValue - numberOfHits;
        block.SetValue(remaining);
        if (killEffect is { } burst)
        {
            burst.Transform.Position = Transform.Position + new Vector3(0f, HeadRadius, -0.1f);
            burst.Emit(Engine.Random.Next(MinBurst, MaxBurst));
        }
        if (_segmentsOut > 0)
        {
            levelGenerator?.PlayObstacleHit();
            RemoveTail();
        }
        else
        {
            // Only the head is left: the run ends here, and nothing is ground further.
            moveUp = false;
            goToDestroy = null;
            SnakeCamControl.ShowParts(0);
            levelGenerator?.GameOver();
            return;
        }
        if (remaining > 0) return;
        moveUp = true;
        goToDestroy = null;
        levelGenerator?.ClearRowOf(block);
        levelGenerator?.ObstaclePassed();
        levelGenerator?.AddOneScore();
        levelGenerator?.PositionBlockGroup();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        offset = 0f;
        playerLeftClampX = playerRightClampX = 0f;
        moveUp = false;
    }
}
